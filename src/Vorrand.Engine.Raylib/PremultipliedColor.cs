using Vorrand.Engine.Rendering;

namespace Vorrand.Engine.Raylib;

/// <summary>A vertex colour with its channels multiplied by alpha, as the interface's blending expects.</summary>
internal readonly record struct PremultipliedColor(byte R, byte G, byte B, byte A)
{
    public static PremultipliedColor From(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new PremultipliedColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    public bool IsInvisible => A == 0;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
