using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Rendering.Raster;
using Vorrand.Widgets;

namespace Vorrand.Art;

/// <summary>
/// Paints a flat sticker picture of a composite mesh, seen from the front and a little above and to the
/// right: each part becomes the outline of its projection, filled with its own colour, nearer parts over
/// farther ones, inside the icons' shared shadow and dark outline. So an object's icon always matches its model.
/// </summary>
internal static class MeshIcon
{
    // Parts this see-through are glows and nets: they would only wash the picture out.
    private const float SkipBelowAlpha = 0.5f;

    // A cylinder this flat whose centre sits inside another part is a band painted around it (a ball's
    // stripes, a bin's ribs): only its near arc shows.
    private const float BandFlatness = 0.25f;

    private static readonly Matrix4x4 View =
        Matrix4x4.CreateRotationY(28f * MathF.PI / 180f) * Matrix4x4.CreateRotationX(-24f * MathF.PI / 180f);

    private static readonly Dictionary<PrimitiveType, Vector3[]> Samples = new()
    {
        [PrimitiveType.Box] = Corners(),
        [PrimitiveType.RoundedBox] = Corners(),
        [PrimitiveType.Plane] = [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f)],
        [PrimitiveType.Capsule] = [.. Ball(-0.5f), .. Ball(0.5f)],
        [PrimitiveType.Cylinder] = [.. Circle(-0.5f), .. Circle(0.5f)],
        [PrimitiveType.Cone] = [.. Circle(-0.5f), new(0f, 0.5f, 0f)],
    };

    private static readonly Vector3[] Ring = Circle(0f);

    private enum PieceKind
    {
        Polygon,
        Ellipse,
        Band,
    }

    // One part on the picture plane, in view units until the picture is fitted into the box.
    private sealed class Piece
    {
        public PieceKind Kind;
        public Vector2[] Points = [];
        public Vector2 Centre;
        public Vector2 Radii;
        public float Degrees;
        public float Width;
        public float Depth;
        public int Part;
        public Color Color;
        public Shape? Shape;
    }

    /// <summary>Paints <paramref name="mesh"/> into the canvas's 100 × 100 design box, turned by <paramref name="turnDegrees"/> about the vertical.</summary>
    public static void Paint(PixelCanvas canvas, Mesh mesh, float turnDegrees = 0f)
    {
        var view = Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180f) * View;
        var pieces = Project(mesh.Parts, view, out var min, out var max);
        if (pieces.Count == 0)
            return;

        // Fit the picture into the box, leaving room for the outline and the shadow.
        var size = max - min;
        float scale = 80f / MathF.Max(size.X, size.Y);
        var offset = new Vector2(50f, 48f) - (min + max) * 0.5f * scale;
        var solids = new List<Shape>(pieces.Count);
        foreach (var piece in pieces)
        {
            piece.Shape = piece.Kind switch
            {
                PieceKind.Ellipse => Shape.Ellipse(piece.Centre * scale + offset, piece.Radii.X * scale, piece.Radii.Y * scale)
                    .Rotate(piece.Degrees, piece.Centre * scale + offset),
                PieceKind.Band => Arc(piece.Points, scale, offset, MathF.Max(1.4f, piece.Width * scale * 0.5f)),
                _ => new ConvexShape([.. piece.Points.Select(p => p * scale + offset)]),
            };
            if (piece.Kind != PieceKind.Band)
                solids.Add(piece.Shape);
        }

        var main = pieces[0].Color;
        IconKit.Silhouette(canvas, new ShapeSet(solids), Theme.Darken(main, 0.6f), 4f);
        // Painter's order: the farthest part first. A detail on a face the eye sees sits nearer than the
        // centre of the body it is on, so it lands on top; one on a hidden face goes under.
        var ordered = pieces.OrderByDescending(p => p.Depth).ToList();
        for (int i = 0; i < ordered.Count; i++)
        {
            var piece = ordered[i];
            var color = piece.Color.WithAlpha(1f);
            if (piece.Kind == PieceKind.Band)
            {
                canvas.Fill(piece.Shape!, color);
                continue;
            }
            // Neighbours in depth of one colour are one surface (a banana's pieces): one fill, one edge.
            var group = new List<Shape> { piece.Shape! };
            while (i + 1 < ordered.Count && ordered[i + 1].Kind != PieceKind.Band && ordered[i + 1].Color == piece.Color)
                group.Add(ordered[++i].Shape!);
            var s = group.Count == 1 ? group[0] : new ShapeSet(group);
            s.GetBounds(out var lo, out var hi);
            float extent = MathF.Min(hi.X - lo.X, hi.Y - lo.Y);
            // Small details get a flat fill: bands of shade and light would swamp them, and skipping them keeps
            // the start-up painting quick.
            if (extent >= 4f)
                canvas.Fill(s.Grow(0.9f), Theme.Darken(color, 0.45f));
            IconKit.Part(canvas, s, color, extent >= 10f ? MathF.Min(6f, extent * 0.16f) : 0f, extent >= 18f ? MathF.Min(4f, extent * 0.1f) : 0f);
        }
    }

    private static List<Piece> Project(ReadOnlySpan<MeshPart> parts, Matrix4x4 view, out Vector2 min, out Vector2 max)
    {
        var pieces = new List<Piece>(parts.Length);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var projected = new List<Vector2>(64);
        for (int i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part.Color.A < SkipBelowAlpha)
                continue;
            var m = part.LocalMatrix * view;
            var centre3 = Vector3.Transform(Vector3.Zero, m);
            var piece = new Piece { Depth = centre3.Z, Color = part.Color, Centre = Flat(centre3) };
            if (part.Primitive == PrimitiveType.Sphere)
            {
                // An ellipsoid seen straight on is an ellipse: the 2 × 2 spread of its projected axes.
                var ax = new Vector2(m.M11, -m.M12);
                var ay = new Vector2(m.M21, -m.M22);
                var az = new Vector2(m.M31, -m.M32);
                float a = ax.X * ax.X + ay.X * ay.X + az.X * az.X;
                float b = ax.X * ax.Y + ay.X * ay.Y + az.X * az.Y;
                float c = ax.Y * ax.Y + ay.Y * ay.Y + az.Y * az.Y;
                float mid = (a + c) / 2f, spread = MathF.Sqrt(((a - c) / 2f) * ((a - c) / 2f) + b * b);
                piece.Kind = PieceKind.Ellipse;
                piece.Radii = new Vector2(0.5f * MathF.Sqrt(mid + spread), 0.5f * MathF.Sqrt(MathF.Max(mid - spread, 1e-8f)));
                piece.Degrees = 0.5f * MathF.Atan2(2f * b, a - c) * 180f / MathF.PI;
                var reach = new Vector2(0.5f * MathF.Sqrt(a), 0.5f * MathF.Sqrt(c));
                min = Vector2.Min(min, piece.Centre - reach);
                max = Vector2.Max(max, piece.Centre + reach);
            }
            else if (IsBand(parts, i))
            {
                piece.Kind = PieceKind.Band;
                var near = new List<Vector2>();
                foreach (var s in Ring)
                {
                    var p = Vector3.Transform(s, m);
                    if (p.Z <= centre3.Z + 1e-4f)
                        near.Add(Flat(p));
                }
                piece.Points = [.. near];
                piece.Width = new Vector2(m.M21, m.M22).Length();
                piece.Depth -= 1e-3f;
            }
            else
            {
                projected.Clear();
                foreach (var s in Samples[part.Primitive])
                    projected.Add(Flat(Vector3.Transform(s, m)));
                piece.Points = ConvexHull(projected);
                if (piece.Points.Length < 3)
                    continue;
                foreach (var p in piece.Points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
            }
            if (piece.Kind == PieceKind.Band && piece.Points.Length < 2)
                continue;
            piece.Part = i;
            pieces.Add(piece);
        }
        WrapsAfterWhatTheyWrap(parts, pieces);
        return pieces;
    }

    // A part centred inside an earlier one and about as deep (a carton's label wrapped round it, a ball's
    // stripe) is a detail of it and goes on top; one clearly deeper is on the far side and stays under.
    private static void WrapsAfterWhatTheyWrap(ReadOnlySpan<MeshPart> parts, List<Piece> pieces)
    {
        for (int i = 1; i < pieces.Count; i++)
        {
            var m = parts[pieces[i].Part].LocalMatrix;
            var centre = new Vector3(m.M41, m.M42, m.M43);
            for (int j = 0; j < i; j++)
            {
                var outer = parts[pieces[j].Part];
                if (!Matrix4x4.Invert(outer.LocalMatrix, out var inverse) || !Inside(outer.Primitive, Vector3.Transform(centre, inverse)))
                    continue;
                float size = new Vector3(outer.LocalMatrix.M11, outer.LocalMatrix.M12, outer.LocalMatrix.M13).Length();
                if (pieces[i].Depth <= pieces[j].Depth + 0.08f * size)
                    pieces[i].Depth = MathF.Min(pieces[i].Depth, pieces[j].Depth - 1e-3f);
            }
        }
    }

    private static bool IsBand(ReadOnlySpan<MeshPart> parts, int index)
    {
        var part = parts[index];
        if (part.Primitive != PrimitiveType.Cylinder)
            return false;
        var m = part.LocalMatrix;
        float height = new Vector3(m.M21, m.M22, m.M23).Length();
        float across = MathF.Min(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        if (height > BandFlatness * across)
            return false;
        var centre = new Vector3(m.M41, m.M42, m.M43);
        for (int j = 0; j < parts.Length; j++)
        {
            if (j != index && Matrix4x4.Invert(parts[j].LocalMatrix, out var inverse) && Inside(parts[j].Primitive, Vector3.Transform(centre, inverse)))
                return true;
        }
        return false;
    }

    // Strictly inside, so a disc lying on a face (a pizza's topping) is not taken for a band.
    private static bool Inside(PrimitiveType primitive, Vector3 p) => primitive switch
    {
        PrimitiveType.Sphere => p.LengthSquared() < 0.24f,
        PrimitiveType.Capsule => MathF.Abs(p.X) < 0.49f && MathF.Abs(p.Z) < 0.49f && MathF.Abs(p.Y) < 0.98f,
        PrimitiveType.Plane => false,
        _ => MathF.Abs(p.X) < 0.49f && MathF.Abs(p.Y) < 0.49f && MathF.Abs(p.Z) < 0.49f,
    };

    private static Shape Arc(Vector2[] points, float scale, Vector2 offset, float radius)
    {
        // The near half of a ring, walked in its circle order; the wrap-around gap is where the far half was.
        var segments = new List<Shape>(points.Length);
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1] * scale + offset;
            var b = points[i] * scale + offset;
            if (Vector2.Distance(a, b) < 40f)
                segments.Add(Shape.Capsule(a, b, radius));
        }
        return segments.Count == 0 ? Shape.Circle(points[0] * scale + offset, radius) : new ShapeSet(segments);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, -p.Y);

    /// <summary>The convex hull of the points, counter-clockwise (Andrew's monotone chain).</summary>
    public static Vector2[] ConvexHull(List<Vector2> points)
    {
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;
        var hull = new Vector2[sorted.Length * 2];
        int k = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f)
                k--;
            hull[k++] = sorted[i];
        }
        for (int i = sorted.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], sorted[i]) <= 1e-9f)
                k--;
            hull[k++] = sorted[i];
        }
        return hull[..Math.Max(0, k - 1)];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static Vector3[] Corners()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
        return corners;
    }

    private static Vector3[] Circle(float y)
    {
        const int n = 16;
        var points = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            points[i] = new Vector3(0.5f * MathF.Cos(a), y, 0.5f * MathF.Sin(a));
        }
        return points;
    }

    private static Vector3[] Ball(float y)
    {
        var points = new List<Vector3>();
        for (int lat = 0; lat <= 6; lat++)
        {
            float phi = lat * MathF.PI / 6f;
            int around = lat is 0 or 6 ? 1 : 12;
            for (int i = 0; i < around; i++)
            {
                float a = i * MathF.Tau / around;
                points.Add(new Vector3(0.5f * MathF.Sin(phi) * MathF.Cos(a), y + 0.5f * MathF.Cos(phi), 0.5f * MathF.Sin(phi) * MathF.Sin(a)));
            }
        }
        return [.. points];
    }
}
