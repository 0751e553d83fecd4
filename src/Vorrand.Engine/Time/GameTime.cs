namespace Vorrand.Engine.Time;

/// <summary>Frame time of the running game: scaled and unscaled delta, time scale, frame count, fixed step.</summary>
public static class GameTime
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds of the current frame (inside fixed steps: the fixed step).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the host started; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public static float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>The longest real frame the loop accepts; longer frames are clamped so physics cannot spiral.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>True while the loop runs the fixed steps of a frame.</summary>
    public static bool InFixedStep { get; private set; }

    /// <summary>Multiplier of scaled time; 0 pauses everything that runs on scaled time.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    private static float _frameDelta;

    /// <summary>Starts a new frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    internal static void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        if (unscaledDelta > MaximumDeltaTime)
            unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        _frameDelta = unscaledDelta * _timeScale;
        DeltaTime = _frameDelta;
        Time += _frameDelta;
    }

    internal static void BeginFixedSteps()
    {
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal static void EndFixedSteps()
    {
        InFixedStep = false;
        DeltaTime = _frameDelta;
    }

    /// <summary>Back to the state of a fresh start (a new host, a test).</summary>
    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = _frameDelta = 0f;
        Time = UnscaledTime = 0;
        FrameCount = 0;
        FixedDeltaTime = 1f / 60f;
        MaximumDeltaTime = 1f / 3f;
        InFixedStep = false;
    }
}
