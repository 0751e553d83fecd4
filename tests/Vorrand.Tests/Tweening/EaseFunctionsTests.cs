using Vorrand.Engine.Tweening;
using Xunit;

namespace Vorrand.Tests.Tweening;

public class EaseFunctionsTests
{
    // Values at t = 0.5 worked out by hand from the closed forms.
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f },
        { Ease.OutQuint, 0.96875f },
        { Ease.InOutQuint, 0.5f },
        { Ease.InExpo, 0.03125f },
        { Ease.OutExpo, 0.96875f },
        { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 1f - MathF.Sqrt(0.75f) },
        { Ease.OutCirc, MathF.Sqrt(0.75f) },
        { Ease.InOutCirc, 0.5f },
        { Ease.InBack, 2.70158f * 0.125f - 1.70158f * 0.25f },
        { Ease.OutBack, 1f - 2.70158f * 0.125f + 1.70158f * 0.25f },
        { Ease.InOutBack, 0.5f },
        { Ease.InElastic, -0.015625f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InOutElastic, 0.5f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
    };

    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.InSine, Ease.OutSine },
        { Ease.InQuad, Ease.OutQuad },
        { Ease.InCubic, Ease.OutCubic },
        { Ease.InQuart, Ease.OutQuart },
        { Ease.InQuint, Ease.OutQuint },
        { Ease.InExpo, Ease.OutExpo },
        { Ease.InCirc, Ease.OutCirc },
        { Ease.InBack, Ease.OutBack },
        { Ease.InElastic, Ease.OutElastic },
        { Ease.InBounce, Ease.OutBounce },
    };

    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Fact]
    public void The_midpoint_table_covers_every_ease()
    {
        Assert.Equal(Enum.GetValues<Ease>().Length, Midpoints.Count);
    }

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_ease_starts_at_0_passes_its_midpoint_and_ends_at_1(Ease ease, float atHalf)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        float mid = EaseFunctions.Evaluate(ease, 0.5f);
        Assert.True(MathF.Abs(atHalf - mid) < 1e-5f, $"{ease}(0.5) = {mid}, expected {atHalf}");
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void Out_curves_are_in_curves_turned_around(Ease inEase, Ease outEase)
    {
        for (int i = 1; i < 100; i++)
        {
            float t = i / 100f;
            float expected = 1f - EaseFunctions.Evaluate(inEase, 1f - t);
            float actual = EaseFunctions.Evaluate(outEase, t);
            Assert.True(MathF.Abs(expected - actual) < 1e-4f, $"{outEase}({t}) = {actual}, expected {expected}");
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void In_out_curves_are_point_symmetric_and_no_curve_jumps(Ease ease)
    {
        bool inOut = ease.ToString().StartsWith("InOut", StringComparison.Ordinal);
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float t = i / 1000f;
            float value = EaseFunctions.Evaluate(ease, t);
            // 0.05 per thousandth: the circ curves stand vertical at their ends, nothing else comes close.
            Assert.True(MathF.Abs(value - previous) < 0.05f, $"{ease} jumps near t = {t}");
            previous = value;
            if (inOut)
                Assert.True(MathF.Abs(value - (1f - EaseFunctions.Evaluate(ease, 1f - t))) < 1e-4f, $"{ease} is not symmetric at {t}");
        }
    }

    [Fact]
    public void Back_curves_take_their_overshoot_and_progress_is_clamped()
    {
        // 1 + (s + 1)(-1/8) + s/4 with s = 1.5
        Assert.Equal(1.0625f, EaseFunctions.Evaluate(Ease.OutBack, 0.5f, 1.5f), 5);
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutQuad, -2f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.InQuad, 3f));
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.OutQuad, float.NaN));
    }
}
