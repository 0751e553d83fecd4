using Vorrand.Engine.Platform;
using Vorrand.Engine.Routines;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Hosting;

/// <summary>
/// Runs the frame loop with no window at a fixed frame length, as fast as it can. Creating one resets
/// the engine's run-wide state (scenes, objects, routines, tweens, frame time).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(HostSettings? settings = null)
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

    /// <summary>Runs one frame.</summary>
    public void Step() => Loop.RunFrame(FrameDelta);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Loads a registered scene and runs frames until it is active.</summary>
    public Scene LoadScene(int buildIndex, int maxFrames = 600)
    {
        var operation = SceneManager.LoadSceneAsync(buildIndex)
            ?? throw new InvalidOperationException($"Scene {buildIndex} is not registered.");
        if (!RunUntil(() => operation.IsDone, maxFrames))
            throw new TimeoutException($"Scene {buildIndex} did not load in {maxFrames} frames.");
        return SceneManager.ActiveScene;
    }

    public void Dispose()
    {
        SceneManager.Reset(keepDefinitions: true);
        GameObject.ClearDestroyQueue();
        Tweening.Tweens.Clear();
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
        UI.UiSystem.Reset();
    }
}
