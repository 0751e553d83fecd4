using System.Numerics;
using Vorrand.Engine.Rendering;

namespace Vorrand.Art.Objects;

/// <summary>The little propeller plane of the win streak, nose along +Z.</summary>
public static class PlaneArt
{
    private static Mesh? _mesh;

    /// <summary>The plane's model, built once: about 3 units long, its wheels on y = 0.</summary>
    public static Mesh Mesh => _mesh ??= Build();

    private static Mesh Build()
    {
        var body = Color.FromBytes(250, 250, 245);
        var red = Color.FromBytes(235, 70, 90);
        var dark = Color.FromBytes(60, 50, 90);
        var glass = Color.FromBytes(120, 200, 255);
        var b = new ModelBuilder()
            .Pill(body, new Vector3(0f, 1f, 0f), 0.8f, 3f, new Vector3(90f, 0f, 0f))
            .Box(red, new Vector3(0f, 0.95f, 0.25f), new Vector3(3.2f, 0.12f, 0.7f))
            .Box(red, new Vector3(0f, 1.05f, -1.25f), new Vector3(1.3f, 0.1f, 0.4f))
            .Box(red, new Vector3(0f, 1.4f, -1.3f), new Vector3(0.1f, 0.6f, 0.4f))
            .Ball(glass, new Vector3(0f, 1.35f, 0.35f), new Vector3(0.45f, 0.35f, 0.6f))
            .Cone(red, new Vector3(0f, 1f, 1.6f), 0.5f, 0.35f, new Vector3(90f, 0f, 0f))
            .Box(dark, new Vector3(0f, 1f, 1.8f), new Vector3(1.3f, 0.12f, 0.05f))
            .Cyl(dark, new Vector3(-0.45f, 0.2f, 0.4f), 0.35f, 0.15f, new Vector3(0f, 0f, 90f))
            .Cyl(dark, new Vector3(0.45f, 0.2f, 0.4f), 0.35f, 0.15f, new Vector3(0f, 0f, 90f));
        return b.FitWithin("Streak Plane", 3.2f, 1.6f).Mesh;
    }
}
