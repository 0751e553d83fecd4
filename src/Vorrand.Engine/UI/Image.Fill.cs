using System.Numerics;
using Vorrand.Engine.Scenes;

namespace Vorrand.Engine.UI;

public partial class Image
{
    /// <summary>The most points <see cref="GetFillPolygon"/> writes.</summary>
    public const int MaxFillPoints = 7;

    /// <summary>
    /// The visible part of a filled image as a polygon in local coordinates, written to <paramref name="points"/>
    /// (at least <see cref="MaxFillPoints"/> long); returns the point count, 0 when nothing shows. Horizontal and
    /// vertical fills give the four corners of the shown part; radial fills give a fan whose first point is the
    /// centre, so the backend draws triangles (0, i, i + 1). Texture coordinates follow from the positions.
    /// </summary>
    public int GetFillPolygon(Rect rect, Span<Vector2> points)
    {
        if (points.Length < MaxFillPoints)
            throw new ArgumentException($"{MaxFillPoints} points are needed.", nameof(points));
        float amount = Type == ImageType.Filled ? _fillAmount : 1f;
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return 0;
        if (Type != ImageType.Filled || FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var shown = Type == ImageType.Filled ? LinearPart(rect, amount) : rect;
            points[0] = shown.Min;
            points[1] = new Vector2(shown.XMin, shown.YMax);
            points[2] = shown.Max;
            points[3] = new Vector2(shown.XMax, shown.YMin);
            return 4;
        }
        return RadialFan(rect, amount, points);
    }

    private Rect LinearPart(Rect r, float amount)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * amount;
            return FillOrigin == 1 ? new Rect(r.XMax - w, r.Y, w, r.Height) : new Rect(r.X, r.Y, w, r.Height);
        }
        float h = r.Height * amount;
        return FillOrigin == 1 ? new Rect(r.X, r.YMax - h, r.Width, h) : new Rect(r.X, r.Y, r.Width, h);
    }

    private int RadialFan(Rect r, float amount, Span<Vector2> points)
    {
        int origin = FillOrigin & 3;
        Vector2 centre;
        float span, rangeStart; // the swept range in degrees, counter-clockwise from +x
        switch (FillMethod)
        {
            case FillMethod.Radial90:
                centre = origin switch
                {
                    0 => r.Min,
                    1 => new Vector2(r.XMin, r.YMax),
                    2 => r.Max,
                    _ => new Vector2(r.XMax, r.YMin),
                };
                span = 90f;
                rangeStart = origin switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                break;
            case FillMethod.Radial180:
                centre = origin switch
                {
                    0 => new Vector2(r.Center.X, r.YMin),
                    1 => new Vector2(r.XMin, r.Center.Y),
                    2 => new Vector2(r.Center.X, r.YMax),
                    _ => new Vector2(r.XMax, r.Center.Y),
                };
                span = 180f;
                rangeStart = origin switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                break;
            default:
                centre = r.Center;
                span = 360f;
                rangeStart = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                break;
        }
        // Clockwise sweeps start at the far end of the range and turn the other way.
        float sign = FillClockwise ? -1f : 1f;
        float start = FillClockwise && span < 360f ? rangeStart + span : rangeStart;
        float sweep = span * amount;

        int n = 0;
        points[n++] = centre;
        points[n++] = BoundaryPoint(r, centre, start);

        // Corners passed on the way, in sweep order.
        Span<float> cornerAt = stackalloc float[4];
        Span<Vector2> corners = [r.Min, new Vector2(r.XMin, r.YMax), r.Max, new Vector2(r.XMax, r.YMin)];
        int found = 0;
        Span<Vector2> passed = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            if (d.LengthSquared() < 1e-8f)
                continue;
            float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            float along = Wrap((angle - start) * sign);
            if (along <= 1e-4f || along >= sweep - 1e-4f)
                continue;
            int at = found++;
            while (at > 0 && cornerAt[at - 1] > along)
            {
                cornerAt[at] = cornerAt[at - 1];
                passed[at] = passed[at - 1];
                at--;
            }
            cornerAt[at] = along;
            passed[at] = corners[i];
        }
        for (int i = 0; i < found; i++)
            points[n++] = passed[i];
        points[n++] = BoundaryPoint(r, centre, start + sign * sweep);
        return n;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    // Where a ray from the centre at the angle leaves the rectangle.
    private static Vector2 BoundaryPoint(Rect r, Vector2 centre, float degrees)
    {
        float rad = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        if (MathF.Abs(d.X) < 1e-6f)
            d.X = 0f;
        if (MathF.Abs(d.Y) < 1e-6f)
            d.Y = 0f;
        float t = float.MaxValue;
        if (d.X > 0f)
            t = MathF.Min(t, (r.XMax - centre.X) / d.X);
        else if (d.X < 0f)
            t = MathF.Min(t, (r.XMin - centre.X) / d.X);
        if (d.Y > 0f)
            t = MathF.Min(t, (r.YMax - centre.Y) / d.Y);
        else if (d.Y < 0f)
            t = MathF.Min(t, (r.YMin - centre.Y) / d.Y);
        var p = centre + d * t;
        return new Vector2(Math.Clamp(p.X, r.XMin, r.XMax), Math.Clamp(p.Y, r.YMin, r.YMax));
    }
}
