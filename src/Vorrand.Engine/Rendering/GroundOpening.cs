using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// The round opening in the ground and the dark shaft under it. It sits at its transform's X and Z; its
/// radius grows with the transform's X scale, so a scale tween on the hole grows the opening too.
/// </summary>
public class GroundOpening : Component
{
    private static readonly List<GroundOpening> EnabledOpenings = [];

    /// <summary>The first enabled opening, or null (the backend draws one opening).</summary>
    public static GroundOpening? Main => EnabledOpenings.Count > 0 ? EnabledOpenings[0] : null;

    /// <summary>Radius at scale 1, in world units.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>How deep the shaft goes below the ground.</summary>
    public float ShaftDepth { get; set; } = 6f;

    /// <summary>Width of the soft dark band on the ground around the opening, relative to the radius.</summary>
    public float RimWidth { get; set; } = 0.45f;

    /// <summary>Colour of the thin edge line of the opening.</summary>
    public Color RimColor { get; set; } = Color.FromBytes(40, 24, 78);

    /// <summary>Colour of the shaft wall just under the rim.</summary>
    public Color ShaftTopColor { get; set; } = Color.FromBytes(58, 36, 104);

    /// <summary>Colour at the bottom of the shaft.</summary>
    public Color ShaftBottomColor { get; set; } = Color.FromBytes(6, 4, 16);

    /// <summary>Radius in the world: <see cref="Radius"/> times the transform's X scale.</summary>
    public float WorldRadius => Radius * MathF.Abs(Transform.LossyScale.X);

    /// <summary>Centre on the ground plane (world X, Z).</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Z);
        }
    }

    /// <summary>True when a ground point (world X, Z) lies inside the opening.</summary>
    public bool Contains(Vector2 point) => Vector2.DistanceSquared(point, Center) < WorldRadius * WorldRadius;

    protected override void OnEnable() => EnabledOpenings.Add(this);

    protected override void OnDisable() => EnabledOpenings.Remove(this);
}
