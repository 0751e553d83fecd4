using Vorrand.Ads;
using Vorrand.Config;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Gameplay;
using Vorrand.Screens;
using Vorrand.Tests.Support;
using Vorrand.Widgets;

namespace Vorrand.Tests.Flow;

/// <summary>A fresh engine with a toast recorder, a count of scene loads, and the start-up statics put back afterwards.</summary>
public abstract class FlowTest : EngineTest
{
    private readonly Action<Scene> _countLoad;

    protected FlowTest() : base(new HostSettings { Seed = 1234 })
    {
        _countLoad = scene => Loads.Add(scene.BuildIndex);
        Toast.Presenter = Toasts;
        Device.Reset();
        AdsManager.ResetSession();
        Loading.Value = 0;
        GameTime.TimeScale = 1f;
        SceneManager.SceneLoaded += _countLoad;
    }

    protected const float Frame = 1f / 60f;

    protected ToastRecorder Toasts { get; } = new();

    /// <summary>Build indices of the scenes that became active, in order.</summary>
    protected List<int> Loads { get; } = [];

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>Registers a scene holding one object named after it.</summary>
    protected static void RegisterMarkerScene(int buildIndex) =>
        SceneManager.Register(SceneDefinition.Of(buildIndex, "scene " + buildIndex, _ => new GameObject("marker " + buildIndex)));

    public override void Dispose()
    {
        SceneManager.SceneLoaded -= _countLoad;
        AdsManager.ResetSession();
        Loading.Value = 0;
        GameTime.TimeScale = 1f;
        Device.Reset();
        UiScreen.Reset();
        LevelServices.Clear();
        base.Dispose();
    }
}
