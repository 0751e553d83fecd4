using System.Numerics;
using Vorrand.Engine.Physics;

namespace Vorrand.Gameplay;

/// <summary>
/// Keeps the hole's opening off the walls: a circle on the floor pushed out of every wall box it overlaps. The
/// rim stands just outside the floor, so an opening clear of it never reaches past the platform's edge either.
/// </summary>
public sealed class OpeningClearance
{
    /// <summary>Gap kept between the opening and a wall; the platform's side skirt sits just inside the floor's edge.</summary>
    public const float Gap = 0.1f;

    private readonly List<Collider> _walls = [];

    /// <summary>
    /// <paramref name="position"/> moved (on X and Z only) so that a circle of <paramref name="radius"/> keeps
    /// <see cref="Gap"/> from every box collider on <paramref name="wallMask"/>. Allocates nothing.
    /// </summary>
    public Vector3 Resolve(Vector3 position, float radius, int wallMask)
    {
        float reach = radius + Gap;
        if (!(reach > 0f))
            return position;
        // Two passes settle a corner where two walls meet.
        for (int pass = 0; pass < 2; pass++)
        {
            int count = Physics.OverlapSphere(position + new Vector3(0f, 0.1f, 0f), reach, _walls, wallMask);
            bool moved = false;
            for (int i = 0; i < count; i++)
            {
                if (_walls[i] is BoxCollider { IsTrigger: false } box)
                    moved |= PushOut(ref position, reach, box);
            }
            if (!moved)
                break;
        }
        _walls.Clear();
        return position;
    }

    private static bool PushOut(ref Vector3 position, float reach, BoxCollider box)
    {
        var t = box.Transform;
        var centre = t.TransformPoint(box.Center);
        var scale = t.LossyScale;
        // Walls stand square to the platform; their footprint is the box's scaled size.
        var half = new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Z * scale.Z)) * 0.5f;
        var p = new Vector2(position.X - centre.X, position.Z - centre.Z);
        var closest = Vector2.Clamp(p, -half, half);
        var away = p - closest;
        float distance = away.Length();
        if (distance >= reach)
            return false;
        Vector2 pushed;
        if (distance > 1e-5f)
            pushed = closest + away / distance * reach;
        else
        {
            // The centre is inside the box: leave by the nearest side.
            var depth = half - Vector2.Abs(p);
            pushed = depth.X < depth.Y
                ? new Vector2(MathF.CopySign(half.X + reach, p.X), p.Y)
                : new Vector2(p.X, MathF.CopySign(half.Y + reach, p.Y));
        }
        position.X = centre.X + pushed.X;
        position.Z = centre.Z + pushed.Y;
        return true;
    }
}
