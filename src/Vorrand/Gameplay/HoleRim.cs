using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Profile;

namespace Vorrand.Gameplay;

/// <summary>
/// The skin's rim round the opening: a band of flat segments in the rim colour lying on the floor at the
/// opening's edge, and a pattern piece per sector in the accent colour over it. It sits under the hole's scaled
/// node, so it grows with the opening.
/// </summary>
public sealed class HoleRim : Component
{
    public const int BandSegments = 32;
    public const int PatternPieces = 16;

    /// <summary>Radius of the opening at scale 1.</summary>
    public float openingRadius = 1f;

    private readonly MeshRenderer[] _band = new MeshRenderer[BandSegments];
    private readonly MeshRenderer[] _pattern = new MeshRenderer[PatternPieces];
    private bool _built;

    /// <summary>The pattern the rim shows.</summary>
    public RimPattern Pattern { get; private set; }

    /// <summary>The rim's colour.</summary>
    public Color RimColor { get; private set; }

    /// <summary>Pattern pieces on show.</summary>
    public int VisiblePieces
    {
        get
        {
            int n = 0;
            for (int i = 0; i < PatternPieces; i++)
                n += _pattern[i] is { Visible: true } ? 1 : 0;
            return n;
        }
    }

    private float Mid => openingRadius * 1.13f;

    private float Width => openingRadius * 0.3f;

    /// <summary>Lays out the segments once (the hole builder calls it after setting the radius).</summary>
    public void Build()
    {
        if (_built)
            return;
        _built = true;
        float length = MathF.Tau * Mid / BandSegments * 1.12f;
        for (int i = 0; i < BandSegments; i++)
        {
            float a = i * MathF.Tau / BandSegments;
            var piece = Piece("Rim" + i, a, 0.012f);
            piece.Transform.LocalScale = new Vector3(Width, 0.024f, length);
            _band[i] = piece.AddComponent(new MeshRenderer { Mesh = Mesh.Box, CastShadow = false });
        }
        for (int i = 0; i < PatternPieces; i++)
        {
            var piece = Piece("Pattern" + i, i * MathF.Tau / PatternPieces, 0.03f);
            _pattern[i] = piece.AddComponent(new MeshRenderer { Mesh = Mesh.Box, CastShadow = false, Visible = false });
        }
    }

    /// <summary>Dresses the rim in <paramref name="look"/>'s colour and pattern.</summary>
    public void Show(HoleSkinLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        Build();
        Pattern = look.Pattern;
        RimColor = look.Rim;
        for (int i = 0; i < BandSegments; i++)
            _band[i].Color = look.Rim;
        float sector = MathF.Tau * Mid / PatternPieces;
        for (int i = 0; i < PatternPieces; i++)
        {
            var r = _pattern[i];
            float a = i * MathF.Tau / PatternPieces;
            r.Color = look.Accent;
            bool even = i % 2 == 0;
            switch (look.Pattern)
            {
                case RimPattern.Stripes:
                    Shape(r, even, Mesh.Box, new Vector3(Width * 1.02f, 0.03f, sector * 1.02f), a, 0f);
                    break;
                case RimPattern.Dots:
                    Shape(r, true, Mesh.Sphere, new Vector3(Width * 0.55f, 0.03f, Width * 0.55f), a, 0f);
                    break;
                case RimPattern.Dashes:
                    Shape(r, even, Mesh.Box, new Vector3(Width * 0.4f, 0.03f, sector * 0.7f), a, 0f);
                    break;
                case RimPattern.Diamonds:
                    Shape(r, true, Mesh.Box, new Vector3(Width * 0.5f, 0.03f, Width * 0.5f), a, 45f);
                    break;
                default:
                    r.Visible = false;
                    break;
            }
        }
    }

    private static void Shape(MeshRenderer r, bool visible, Mesh mesh, Vector3 size, float angle, float turn)
    {
        r.Visible = visible;
        r.Mesh = mesh;
        r.Transform.LocalScale = size;
        r.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle + turn * MathF.PI / 180f);
    }

    private GameObject Piece(string name, float angle, float y)
    {
        var piece = new GameObject(name, Transform);
        piece.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * Mid, y, MathF.Sin(angle) * Mid);
        piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
        return piece;
    }
}
