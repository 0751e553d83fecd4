using Vorrand.Analytics;
using Vorrand.Desktop;
using Vorrand.Engine.Platform;
using Vorrand.Tests.Storage;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Desktop;

/// <summary>Which collector a run posts to: the command line's address, else a valid remote one, never in test mode.</summary>
public sealed class AnalyticsSetupTests : EngineTest
{
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData(null, "https://rc.example/collect", false, "https://rc.example/collect")]
    [InlineData("http://127.0.0.1:9/option", "https://rc.example/collect", false, "http://127.0.0.1:9/option")] // the option wins
    [InlineData(null, "collector.json", false, null)]
    [InlineData(null, "ftp://rc.example/collect", false, null)]
    [InlineData(null, "https://rc.example/collect", true, null)] // test mode posts nothing
    public void The_collector_address_comes_from_the_option_else_a_valid_remote_value(string? option, string remote, bool testMode, string? expected)
    {
        using var setup = AnalyticsSetup.Start(new LaunchOptions { AnalyticsUrl = option, TestMode = testMode, Consent = Vorrand.Ads.ConsentStatus.Declined }, _folder.Path);

        CollectorAddress.OfferRemote(remote);

        var collectors = FirebaseEventHandler.Sinks.OfType<CollectorUpload>().ToList();
        if (expected == null)
        {
            Assert.Empty(collectors);
            bool invalid = !CollectorAddress.TryParse(remote, out _);
            Assert.Equal(invalid, LogLines.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("not an http(s) URL", StringComparison.Ordinal)));
            return;
        }
        CollectorAddress.OfferRemote("https://later.example/c"); // one collector per run
        Assert.Equal(new Uri(expected), Assert.Single(FirebaseEventHandler.Sinks.OfType<CollectorUpload>()).Endpoint);
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
