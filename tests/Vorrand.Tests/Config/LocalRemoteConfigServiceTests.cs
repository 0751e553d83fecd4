using System.Diagnostics;
using Vorrand.Config;
using Vorrand.Engine.Platform;

namespace Vorrand.Tests.Config;

public sealed class LocalRemoteConfigServiceTests : RemoteConfigTest
{
    private static readonly Dictionary<string, object> Defaults = new()
    {
        ["revive_coin"] = 900L,
        ["hole_move_speed"] = 0.4,
        ["show_chest_2X"] = true,
        ["banner_ad_id"] = "",
    };

    [Fact]
    public void Values_are_served_as_text_in_every_json_form_after_activation_and_defaults_before()
    {
        WriteSource("""
            { "revive_coin": 1200, "hole_move_speed": 0.55, "show_chest_2X": false,
              "banner_ad_id": "b1", "spin_config": { "startFrom": 4, "unlockAt": 6 }, "chest_coins": [10, 50], "gone": null }
            """);
        var service = NewService();
        Wait(service.SetDefaultsAsync(Defaults).ContinueWith(_ => true));
        Wait(service.FetchAsync(TimeSpan.Zero).ContinueWith(_ => true));

        Assert.Equal(LastFetchStatus.Success, service.LastFetchStatus);
        Assert.Equal(900, service.GetValue("revive_coin").LongValue);
        Assert.True(Wait(service.ActivateAsync()));
        Assert.False(Wait(service.ActivateAsync()));

        Assert.Equal(1200, service.GetValue("revive_coin").LongValue);
        Assert.Equal(0.55, service.GetValue("hole_move_speed").DoubleValue);
        Assert.False(service.GetValue("show_chest_2X").BooleanValue);
        Assert.Equal("b1", service.GetValue("banner_ad_id").StringValue);
        Assert.Equal("""{ "startFrom": 4, "unlockAt": 6 }""", service.GetValue("spin_config").StringValue);
        Assert.Equal("[10, 50]", service.GetValue("chest_coins").StringValue);
        Assert.Equal("", service.GetValue("gone").StringValue);
        Assert.Equal("", service.GetValue("never_registered").StringValue);
        Assert.NotEqual(DateTime.MinValue, service.FetchTime);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{ \"revive_coin\": ")]
    public void A_payload_that_is_not_a_json_object_fails_the_fetch_and_changes_nothing(string payload)
    {
        WriteSource("""{ "revive_coin": 1200 }""");
        var first = NewService();
        Wait(first.FetchAsync(TimeSpan.Zero).ContinueWith(_ => true));
        Assert.True(Wait(first.ActivateAsync()));
        string activeFile = File.ReadAllText(Path.Combine(DataFolder, LocalRemoteConfigService.ActiveFile));

        WriteSource(payload);
        var service = NewService();
        var fetch = service.FetchAsync(TimeSpan.Zero);
        Assert.ThrowsAny<Exception>(() => fetch.Wait(TimeSpan.FromSeconds(10)));

        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.False(Wait(service.ActivateAsync()));
        Assert.Equal(1200, service.GetValue("revive_coin").LongValue);
        Assert.Equal(activeFile, File.ReadAllText(Path.Combine(DataFolder, LocalRemoteConfigService.ActiveFile)));
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Fetch from", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_payload_past_the_size_cap_is_refused_with_why_and_the_activated_values_stay(bool http)
    {
        WriteSource("""{ "revive_coin": 1200 }""");
        var first = NewService();
        Wait(first.FetchAsync(TimeSpan.Zero).ContinueWith(_ => true));
        Assert.True(Wait(first.ActivateAsync()));

        string huge = "{ \"revive_coin\": 1300, \"pad\": \"" + new string('x', LocalRemoteConfigService.MaxPayloadBytes) + "\" }";
        using var server = http ? new LoopbackHttpServer(200, huge) : null;
        if (!http)
            WriteSource(huge);
        var service = NewService(server?.Url);
        var fetch = service.FetchAsync(TimeSpan.Zero);

        Assert.ThrowsAny<Exception>(() => fetch.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal(1200, service.GetValue("revive_coin").LongValue);
        var line = Assert.Single(LogLines.Lines, l => l.Message.Contains("Fetch from", StringComparison.Ordinal));
        Assert.Contains($"the payload is refused", line.Message);
        Assert.Contains($"at most {LocalRemoteConfigService.MaxPayloadBytes} bytes are read", line.Message);
    }

    [Fact]
    public void A_missing_source_file_fails_with_one_line_and_the_defaults_still_answer()
    {
        var service = NewService(Path.Combine(DataFolder, "elsewhere.json"));
        Wait(service.SetDefaultsAsync(Defaults).ContinueWith(_ => true));
        var fetch = service.FetchAsync(TimeSpan.Zero);

        Assert.ThrowsAny<Exception>(() => fetch.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.Equal(900, service.GetValue("revive_coin").LongValue);
        Assert.Single(LogLines.Lines, l => l.Message.Contains("elsewhere.json", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_activation_file_is_ignored_with_a_warning()
    {
        File.WriteAllText(Path.Combine(DataFolder, LocalRemoteConfigService.ActiveFile), "{ broken");
        var service = NewService();
        Wait(service.SetDefaultsAsync(Defaults).ContinueWith(_ => true));

        Assert.Equal(900, service.GetValue("revive_coin").LongValue);
        Assert.True(LogLines.Contains("Ignoring the damaged"));
    }

    [Fact]
    public void An_http_source_is_fetched_and_its_values_activated()
    {
        using var server = new LoopbackHttpServer(200, """{ "revive_coin": 1300 }""");
        var service = NewService(server.Url);
        Wait(service.FetchAsync(TimeSpan.Zero).ContinueWith(_ => true));

        Assert.Equal(LastFetchStatus.Success, service.LastFetchStatus);
        Assert.True(Wait(service.ActivateAsync()));
        Assert.Equal(1300, service.GetValue("revive_coin").LongValue);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void An_http_error_status_fails_the_fetch()
    {
        using var server = new LoopbackHttpServer(500, """{ "revive_coin": 1300 }""");
        var service = NewService(server.Url);
        var fetch = service.FetchAsync(TimeSpan.Zero);

        Assert.ThrowsAny<Exception>(() => fetch.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(Wait(service.ActivateAsync()));
        Assert.True(LogLines.Contains("HTTP 500"));
    }

    [Fact]
    public void A_server_that_never_answers_fails_after_the_timeout()
    {
        using var server = new LoopbackHttpServer(200, "{}", stall: true);
        var service = NewService(server.Url, TimeSpan.FromMilliseconds(300));
        var watch = Stopwatch.StartNew();
        var fetch = service.FetchAsync(TimeSpan.Zero);

        Assert.ThrowsAny<Exception>(() => fetch.Wait(TimeSpan.FromSeconds(10)));
        Assert.InRange(watch.Elapsed, TimeSpan.FromMilliseconds(250), TimeSpan.FromSeconds(5));
        Assert.Equal(LastFetchStatus.Failure, service.LastFetchStatus);
        Assert.True(LogLines.Contains("no answer within 0.3 s"));
    }

    [Fact]
    public void A_timed_out_start_keeps_serving_the_last_activated_values_to_the_game()
    {
        WriteSource("""{ "revive_coin": 1200 }""");
        Start(NewService());

        using var server = new LoopbackHttpServer(200, "{}", stall: true);
        var helper = Start(NewService(server.Url, TimeSpan.FromMilliseconds(200)));

        Assert.Equal(1200, helper.rcScriptable.reviveCoin);
        Assert.True(LogLines.Contains("<color=#FFEA4C>[RC]</color> Remote Config fetch failed. Using cached values."));
    }
}
