namespace Vorrand.Profile;

/// <summary>The loops a frame can play; every frame skeleton knows all of them.</summary>
public static class FrameAnimations
{
    public const string Shine = "shine";
    public const string Spin = "spin";
    public const string Pulse = "pulse";
    public const string Wobble = "wobble";

    public static readonly string[] All = [Shine, Spin, Pulse, Wobble];
}
