using Vorrand.DeviceServices;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.DeviceServices;

public sealed class BrowserTests : EngineTest
{
    private readonly Opener _opener = new();
    private readonly ToastRecorder _toasts = new();

    public BrowserTests()
    {
        Toast.Presenter = _toasts;
        Browser.Opener = _opener;
    }

    public override void Dispose()
    {
        Browser.Opener = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@vorrand.example")]
    [InlineData("ftp://vorrand.example/file")]
    [InlineData("//vorrand.example/privacy")]
    [InlineData("vorrand.example/privacy")]
    [InlineData("\\\\server\\share")]
    [InlineData("https://")]
    [InlineData(" https://vorrand.example/privacy")]
    [InlineData("https://vorrand.example/privacy\n")]
    [InlineData("https://vorrand.example/a b")]
    [InlineData("https://vorrand.example/$(reboot)\u0000")]
    [InlineData("http://user:secret@vorrand.example/")]
    [InlineData("--help https://vorrand.example/")]
    public void Anything_but_an_http_or_https_address_is_refused_before_the_platform_sees_it(string? address)
    {
        Assert.False(Browser.OpenUrl(address));

        Assert.Empty(_opener.Opened);
        Assert.Equal([Browser.FailedToast], _toasts.Shown);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("[Browser] refused to open", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(GameLinks.PrivacyPolicyUrl)]
    [InlineData("http://localhost:8080/policy?lang=en#top")]
    [InlineData("HTTPS://Vorrand.Example/a;b'c\"d")]
    public void A_web_address_is_handed_to_the_platform_once_as_parsed(string address)
    {
        Assert.True(Browser.OpenUrl(address));
        RunFrames(2);

        var url = Assert.Single(_opener.Opened);
        Assert.Equal(new Uri(address).AbsoluteUri, url.AbsoluteUri);
        Assert.Empty(_toasts.Shown);
    }

    [Fact]
    public void An_opener_that_fails_at_once_or_later_is_a_log_line_and_a_toast_not_a_crash()
    {
        _opener.Throw = true;
        Assert.False(Browser.OpenUrl(GameLinks.PrivacyPolicyUrl));
        _opener.Throw = false;
        _opener.Result = Task.FromException(new InvalidOperationException("xdg-open ended with exit code 3"));
        Assert.False(Browser.OpenUrl(GameLinks.PrivacyPolicyUrl));
        var later = new TaskCompletionSource();
        _opener.Result = later.Task;
        Assert.True(Browser.OpenUrl(GameLinks.PrivacyPolicyUrl));
        later.SetException(new InvalidOperationException("xdg-open ended with exit code 4"));
        MainThread.WaitForInFlight(TimeSpan.FromSeconds(5)); // the failure is posted to the main thread...
        RunFrames(1); // ...and handled in the next frame
        Browser.Opener = null;
        Assert.False(Browser.OpenUrl(GameLinks.PrivacyPolicyUrl));

        Assert.Equal([Browser.FailedToast, Browser.FailedToast, Browser.FailedToast, Browser.FailedToast], _toasts.Shown);
        Assert.Contains((LogLevel.Error, "[Browser] could not open " + GameLinks.PrivacyPolicyUrl + ": no browser installed"), LogLines.Lines);
        Assert.Contains((LogLevel.Error, "[Browser] could not open " + GameLinks.PrivacyPolicyUrl + ": xdg-open ended with exit code 3"), LogLines.Lines);
        Assert.Contains((LogLevel.Error, "[Browser] could not open " + GameLinks.PrivacyPolicyUrl + ": xdg-open ended with exit code 4"), LogLines.Lines);
    }

    private sealed class Opener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];

        public bool Throw { get; set; }

        public Task Result { get; set; } = Task.CompletedTask;

        public Task OpenAsync(Uri url)
        {
            if (Throw)
                throw new System.ComponentModel.Win32Exception("no browser installed");
            Opened.Add(url);
            return Result;
        }
    }
}
