using System.Numerics;
using Vorrand.Engine.Rendering.Raster;

namespace Vorrand.Art;

/// <summary>
/// The union of many small shapes, cheaper than chaining unions: a member whose bounds lie farther than the
/// best distance so far is skipped, and a point deep inside one member stops the search.
/// </summary>
internal sealed class ShapeSet : Shape
{
    // Deeper than any edge softness the painters use, so coverage there is full either way.
    private const float DeepInside = -8f;

    private readonly Shape[] _members;
    private readonly Vector2[] _min;
    private readonly Vector2[] _max;

    public ShapeSet(IReadOnlyList<Shape> members)
    {
        if (members.Count == 0)
            throw new ArgumentException("A shape set needs a member.", nameof(members));
        _members = [.. members];
        _min = new Vector2[_members.Length];
        _max = new Vector2[_members.Length];
        for (int i = 0; i < _members.Length; i++)
            _members[i].GetBounds(out _min[i], out _max[i]);
    }

    public override float Distance(Vector2 p)
    {
        float best = float.PositiveInfinity;
        for (int i = 0; i < _members.Length; i++)
        {
            var outside = Vector2.Max(Vector2.Max(_min[i] - p, p - _max[i]), Vector2.Zero);
            if (outside.LengthSquared() >= best * best && best > 0f)
                continue;
            best = MathF.Min(best, _members[i].Distance(p));
            if (best < DeepInside)
                break;
        }
        return best;
    }

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        min = _min[0];
        max = _max[0];
        for (int i = 1; i < _members.Length; i++)
        {
            min = Vector2.Min(min, _min[i]);
            max = Vector2.Max(max, _max[i]);
        }
    }
}
