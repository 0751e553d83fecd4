using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Tests.UI;

public class ImageFillTests : UiTest
{
    private static readonly Rect Box = new(-50f, -50f, 100f, 100f);

    private static Vector2[] Fill(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var image = GameObject.CreateUi("timer").AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
        Span<Vector2> points = stackalloc Vector2[Image.MaxFillPoints];
        int n = image.GetFillPolygon(Box, points);
        return points[..n].ToArray();
    }

    public static TheoryData<FillMethod, int, float, bool, float[]> Cases => new()
    {
        // Radial 360 from the top, clockwise: a quarter is the upper-right quadrant.
        { FillMethod.Radial360, 2, 0.25f, true, [0, 0, 0, 50, 50, 50, 50, 0] },
        // Half from the top, clockwise: the right half, passing two corners.
        { FillMethod.Radial360, 2, 0.5f, true, [0, 0, 0, 50, 50, 50, 50, -50, 0, -50] },
        // An eighth counter-clockwise from the bottom: toward the lower-right corner.
        { FillMethod.Radial360, 0, 0.125f, false, [0, 0, 0, -50, 50, -50] },
        // Whole: every corner, back to the start.
        { FillMethod.Radial360, 0, 1f, true, [0, 0, 0, -50, -50, -50, -50, 50, 50, 50, 50, -50, 0, -50] },
        // Radial 90 from the lower-left corner, counter-clockwise: half sweeps to the diagonal.
        { FillMethod.Radial90, 0, 0.5f, false, [-50, -50, 50, -50, 50, 50] },
        // Radial 180 from the bottom edge, clockwise, a third: from the left toward the top.
        { FillMethod.Radial180, 0, 1f / 3f, true, [0, -50, -50, -50, -50, 36.6025f] },
        { FillMethod.Horizontal, 1, 0.3f, true, [20, -50, 20, 50, 50, 50, 50, -50] },
        { FillMethod.Vertical, 0, 0.5f, true, [-50, -50, -50, 0, 50, 0, 50, -50] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_fill_polygon_covers_the_filled_part(FillMethod method, int origin, float amount, bool clockwise, float[] expected)
    {
        var points = Fill(method, origin, amount, clockwise);

        Assert.Equal(expected.Length / 2, points.Length);
        for (int i = 0; i < points.Length; i++)
            Near(new Vector2(expected[2 * i], expected[2 * i + 1]), points[i], 1e-3f);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_amounts_are_clamped()
    {
        Assert.Empty(Fill(FillMethod.Radial360, 0, 0f));
        var image = GameObject.CreateUi("bar").AddComponent<Image>();
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }
}
