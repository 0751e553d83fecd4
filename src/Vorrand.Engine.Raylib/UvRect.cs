using System.Numerics;
using Vorrand.Engine.UI;

namespace Vorrand.Engine.Raylib;

/// <summary>A sprite's texture rectangle (<see cref="V0"/> at its top edge).</summary>
internal readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    /// <summary>A local point of <paramref name="rect"/> with the texture coordinate that lies under it.</summary>
    public TexturedPoint At(Rect rect, Vector2 p)
    {
        float s = (p.X - rect.X) / rect.Width;
        float r = (p.Y - rect.Y) / rect.Height;
        return new TexturedPoint(p.X, p.Y, U0 + (U1 - U0) * s, V1 + (V0 - V1) * r);
    }
}
