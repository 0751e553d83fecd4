using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// Owns one run of the engine: creating it resets the run-wide state (scenes, objects, routines, tweens,
/// frame time, input) and installs the settings; a driver (the window or <see cref="HeadlessHost"/>) runs
/// frames. Ending it also clears the static events signed up with <see cref="RunState"/>, so the next run
/// starts with none of this one's handlers; a handler attached before a run, to watch it, hears that run.
/// </summary>
public class EngineHost : IDisposable
{
    public EngineHost(HostSettings? settings = null)
    {
        settings ??= new HostSettings();
        ResetEngine();
        if (settings.Seed is { } seed)
            Rng.Seed(seed);
        if (settings.Clock != null)
            WallClock.Source = settings.Clock;
        Prefs.Store = settings.Store ?? new MemoryPreferenceStore();
        FrameDelta = settings.FrameDelta;
    }

    public float FrameDelta { get; }

    public FrameLoop Loop { get; } = new();

    /// <summary>
    /// Handlers still on a static event once this run's objects were destroyed (filled by <see cref="Dispose"/>):
    /// whoever subscribed them never unsubscribed.
    /// </summary>
    public IReadOnlyList<string> SurvivingSubscribers { get; private set; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        ResetEngine();
        SurvivingSubscribers = RunState.Subscribers();
        RunState.Reset();
        Prefs.Flush();
    }

    private static void ResetEngine()
    {
        SceneManager.Reset(keepDefinitions: true);
        GameObject.ClearDestroyQueue();
        Lifecycle.Reset();
        RoutineRunner.Reset();
        Tweening.Tweens.Clear();
        Tweening.TransformTweens.ReducedMotion = false;
        GameTime.Reset();
        Input.Reset();
        MainThread.Reset();
        Physics.Physics.Reset();
        UI.UiSystem.Reset();
        Rendering.RenderSettings.Reset();
        Application.Reset();
    }
}
