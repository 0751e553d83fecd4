/*
 * Generates primitive shapes as CPU geometry, each public method filling a new MeshData that the
 * caller owns. Vertices go in first, because quads and triangles refer to them by index and
 * AddTriangle reads their positions and normals. That method turns the winding to agree with the
 * normals and drops triangles of no area, so corners may be listed either way round, but a wrong
 * normal flips the face. AddSide and AddCap append to a mesh that may already hold vertices, which
 * lets round shapes be put together from parts. Step counts are divisors and must be above zero.
 */
using System.Numerics;

namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>
/// Low-poly indexed shapes for software rendering, where vertex count costs more than draw calls.
/// Sizes follow <see cref="Vorrand.Engine.Rendering.PrimitiveType"/>: the unit cube, capsule 1 × 2 × 1.
/// </summary>
internal static class MeshBuilder
{
    /// <summary>
    /// Each face gets four vertices of its own, 24 in all, because a corner shared by three faces
    /// could hold only one normal and the edges would shade as if round.
    /// </summary>
    public static MeshData Box()
    {
        var m = new MeshData();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var (u, v) = Tangents(n);
            var c = n * 0.5f;
            int a = m.AddVertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int b = m.AddVertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int d = m.AddVertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int e = m.AddVertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            m.AddQuad(a, b, d, e);
        }
        return m;
    }

    /// <summary>A box whose edges and corners are rounded by <paramref name="radius"/>.</summary>
    public static MeshData RoundedBox(float radius = 0.12f, int arcSteps = 2)
    {
        var m = new MeshData();
        // Half the side of the core cube that the rounded surface surrounds; at the default radius
        // it is 0.38.
        float inner = 0.5f - radius;
        // Face grid coordinates: dense near the edges so the rounded band gets even angles.
        var coords = new List<float>();
        // The tangent spacing makes equal steps in angle. With the defaults the coordinates are
        // -0.5, -0.43 and -0.38, then the same mirrored, so n is 6 and the wide middle cell is the
        // flat part of the face.
        for (int i = arcSteps; i >= 0; i--)
            coords.Add(-inner - radius * MathF.Tan(MathF.PI / 4f * i / arcSteps));
        for (int i = 0; i <= arcSteps; i++)
            coords.Add(inner + radius * MathF.Tan(MathF.PI / 4f * i / arcSteps));
        int n = coords.Count;

        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var grid = new int[n, n];
        foreach (var axis in axes)
        {
            var (u, v) = Tangents(axis);
            for (int i = 0; i < n; i++)
            {
                for (int j = 0; j < n; j++)
                {
                    // The point on the sharp cube is clamped to the core, and the surface lies one
                    // radius from there. Over the flat part only the axis component differs, so
                    // the point stays at 0.5; near edges and corners the direction tilts and
                    // rounds them.
                    var p = axis * 0.5f + u * coords[i] + v * coords[j];
                    var core = Vector3.Clamp(p, new Vector3(-inner), new Vector3(inner));
                    var dir = p - core;
                    // With a radius of zero the point and its core coincide, and normalizing a
                    // zero vector would give NaN, so the face axis is used.
                    var normal = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : axis;
                    grid[i, j] = m.AddVertex(core + normal * radius, normal, new Vector2(i / (n - 1f), j / (n - 1f)));
                }
            }
            for (int i = 0; i < n - 1; i++)
                for (int j = 0; j < n - 1; j++)
                    m.AddQuad(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1]);
        }
        return m;
    }

    /// <summary>
    /// Rows run from the +Y pole to the -Y pole. The last column repeats the first position with u
    /// = 1, otherwise the final strip would run its texture backwards from near 1 to 0.
    /// </summary>
    public static MeshData Sphere(int segments = 16, int rings = 10)
    {
        var m = new MeshData();
        var index = new int[rings + 1, segments + 1];
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                index[r, s] = m.AddVertex(n * 0.5f, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        // At the poles a whole row sits on one point, so one triangle of each quad has no area and
        // AddTriangle drops it: the defaults leave 288 triangles of 320.
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
                m.AddQuad(index[r, s], index[r + 1, s], index[r + 1, s + 1], index[r, s + 1]);
        return m;
    }

    /// <summary>
    /// Side and caps keep separate rim vertices, so the normals break sharply at the rim instead of
    /// blending.
    /// </summary>
    public static MeshData Cylinder(int segments = 20)
    {
        var m = new MeshData();
        AddSide(m, segments, 0.5f, -0.5f, 0.5f, inward: false);
        AddCap(m, segments, 0.5f, 0.5f, up: true);
        AddCap(m, segments, 0.5f, -0.5f, up: false);
        return m;
    }

    public static MeshData Cone(int segments = 20)
    {
        var m = new MeshData();
        // Normals lean up by the slope (radius 0.5 over height 1).
        float slope = 0.5f;
        // The side rises 1 while moving in by 0.5, so its unit normal is about 0.894 outward and
        // 0.447 up, which is perpendicular to that slope.
        float ny = slope / MathF.Sqrt(1f + slope * slope);
        float nr = 1f / MathF.Sqrt(1f + slope * slope);
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments;
            float a1 = MathF.Tau * (s + 1) / segments;
            float am = (a0 + a1) * 0.5f;
            int b0 = m.AddVertex(new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f), new Vector3(MathF.Cos(a0) * nr, ny, MathF.Sin(a0) * nr));
            int b1 = m.AddVertex(new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f), new Vector3(MathF.Cos(a1) * nr, ny, MathF.Sin(a1) * nr));
            // The tip is repeated for each segment with the normal of the segment's middle angle,
            // since one shared tip could not face every side.
            int tip = m.AddVertex(new Vector3(0f, 0.5f, 0f), new Vector3(MathF.Cos(am) * nr, ny, MathF.Sin(am) * nr));
            m.AddTriangle(b0, b1, tip);
        }
        AddCap(m, segments, 0.5f, -0.5f, up: false);
        return m;
    }

    /// <summary>Radius 0.5, total height 2: two half spheres joined by a tube.</summary>
    public static MeshData Capsule(int segments = 16, int capRings = 5)
    {
        var m = new MeshData();
        // Both half spheres have their own equator row, hence the extra 2: five rings give 12
        // rows.
        int rows = capRings * 2 + 2;
        var index = new int[rows, segments + 1];
        for (int row = 0; row < rows; row++)
        {
            // Top half sphere rows 0..capRings, bottom half sphere rows capRings+1..end.
            bool top = row <= capRings;
            // Rows 5 and 6 of the default both get phi = π/2 but sit at y = 0.5 and -0.5, so the
            // ordinary quad strip between them forms the tube.
            float phi = top ? MathF.PI / 2f * row / capRings : MathF.PI / 2f + MathF.PI / 2f * (row - capRings - 1) / capRings;
            float centreY = top ? 0.5f : -0.5f;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                index[row, s] = m.AddVertex(n * 0.5f + new Vector3(0f, centreY, 0f), n);
            }
        }
        for (int row = 0; row < rows - 1; row++)
            for (int s = 0; s < segments; s++)
                m.AddQuad(index[row, s], index[row + 1, s], index[row + 1, s + 1], index[row, s + 1]);
        return m;
    }

    /// <summary>A 1 × 1 square in X and Z facing +Y; texture coordinates run 0 to 1.</summary>
    public static MeshData Plane()
    {
        var m = new MeshData();
        int a = m.AddVertex(new Vector3(-0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(0, 0));
        int b = m.AddVertex(new Vector3(0.5f, 0f, -0.5f), Vector3.UnitY, new Vector2(1, 0));
        int c = m.AddVertex(new Vector3(0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(1, 1));
        int d = m.AddVertex(new Vector3(-0.5f, 0f, 0.5f), Vector3.UnitY, new Vector2(0, 1));
        // Taken in this order the corners face -Y: the edges (1,0,0) and (1,0,1) have the cross
        // product (0,-1,0). AddTriangle sees it oppose the normals and swaps two corners.
        m.AddQuad(a, b, c, d);
        return m;
    }

    /// <summary>The square from -1 to 1 in X and Y facing +Z, for drawing straight in clip space.</summary>
    public static MeshData ScreenQuad()
    {
        var m = new MeshData();
        int a = m.AddVertex(new Vector3(-1f, -1f, 0f), Vector3.UnitZ);
        int b = m.AddVertex(new Vector3(1f, -1f, 0f), Vector3.UnitZ);
        int c = m.AddVertex(new Vector3(1f, 1f, 0f), Vector3.UnitZ);
        int d = m.AddVertex(new Vector3(-1f, 1f, 0f), Vector3.UnitZ);
        m.AddQuad(a, b, c, d);
        return m;
    }

    /// <summary>A 1 × 1 square in X and Z facing +Y, split into a grid of cells.</summary>
    public static MeshData Grid(int cellsX, int cellsZ)
    {
        // Vertices number (cellsX + 1) × (cellsZ + 1), so 255 × 255 cells give 65,536, one more
        // than GpuMesh.Upload accepts.
        var m = new MeshData();
        for (int z = 0; z <= cellsZ; z++)
            for (int x = 0; x <= cellsX; x++)
                m.AddVertex(new Vector3(x / (float)cellsX - 0.5f, 0f, z / (float)cellsZ - 0.5f), Vector3.UnitY, new Vector2(x / (float)cellsX, z / (float)cellsZ));
        for (int z = 0; z < cellsZ; z++)
        {
            for (int x = 0; x < cellsX; x++)
            {
                // A row holds cellsX + 1 vertices, counted from 0 because the mesh is new. With
                // cellsX = 4, the cell x = 2, z = 1 uses 7, 8, 13 and 12.
                int a = z * (cellsX + 1) + x;
                m.AddQuad(a, a + 1, a + cellsX + 2, a + cellsX + 1);
            }
        }
        return m;
    }

    /// <summary>An open tube of radius 1 from y = 0 down to y = -1, faces turned inward.</summary>
    public static MeshData ShaftTube(int segments)
    {
        var m = new MeshData();
        // The inward normals are what turn the faces, as AddTriangle winds each triangle to match
        // them.
        AddSide(m, segments, 1f, -1f, 0f, inward: true);
        return m;
    }

    /// <summary>A disc of radius 1 at y = 0 facing up.</summary>
    public static MeshData Disc(int segments)
    {
        var m = new MeshData();
        AddCap(m, segments, 1f, 0f, up: true);
        return m;
    }

    private static void AddSide(MeshData m, int segments, float radius, float bottom, float top, bool inward)
    {
        // Indices start after whatever the mesh already holds, so a side can be added to a partly
        // built shape.
        int first = m.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float a = MathF.Tau * s / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var n = inward ? -dir : dir;
            m.AddVertex(dir * radius + new Vector3(0f, bottom, 0f), n, new Vector2(s / (float)segments, 0f));
            m.AddVertex(dir * radius + new Vector3(0f, top, 0f), n, new Vector2(s / (float)segments, 1f));
        }
        for (int s = 0; s < segments; s++)
        {
            // Bottom and top vertices alternate, so the next column starts two further on; the
            // extra column at the seam means no wrap is needed.
            int b0 = first + s * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            m.AddQuad(b0, b1, t1, t0);
        }
    }

    private static void AddCap(MeshData m, int segments, float radius, float y, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = m.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        int first = m.VertexCount;
        for (int s = 0; s < segments; s++)
        {
            float a = MathF.Tau * s / segments;
            m.AddVertex(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), n,
                new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        // The modulo closes the fan: the last triangle returns to the first rim vertex. No seam
        // copy is needed because the texture coordinates go round in a circle too.
        for (int s = 0; s < segments; s++)
            m.AddTriangle(centre, first + s, first + (s + 1) % segments);
    }

    private static (Vector3 U, Vector3 V) Tangents(Vector3 n)
    {
        // The helper must not be parallel to n, or the cross product would be zero and normalizing
        // it would give NaN.
        var helper = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(helper, n));
        // Already unit length, since n and u are perpendicular unit vectors.
        var v = Vector3.Cross(n, u);
        return (u, v);
    }
}
