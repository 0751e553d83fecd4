using Vorrand.Foundation;

namespace Vorrand.DeviceServices;

/// <summary>
/// Plays a haptic preset when the player has vibration on. A desktop has no motor: each preset becomes a
/// short camera shake of its own strength, sent to <see cref="Shaker"/> (the scene's <see cref="CameraShake"/>).
/// </summary>
public static class Haptic
{
    /// <summary>Receives the shakes; null when no scene has a shaking camera (then haptics do nothing).</summary>
    public static IHapticShaker? Shaker { get; set; }

    /// <summary>Plays the preset when <see cref="GameData.Vibrate"/> is on.</summary>
    public static void PlayHaptic(HapticPreset presetType)
    {
        if (presetType == HapticPreset.None || !GameData.Vibrate)
            return;
        var (strength, seconds) = ShakeOf(presetType);
        Shaker?.Shake(strength, seconds);
    }

    /// <summary>The shake a preset stands for: offset in world units and duration in seconds.</summary>
    public static (float Strength, float Seconds) ShakeOf(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => (0.02f, 0.15f),
        HapticPreset.SoftImpact => (0.03f, 0.15f),
        HapticPreset.LightImpact => (0.04f, 0.15f),
        HapticPreset.Success => (0.05f, 0.2f),
        HapticPreset.MediumImpact => (0.08f, 0.22f),
        HapticPreset.Warning => (0.08f, 0.25f),
        HapticPreset.RigidImpact => (0.1f, 0.18f),
        HapticPreset.Failure => (0.12f, 0.3f),
        HapticPreset.HeavyImpact => (0.16f, 0.32f),
        _ => (0f, 0f),
    };
}
