using Vorrand.Engine.Platform;
using Xunit;

namespace Vorrand.Tests.Foundation;

public sealed class UtilsDeviceTests : FoundationTest
{
    private const string Offline = "Please check internet connection!";

    [Theory]
    [InlineData(0, "1GB")]
    [InlineData(1024, "1GB")]
    [InlineData(1025, "1.5GB")]
    [InlineData(1536, "1.5GB")]
    [InlineData(1537, "2GB")]
    [InlineData(2048, "2GB")]
    [InlineData(2049, "3GB")]
    [InlineData(3072, "3GB")]
    [InlineData(3073, "4GB")]
    [InlineData(4096, "4GB")]
    [InlineData(4097, "6GB")]
    [InlineData(6144, "6GB")]
    [InlineData(6145, "8GB")]
    [InlineData(8192, "8GB")]
    [InlineData(8193, "10GB")]
    [InlineData(10240, "10GB")]
    [InlineData(10241, "12GB")]
    [InlineData(12288, "12GB")]
    [InlineData(12289, "12+GB")]
    public void The_memory_label_includes_each_upper_bound(int megabytes, string expected)
    {
        Device.SystemMemorySize = megabytes;

        Assert.Equal(expected, Utils.GetDeviceRamLabel());
    }

    [Theory]
    [InlineData(InternetReachability.ViaCarrier)]
    [InlineData(InternetReachability.ViaLocalArea)]
    public void Any_network_counts_as_online_quietly(InternetReachability reachability)
    {
        Device.InternetReachability = reachability;

        Assert.True(Utils.CheckInternet(true));
        Assert.True(Utils.CheckInternetWithToasty());
        Assert.Empty(Toasts.Details);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Offline_the_check_logs_and_shows_the_plain_toast_when_asked()
    {
        Device.InternetReachability = InternetReachability.NotReachable;

        Assert.False(Utils.CheckInternet(false));
        Assert.Empty(Toasts.Details);

        Assert.False(Utils.CheckInternet(true));
        Assert.Equal([(Offline, 1.5f, false, null)], Toasts.Details);
        Assert.Equal(2, LogLines.Lines.Count(l => l.Message == "Error. Check internet connection!"));
    }

    [Fact]
    public void Offline_the_styled_check_shows_the_styled_toast_without_image()
    {
        Device.InternetReachability = InternetReachability.NotReachable;

        Assert.False(Utils.CheckInternetWithToasty());

        Assert.Equal([(Offline, 1.5f, true, null)], Toasts.Details);
        Assert.Contains(LogLines.Lines, l => l.Message == "Error. Check internet connection!");
    }

    [Fact]
    public void The_device_facts_start_from_this_machine()
    {
        Device.SystemMemorySize = 1;
        Device.InternetReachability = InternetReachability.NotReachable;

        Device.Reset();

        Assert.True(Device.SystemMemorySize > 0);
        Assert.Equal(Environment.ProcessorCount, Device.ProcessorCount);
        Assert.Equal(InternetReachability.ViaLocalArea, Device.InternetReachability);
    }
}
