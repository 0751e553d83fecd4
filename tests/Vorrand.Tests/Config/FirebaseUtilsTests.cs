using Vorrand.Config;
using Vorrand.Engine.Platform;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Config;

public sealed class FirebaseUtilsTests : EngineTest
{
    [Theory]
    [InlineData(InternetReachability.ViaLocalArea, 1)]
    [InlineData(InternetReachability.NotReachable, 0)]
    public void A_non_fatal_report_is_recorded_only_online(InternetReachability reachability, int expectedLines)
    {
        Device.InternetReachability = reachability;
        try
        {
            FirebaseUtils.CrashlyticsLog(new InvalidOperationException("ad load"));
        }
        finally
        {
            Device.Reset();
        }
        Assert.Equal(expectedLines, LogLines.Lines.Count(l => l.Message == "[Crashlytics] Non-fatal InvalidOperationException: ad load"));
    }
}
