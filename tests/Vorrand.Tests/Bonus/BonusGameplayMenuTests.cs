using System.Numerics;
using Vorrand.Bonus;
using Vorrand.DeviceServices;
using Vorrand.Engine.Rendering;

namespace Vorrand.Tests.Bonus;

/// <summary>The bonus HUD's clock through its last minute, and its coin counter.</summary>
public sealed class BonusGameplayMenuTests : BonusTest
{
    // Seconds left, the clock's text, whether it ticks, and whether it pulses afterwards.
    public static TheoryData<int, string, bool, bool> Clock => new()
    {
        { 75, "1:15", false, false },
        { 45, "0:45", false, false },
        { 30, "0:30", true, true },
        { 12, "0:12", true, true },
        { 10, "0:10", true, true },
        { 1, "0:01", true, false },
        { 0, "0:00", true, false },
    };

    [Theory]
    [MemberData(nameof(Clock))]
    public void The_clock_ticks_and_glows_red_from_half_a_minute_and_stops_at_its_last_second(int seconds, string text, bool ticks, bool pulses)
    {
        Bonus(4, Level(90, Kind("cube", 2)));
        RunSeconds(0.4f); // past the HUD's second look at the clock
        // The way down to the second shown, as the countdown gives it.
        for (int s = Math.Max(seconds, 31); s >= seconds; s--)
        {
            SoundLog.Played.Clear();
            Hud.UpdateTimerUI(s);
        }
        RunSeconds(0.5f);

        Assert.Equal(text, Hud.timerText!.Content);
        Assert.Equal(ticks, SoundLog.Played.Contains(AudioType.Tick));
        Assert.Equal(pulses, Hud.IsPulsing);
        if (pulses)
            Assert.True(Hud.timerText.Color.G < 1f); // on its way to red
        else
            Assert.Equal(Color.White, Hud.timerText.Color);
    }

    [Fact]
    public void The_scale_pulse_joins_the_colour_pulse_at_ten_seconds()
    {
        Bonus(4, Level(90, Kind("cube", 2)));
        RunSeconds(0.4f);
        Hud.UpdateTimerUI(30);
        RunSeconds(0.6f);
        Assert.Equal(Vector3.One, Hud.timerText!.Transform.LocalScale);

        Hud.UpdateTimerUI(10);
        RunSeconds(0.25f);

        Assert.True(Hud.timerText.Transform.LocalScale.X > 1.01f);
        Assert.True(Hud.timerText.Color.G < 1f);
    }

    [Fact]
    public void Each_swallowed_object_adds_its_score_to_the_counter_with_the_coin_sound()
    {
        var run = Bonus(4, Level(90, Kind("cube", 3)));
        Play(run);

        Swallow("cube", 3);
        EventHandler.InvokeOnCoinCollected("coin", 5);

        Assert.Equal("8", Hud.coinText!.Content);
        Assert.Equal(2, SoundLog.Played.Count(s => s == AudioType.Coin));
        Assert.Equal(2, run.totalEatables); // the coin object does not count toward clearing
    }
}
