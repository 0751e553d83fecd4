using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.Rendering;

/// <summary>
/// Places a follow camera so that everything it sees of the ground plane lies inside a rectangle: the camera
/// comes closer (along its offset) until the view fits the rectangle, and the point it looks at is held back
/// from the edges. Pure math, allocation-free.
/// </summary>
public static class CameraFraming
{
    /// <summary>The least angle below the horizon of the frame's top edge; a view grazing the horizon cannot be bounded.</summary>
    public const float MinTopEdgeDownDegrees = 8f;

    private static readonly Vector2[] Corners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

    /// <summary>
    /// The camera position and look point for a camera that would sit at <paramref name="target"/> +
    /// <paramref name="offset"/> looking at the target, bounded to the ground rectangle
    /// <paramref name="boundsMin"/>..<paramref name="boundsMax"/> (world X, Z) at height <paramref name="groundY"/>.
    /// </summary>
    public static (Vector3 Position, Vector3 LookAt) Frame(Vector3 target, Vector3 offset, float fieldOfView, float aspect,
        Vector2 boundsMin, Vector2 boundsMax, float groundY)
    {
        var look = target with { Y = groundY };
        if (offset.LengthSquared() < 1e-8f || aspect <= 0f || boundsMax.X <= boundsMin.X || boundsMax.Y <= boundsMin.Y)
            return (target + offset, target);
        offset = SteepEnough(offset, fieldOfView);
        var room = boundsMax - boundsMin;

        // A view too big for the platform may look down a little more steeply before it comes closer: its
        // far corners splay out less, so a wide window is not left with a close-up of a narrow strip.
        float scale = FitScale(offset, fieldOfView, aspect, room, out var min, out var max);
        for (int step = 1; step <= SteepSteps && scale < 1f; step++)
        {
            var steeper = Tilted(offset, SteepStepDegrees * step);
            float s = FitScale(steeper, fieldOfView, aspect, room, out var steepMin, out var steepMax);
            if (s <= scale * 1.02f)
                continue;
            (offset, scale, min, max) = (steeper, s, steepMin, steepMax);
        }
        min *= scale;
        max *= scale;
        look.X = Hold(look.X, boundsMin.X - min.X, boundsMax.X - max.X);
        look.Z = Hold(look.Z, boundsMin.Y - min.Y, boundsMax.Y - max.Y);
        return (look + offset * scale, look);
    }

    /// <summary>
    /// Where the four corners of the view of a camera at <paramref name="position"/> looking at
    /// <paramref name="lookAt"/> meet the ground plane (world X, Z); false when a corner ray does not come down to it.
    /// </summary>
    public static bool GroundCorners(Vector3 position, Vector3 lookAt, float fieldOfView, float aspect, float groundY, Span<Vector2> corners)
    {
        var rotation = MathUtil.LookRotation(Vector3.Normalize(lookAt - position), Vector3.UnitY);
        float tan = MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        for (int i = 0; i < Corners.Length && i < corners.Length; i++)
        {
            var d = Vector3.Transform(new Vector3(Corners[i].X * tan * aspect, Corners[i].Y * tan, 1f), rotation);
            if (d.Y >= -1e-6f)
                return false;
            float t = (groundY - position.Y) / d.Y;
            if (t <= 0f)
                return false;
            var hit = position + d * t;
            corners[i] = new Vector2(hit.X, hit.Z);
        }
        return true;
    }

    private const int SteepSteps = 4;
    private const float SteepStepDegrees = 5f;

    // How far along the offset the camera may stay for its footprint to fit the room (1: as far as it is).
    private static float FitScale(Vector3 offset, float fieldOfView, float aspect, Vector2 room, out Vector2 min, out Vector2 max)
    {
        // Seen from a look point on the ground, the footprint grows in proportion to the offset.
        Footprint(offset, fieldOfView, aspect, out min, out max);
        var size = max - min;
        float scale = 1f;
        if (size.X > room.X)
            scale = room.X / size.X;
        if (size.Y > room.Y)
            scale = MathF.Min(scale, room.Y / size.Y);
        return scale;
    }

    // The same offset looking down by more degrees (no further than almost straight down).
    private static Vector3 Tilted(Vector3 offset, float degrees)
    {
        float horizontal = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        float pitch = MathF.Atan2(offset.Y, horizontal) * MathUtil.Rad2Deg;
        return WithPitch(offset, MathF.Min(85f, pitch + degrees));
    }

    private static Vector3 WithPitch(Vector3 offset, float degrees)
    {
        float horizontal = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        float length = offset.Length();
        float rad = degrees * MathUtil.Deg2Rad;
        var heading = horizontal > 1e-6f ? new Vector2(offset.X, offset.Z) / horizontal : new Vector2(0f, -1f);
        float h = MathF.Cos(rad) * length;
        return new Vector3(heading.X * h, MathF.Sin(rad) * length, heading.Y * h);
    }

    // The footprint's extents relative to the look point, for a camera at the look point plus the offset.
    private static void Footprint(Vector3 offset, float fieldOfView, float aspect, out Vector2 min, out Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        if (!GroundCorners(offset, Vector3.Zero, fieldOfView, aspect, 0f, corners))
        {
            min = max = Vector2.Zero;
            return;
        }
        for (int i = 0; i < corners.Length; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
    }

    // Tilts the offset down (same length, same heading) when the frame's top edge would not meet the ground.
    private static Vector3 SteepEnough(Vector3 offset, float fieldOfView)
    {
        float horizontal = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        float pitch = MathF.Atan2(offset.Y, horizontal) * MathUtil.Rad2Deg;
        float needed = MathF.Min(89f, fieldOfView * 0.5f + MinTopEdgeDownDegrees);
        return pitch >= needed ? offset : WithPitch(offset, needed);
    }

    // Within [low, high]; the middle when the range is empty by a rounding error.
    private static float Hold(float value, float low, float high) =>
        low > high ? (low + high) * 0.5f : Math.Clamp(value, low, high);
}
