using Vorrand.Config;
using Vorrand.DeviceServices;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Tests.Support;

/// <summary>
/// The replaceable services a fixture may swap (clock, store, toasts, sound, audio, haptics, browser,
/// clipboard, remote configuration, banner policy), taken when a test starts and put back when it ends,
/// so a fixture that forgets one cannot hand it to the next test.
/// </summary>
public sealed class Seams
{
    private readonly TimeProvider _clock = WallClock.Source;
    private readonly IPreferenceStore _store = Prefs.Store;
    private readonly IToastPresenter _toasts = Toast.Presenter;
    private readonly ISoundPlayer? _sounds = Sounds.Player;
    private readonly IAudioBackend? _audio = AudioOutput.Backend;
    private readonly IHapticShaker? _haptics = Haptic.Shaker;
    private readonly IUrlOpener? _browser = Browser.Opener;
    private readonly IClipboard? _clipboard = Clipboard.Backend;
    private readonly IRemoteConfigService? _remoteConfig = RemoteConfigService.DefaultInstance;
    private readonly IBannerPolicy? _banner = MenuControllerDdl.AdPolicy;

    /// <summary>Puts every service back as it was when this snapshot was taken.</summary>
    public void Restore()
    {
        WallClock.Source = _clock;
        Prefs.Store = _store;
        Toast.Presenter = _toasts;
        Sounds.Player = _sounds;
        AudioOutput.Backend = _audio;
        Haptic.Shaker = _haptics;
        Browser.Opener = _browser;
        Clipboard.Backend = _clipboard;
        RemoteConfigService.DefaultInstance = _remoteConfig;
        MenuControllerDdl.AdPolicy = _banner;
    }
}
