using System.Numerics;
using Vorrand.Gameplay;
using Xunit;

namespace Vorrand.Tests.Gameplay;

public class CasualHandsTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_stick_follows_a_wish_only_a_reaction_time_later()
    {
        var hands = new CasualHands(aimWobbleRadians: 0f);
        int moved = -1;
        for (int frame = 0; frame < 60 && moved < 0; frame++)
        {
            if (hands.Steer(Vector2.UnitX, Frame) != Vector2.Zero)
                moved = frame;
        }

        // 0.25 s at 60 Hz: the wish of frame 0 reaches the stick on frame 15, not before.
        Assert.Equal(15, moved);
    }

    [Fact]
    public void A_reversed_wish_turns_the_stick_at_the_bounded_rate_and_eases_off_meanwhile()
    {
        var hands = new CasualHands(reactionSeconds: 0f, aimWobbleRadians: 0f);
        hands.Steer(Vector2.UnitX, Frame);
        float before = 0f;
        var stick = Vector2.Zero;
        for (int frame = 0; frame < 10; frame++)
        {
            stick = hands.Steer(-Vector2.UnitX, Frame);
            float turned = MathF.Acos(Math.Clamp(Vector2.Dot(hands.Direction, Vector2.UnitX), -1f, 1f));
            Assert.Equal(before + CasualHands.TurnRadiansPerSecond * Frame, turned, 3);
            before = turned;
        }
        // Still more than 90 degrees off the wish: the thumb holds back rather than driving the wrong way.
        Assert.Equal(Vector2.Zero, stick);

        for (int frame = 0; frame < 60; frame++)
            stick = hands.Steer(-Vector2.UnitX, Frame);
        Assert.Equal(-1f, stick.X, 3);
    }

    [Fact]
    public void The_aim_wanders_within_its_bound()
    {
        var hands = new CasualHands(reactionSeconds: 0f);
        float widest = 0f;
        for (int frame = 0; frame < 600; frame++)
        {
            var stick = hands.Steer(Vector2.UnitY, Frame);
            widest = MathF.Max(widest, MathF.Abs(MathF.Atan2(stick.X, stick.Y)));
        }

        Assert.InRange(widest, 0.01f, CasualHands.AimWobbleRadians + 1e-4f);
    }
}
