using System.Numerics;
using EngineColor = Vorrand.Engine.Rendering.Color;

namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>
/// Instance matrices of one mesh kind for one frame, in the layout the instancing shaders read: the
/// world matrix with the colour in the spare last column. Grows, never shrinks, so frames reuse it.
/// </summary>
internal sealed class InstanceList
{
    public Matrix4x4[] Items = new Matrix4x4[64];
    public int Count;

    public void Clear() => Count = 0;

    /// <summary>Adds a row-vector world matrix <paramref name="w"/> tinted <paramref name="c"/>.</summary>
    public void Add(in Matrix4x4 w, EngineColor c)
    {
        if (Count == Items.Length)
            Array.Resize(ref Items, Items.Length * 2);
        // Uploaded as is, each row becomes a column of the shader's matrix: the row-vector matrix
        // arrives as the column-vector one, and the unused last column becomes the colour row.
        Items[Count++] = new Matrix4x4(
            w.M11, w.M12, w.M13, c.R,
            w.M21, w.M22, w.M23, c.G,
            w.M31, w.M32, w.M33, c.B,
            w.M41, w.M42, w.M43, c.A);
    }
}
