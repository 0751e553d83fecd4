using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.Tweening;

namespace Vorrand.DeviceServices;

/// <summary>
/// The player's accessibility settings, kept in the preference store like sound and music: the interface size
/// (100 to 150 %), the colour-blind-safe palette and reduced motion. A stored value out of shape counts as the
/// default and is logged once. <see cref="Version"/> moves on every change, so what draws from them can catch up.
/// </summary>
public static class Accessibility
{
    public const int MinScale = 100;
    public const int MaxScale = 150;
    public const int ScaleStep = 10;

    // What reward flights take with reduced motion, as a share of their usual time.
    public const float ReducedFlightShare = 0.4f;

    private static bool _scaleWarned;
    private static bool _colourWarned;
    private static bool _motionWarned;

    static Accessibility() => RunState.OnReset(static () =>
    {
        _scaleWarned = _colourWarned = _motionWarned = false;
        Version++;
    });

    /// <summary>Moves on whenever a setting changes (and at each run), never back.</summary>
    public static int Version { get; private set; }

    /// <summary>The interface size in percent; a set value is clamped to the range and rounded to the step.</summary>
    public static int UiScalePercent
    {
        get
        {
            int stored = Prefs.GetInt(GameData.UiScaleKey, MinScale);
            if (stored is >= MinScale and <= MaxScale)
                return stored;
            Warn(ref _scaleWarned, $"[Accessibility] The stored interface size {stored}% is outside {MinScale}-{MaxScale}%; using {MinScale}%.");
            return MinScale;
        }
        set
        {
            int snapped = (int)MathF.Round(Math.Clamp(value, MinScale, MaxScale) / (float)ScaleStep) * ScaleStep;
            Prefs.SetInt(GameData.UiScaleKey, Math.Clamp(snapped, MinScale, MaxScale));
            Version++;
        }
    }

    /// <summary>The interface size as a factor (1 to 1.5).</summary>
    public static float UiScale => UiScalePercent / 100f;

    /// <summary>Difficulty, goal state and the timer's warning drawn in colours that colour-blind players tell apart.</summary>
    public static bool ColourBlind
    {
        get => ReadBool(GameData.ColourBlindKey, ref _colourWarned, "colour-blind palette");
        set => WriteBool(GameData.ColourBlindKey, value);
    }

    /// <summary>No camera shake, no punches or bobbing, shorter flights.</summary>
    public static bool ReducedMotion
    {
        get => ReadBool(GameData.ReducedMotionKey, ref _motionWarned, "reduced motion");
        set
        {
            WriteBool(GameData.ReducedMotionKey, value);
            TransformTweens.ReducedMotion = value;
        }
    }

    /// <summary>How long a flight of <paramref name="seconds"/> takes for this player.</summary>
    public static float FlightSeconds(float seconds) => ReducedMotion ? seconds * ReducedFlightShare : seconds;

    /// <summary>Hands the stored settings to the engine (the tweens' punch switch); called as the game starts.</summary>
    public static void Apply()
    {
        TransformTweens.ReducedMotion = ReducedMotion;
        Version++;
    }

    private static bool ReadBool(string key, ref bool warned, string name)
    {
        int stored = Prefs.GetInt(key, 0);
        if (stored is 0 or 1)
            return stored == 1;
        Warn(ref warned, $"[Accessibility] The stored {name} setting {stored} is neither 0 nor 1; it stays off.");
        return false;
    }

    private static void WriteBool(string key, bool value)
    {
        Prefs.SetInt(key, value ? 1 : 0);
        Version++;
    }

    private static void Warn(ref bool warned, string line)
    {
        if (warned)
            return;
        warned = true;
        Log.Warning(line);
    }
}
