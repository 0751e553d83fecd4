using System.Numerics;
using Vorrand.Engine.Physics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Gameplay;

/// <summary>How wide an object is seen from above: the diameter of a circle around its colliders.</summary>
public static class Footprint
{
    private static readonly List<Collider> Scratch = [];

    /// <summary>The object's width from above: its template's footprint at its scale, else its colliders measured.</summary>
    public static float Of(GameObject go)
    {
        if (go.GetComponent<CollectibleTag>() is { baseFootprint: > 0f } tag)
        {
            var s = go.Transform.LossyScale;
            return tag.baseFootprint * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        }
        return Measure(go);
    }

    /// <summary>Measures the colliders of <paramref name="go"/> and its children, about its own centre.</summary>
    public static float Measure(GameObject go)
    {
        Scratch.Clear();
        go.GetComponentsInChildren(Scratch, includeInactive: false);
        var origin = go.Transform.Position;
        float radius = 0f;
        for (int i = 0; i < Scratch.Count; i++)
        {
            var c = Scratch[i];
            if (c.IsTrigger)
                continue;
            var t = c.Transform;
            var s = t.LossyScale;
            var centre = t.TransformPoint(c.Center) - origin;
            float offset = new Vector2(centre.X, centre.Z).Length();
            float reach = c switch
            {
                BoxCollider box => new Vector2(box.Size.X * MathF.Abs(s.X), box.Size.Z * MathF.Abs(s.Z)).Length() / 2f,
                SphereCollider sphere => sphere.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)),
                AxialCollider axial => axial.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)),
                _ => 0.5f * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z)),
            };
            radius = MathF.Max(radius, offset + reach);
        }
        Scratch.Clear();
        return 2f * radius;
    }
}
