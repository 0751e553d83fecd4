using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// The platform: a rectangle on the horizontal plane through its transform's position, with a two-tone
/// pattern and a visible edge below it. A <see cref="GroundOpening"/> cuts the hole into it.
/// </summary>
public class Ground : Component
{
    private static readonly List<Ground> EnabledGrounds = [];

    /// <summary>The first enabled ground, or null.</summary>
    public static Ground? Main => EnabledGrounds.Count > 0 ? EnabledGrounds[0] : null;

    /// <summary>Width (X) and length (Z) of the platform in world units.</summary>
    public Vector2 Size { get; set; } = new(24f, 40f);

    /// <summary>How far the platform's edge reaches down below its surface.</summary>
    public float Thickness { get; set; } = 1.5f;

    /// <summary>How the two colours are laid out.</summary>
    public GroundPattern Pattern { get; set; } = GroundPattern.Checker;

    /// <summary>Size of one tile or stripe of the pattern.</summary>
    public float TileSize { get; set; } = 2f;

    /// <summary>The first pattern colour (the only one for a plain ground).</summary>
    public Color ColorA { get; set; } = Color.FromBytes(148, 202, 255);

    /// <summary>The second pattern colour.</summary>
    public Color ColorB { get; set; } = Color.FromBytes(116, 176, 246);

    /// <summary>Colour of the platform's sides.</summary>
    public Color EdgeColor { get; set; } = Color.FromBytes(88, 122, 210);

    /// <summary>Height of the surface (the transform's world Y).</summary>
    public float Height => Transform.Position.Y;

    /// <summary>Centre of the platform on the ground plane (world X, Z).</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Z);
        }
    }

    protected override void OnEnable() => EnabledGrounds.Add(this);

    protected override void OnDisable() => EnabledGrounds.Remove(this);
}
