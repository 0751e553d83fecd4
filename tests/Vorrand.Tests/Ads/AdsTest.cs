using Microsoft.Extensions.Time.Testing;
using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Ads;

/// <summary>
/// A fresh engine with a manual clock, a toast recorder and an ad manager whose local network always fills
/// after one second; ad times are short so tests run few frames.
/// </summary>
public abstract class AdsTest : EngineTest
{
    private readonly IToastPresenter _previousPresenter = Toast.Presenter;

    protected AdsTest() : base(new HostSettings { Seed = 1234, Clock = new FakeTimeProvider(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc)) })
    {
        Toast.Presenter = Toasts;
        Device.Reset();
        AdsManager.ResetSession();
        GameData.CurrentLevel = 10;
        Manager = new GameObject("Ads").AddComponent<AdsManager>();
        Manager.localNetworkSettings = Fast();
        Manager.adsRcDataScriptable.bannerConfig = new BannerConfig { bannerStartFromLvl = 1, showOnHomeScreen = true, showOnGameplay = true };
    }

    protected AdsManager Manager { get; }

    protected ToastRecorder Toasts { get; } = new();

    protected static FakeTimeProvider Clock => (FakeTimeProvider)WallClock.Source;

    /// <summary>The primary (local) network, once the manager made it.</summary>
    protected LocalAdNetwork Primary => Manager.LocalNetwork(AdNetwork.AdMob)!;

    protected static LocalAdNetworkSettings Fast(float fillRate = 1f) => new()
    {
        initializeSeconds = 0.5f,
        loadSeconds = 1f,
        fillRate = fillRate,
        interstitialSeconds = 2f,
        rewardedSeconds = 4f,
        rewardedCloseAfter = 1f,
        appOpenSeconds = 1f,
    };

    /// <summary>Initialises the networks and lets the load sequence fill every slot.</summary>
    protected void Boot()
    {
        RunFrames(1);
        Manager.InitializeAdNetworkHandler();
        RunSeconds(7f);
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Taps the on-screen close button of the ad panel (does nothing while it is not shown).</summary>
    protected void PressClose(LocalAdNetwork network) => Tap(network.Panel!.closeButton);

    public override void Dispose()
    {
        Toast.Presenter = _previousPresenter;
        AdsManager.ResetSession();
        Device.Reset();
        base.Dispose();
    }
}
