using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Widgets;

namespace Vorrand.Art;

/// <summary>
/// The pointer ahead of the hole that shows where it heads: a flat, rounded arrow lying on the floor, pale with
/// a dark rim so it reads on light and dark floors alike. It points along +z.
/// </summary>
public static class HeadingArrowArt
{
    private const float Thin = 0.035f;

    /// <summary>The arrow's mesh; its parts carry their colours, so draw it with a white renderer colour.</summary>
    public static Mesh Build()
    {
        var rim = Theme.Darken(Theme.Purple, 0.35f);
        var face = Color.FromBytes(255, 250, 236);
        var glint = Color.FromBytes(255, 224, 120);
        return Mesh.Composite("HoleArrow",
            // A cone squashed flat is a triangle with a rounded back: the head. The rim is the same, a size larger, just under it.
            Flat(PrimitiveType.Cone, new Vector3(0f, 0f, 0.06f), new Vector3(0.56f, 0.4f, Thin), rim),
            Flat(PrimitiveType.RoundedBox, new Vector3(0f, 0f, -0.2f), new Vector3(0.22f, 0.3f, Thin), rim),
            Flat(PrimitiveType.Cone, new Vector3(0f, 0.012f, 0.055f), new Vector3(0.44f, 0.31f, Thin), face),
            Flat(PrimitiveType.RoundedBox, new Vector3(0f, 0.012f, -0.2f), new Vector3(0.13f, 0.22f, Thin), face),
            // A warm streak down the middle, so it is not a plain white shape.
            Flat(PrimitiveType.RoundedBox, new Vector3(0f, 0.02f, -0.08f), new Vector3(0.05f, 0.36f, Thin * 0.6f), glint));
    }

    // Parts are sized (width, length along +z, thickness) and laid flat, their tip (for a cone) forward.
    private static MeshPart Flat(PrimitiveType primitive, Vector3 at, Vector3 size, Color color) =>
        MeshPart.Create(primitive, at, size, color, new Vector3(90f, 0f, 0f));
}
