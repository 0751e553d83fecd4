using Vorrand.Engine.Rendering;

namespace Vorrand.DeviceServices;

/// <summary>
/// What one quality tier draws: the quality level's number, which shadows, how fine round parts are cut, how
/// many particles a frame, whether anti-aliasing is asked for, and the frame-rate cap.
/// </summary>
public sealed record QualitySettings(int Level, ShadowLevel Shadows, float DetailScale, int ParticleBudget, bool Antialiasing, int MaxFps)
{
    /// <summary>The quality level's name as the log says it.</summary>
    public string LevelName => Level switch { 0 => "Low", 1 => "Medium", _ => "High" };
}
