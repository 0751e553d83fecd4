using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Hosting;

/// <summary>Runs the frame loop with no window at a fixed frame length, as fast as it can.</summary>
public sealed class HeadlessHost(HostSettings? settings = null) : EngineHost(settings)
{
    /// <summary>
    /// How long, in real time, frames wait for a background task in flight (see
    /// <see cref="MainThread.WaitForInFlight"/>); zero runs frames without waiting.
    /// </summary>
    public TimeSpan BackgroundWait { get; init; }

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        if (BackgroundWait > TimeSpan.Zero)
            MainThread.WaitForInFlight(BackgroundWait);
        Loop.RunFrame(FrameDelta);
    }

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
}
