using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// Owns one run of the engine: creating it resets the run-wide state (scenes, objects, routines, tweens,
/// frame time, input) and installs the settings; a driver (the window or <see cref="HeadlessHost"/>) runs frames.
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

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        ResetEngine();
        Prefs.Flush();
    }

    private static void ResetEngine()
    {
        SceneManager.Reset(keepDefinitions: true);
        GameObject.ClearDestroyQueue();
        Lifecycle.Reset();
        RoutineRunner.Reset();
        Tweening.Tweens.Clear();
        GameTime.Reset();
        Input.Reset();
        MainThread.Reset();
        Physics.Physics.Reset();
        UI.UiSystem.Reset();
        Rendering.RenderSettings.Reset();
        Application.Reset();
    }
}
