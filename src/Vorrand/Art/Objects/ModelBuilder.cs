using System.Numerics;
using Vorrand.Engine.Rendering;

namespace Vorrand.Art.Objects;

/// <summary>
/// Builds an object model from primitives in any convenient units, then <see cref="Fit"/> moves and
/// scales it so that its outline from above fits the footprint circle and it stands the given height
/// on y = 0. Parts are placed by centre and size (a ball's size is its diameter, a capsule's its width
/// and full height); rotations are Euler degrees.
/// </summary>
internal sealed class ModelBuilder
{
    private readonly List<MeshPart> _parts = [];
    private readonly List<ColliderSpec> _colliders = [];

    public ModelBuilder Box(Color color, Vector3 at, Vector3 size, Vector3 turn = default) => Add(PrimitiveType.Box, color, at, size, turn);

    public ModelBuilder Block(Color color, Vector3 at, Vector3 size, Vector3 turn = default) => Add(PrimitiveType.RoundedBox, color, at, size, turn);

    public ModelBuilder Ball(Color color, Vector3 at, float diameter) => Add(PrimitiveType.Sphere, color, at, new Vector3(diameter), default);

    public ModelBuilder Ball(Color color, Vector3 at, Vector3 size, Vector3 turn = default) => Add(PrimitiveType.Sphere, color, at, size, turn);

    public ModelBuilder Cyl(Color color, Vector3 at, float diameter, float height, Vector3 turn = default) =>
        Add(PrimitiveType.Cylinder, color, at, new Vector3(diameter, height, diameter), turn);

    public ModelBuilder Cyl(Color color, Vector3 at, Vector3 size, Vector3 turn = default) => Add(PrimitiveType.Cylinder, color, at, size, turn);

    public ModelBuilder Cone(Color color, Vector3 at, float diameter, float height, Vector3 turn = default) =>
        Add(PrimitiveType.Cone, color, at, new Vector3(diameter, height, diameter), turn);

    public ModelBuilder Cone(Color color, Vector3 at, Vector3 size, Vector3 turn = default) => Add(PrimitiveType.Cone, color, at, size, turn);

    /// <summary>A capsule <paramref name="diameter"/> wide and <paramref name="length"/> long from cap to cap.</summary>
    public ModelBuilder Pill(Color color, Vector3 at, float diameter, float length, Vector3 turn = default) =>
        Add(PrimitiveType.Capsule, color, at, new Vector3(diameter, MathF.Max(length, diameter) / 2f, diameter), turn);

    /// <summary>A flat ellipse lying on a ball's surface: a spot, a pip, a panel. <paramref name="normal"/> points out of the ball.</summary>
    public ModelBuilder Patch(Color color, Vector3 ballCentre, float ballDiameter, Vector3 normal, float size, float thickness = 0.25f)
    {
        var n = Vector3.Normalize(normal);
        var turn = Rotation(Vector3.UnitZ, n);
        var at = ballCentre + n * (ballDiameter / 2f - size * thickness * 0.2f);
        _parts.Add(new MeshPart(PrimitiveType.Sphere,
            Matrix4x4.CreateScale(size, size, size * thickness) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at), color));
        return this;
    }

    /// <summary>Turns everything added so far a quarter turn about the vertical (a long thing shown side on).</summary>
    public ModelBuilder TurnQuarter()
    {
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2f);
        for (int i = 0; i < _parts.Count; i++)
            _parts[i] = _parts[i] with { LocalMatrix = _parts[i].LocalMatrix * turn };
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            _colliders[i] = c with { Center = Vector3.Transform(c.Center, turn), Size = new Vector3(c.Size.Z, c.Size.Y, c.Size.X) };
        }
        return this;
    }

    public ModelBuilder ColBox(Vector3 at, Vector3 size) => Collider(ColliderShape.Box, at, size);

    public ModelBuilder ColBall(Vector3 at, float diameter) => Collider(ColliderShape.Sphere, at, new Vector3(diameter));

    public ModelBuilder ColCyl(Vector3 at, float diameter, float height) => Collider(ColliderShape.Cylinder, at, new Vector3(diameter, height, diameter));

    public ModelBuilder ColPill(Vector3 at, float diameter, float height) => Collider(ColliderShape.Capsule, at, new Vector3(diameter, height, diameter));

    /// <summary>
    /// The finished model: centred on its outline from above, base on y = 0, scaled to
    /// <paramref name="footprint"/> across and <paramref name="height"/> tall. Without colliders it gets
    /// one box of its bounds.
    /// </summary>
    public ObjectModel Fit(string name, float footprint, float height) => Fit(name, footprint, height, keepProportions: false);

    /// <summary>
    /// The finished model scaled the same way on every axis until it touches <paramref name="footprint"/>
    /// across or <paramref name="height"/> tall, whichever comes first (a whistle stays flat).
    /// </summary>
    public ObjectModel FitWithin(string name, float footprint, float height) => Fit(name, footprint, height, keepProportions: true);

    private ObjectModel Fit(string name, float footprint, float height, bool keepProportions)
    {
        if (_parts.Count == 0)
            throw new InvalidOperationException($"Model '{name}' has no parts.");
        var raw = _parts.ToArray();
        float cx = (MeshExtent.Support(raw, Vector3.UnitX) - MeshExtent.Support(raw, -Vector3.UnitX)) / 2f;
        float cz = (MeshExtent.Support(raw, Vector3.UnitZ) - MeshExtent.Support(raw, -Vector3.UnitZ)) / 2f;
        var (bottom, top) = MeshExtent.VerticalRange(raw);
        float radius = MeshExtent.HorizontalRadius(raw, new Vector2(cx, cz));
        float across = footprint / 2f / radius;
        float up = height / (top - bottom);
        if (keepProportions)
            across = up = MathF.Min(across, up);
        var fit = Matrix4x4.CreateTranslation(-cx, -bottom, -cz) * Matrix4x4.CreateScale(across, up, across);

        var parts = new MeshPart[raw.Length];
        for (int i = 0; i < raw.Length; i++)
            parts[i] = raw[i] with { LocalMatrix = raw[i].LocalMatrix * fit };
        var mesh = Mesh.Composite(name, parts);

        var scale = new Vector3(across, up, across);
        var colliders = new List<ColliderSpec>(Math.Max(1, _colliders.Count));
        foreach (var c in _colliders)
        {
            var size = c.Shape == ColliderShape.Sphere ? new Vector3(c.Size.X * MathF.Min(across, up)) : c.Size * scale;
            colliders.Add(c with { Center = Vector3.Transform(c.Center, fit), Size = size });
        }
        if (colliders.Count == 0)
            colliders.Add(new ColliderSpec(ColliderShape.Box, mesh.BoundsCenter, mesh.BoundsExtents * 2f));
        return new ObjectModel(mesh, colliders);
    }

    private ModelBuilder Add(PrimitiveType primitive, Color color, Vector3 at, Vector3 size, Vector3 turn)
    {
        _parts.Add(MeshPart.Create(primitive, at, size, color, turn));
        return this;
    }

    private static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private ModelBuilder Collider(ColliderShape shape, Vector3 at, Vector3 size)
    {
        _colliders.Add(new ColliderSpec(shape, at, size));
        return this;
    }
}
