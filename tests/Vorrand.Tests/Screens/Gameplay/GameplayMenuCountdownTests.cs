using Vorrand.DeviceServices;
using Vorrand.Screens.Gameplay;

namespace Vorrand.Tests.Screens.Gameplay;

public sealed class GameplayMenuCountdownTests : GameplayMenuTest
{
    [Theory]
    [InlineData(75, "1:15", 0, false)]
    [InlineData(61, "1:01", 0, false)]
    [InlineData(60, "1:00", 0, false)]
    [InlineData(59, "0:59", 1, false)]
    [InlineData(45, "0:45", 1, false)]
    [InlineData(31, "0:31", 1, false)]
    [InlineData(30, "0:30", 2, false)]
    [InlineData(11, "0:11", 2, false)]
    [InlineData(10, "0:10", 2, true)]
    [InlineData(1, "0:01", 2, true)]
    [InlineData(0, "0:00", 2, true)]
    [InlineData(-2, "0:00", 2, true)]
    public void A_tick_sets_the_text_the_background_and_the_warning(int seconds, string text, int background, bool ticks)
    {
        Open(5, Level(120, Kind("cube", 1)));
        Played.Clear();

        EventHandler.InvokeOnTimerTick(seconds);

        Assert.Equal(text, TimerText.Content);
        Assert.Equal(GameplayMenuBuilder.TimeSprites[background], Menu.timeBg!.Sprite);
        Assert.Equal(ticks ? [AudioType.Tick] : [], Played);
        RunSeconds(0.5f);
        if (ticks)
            Assert.True(TimerText.Transform.LocalScale.X > 1.05f, "the text pulses");
        else
            Assert.Equal(1f, TimerText.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_pulse_ends_at_normal_size_and_extra_time_calms_the_clock_again()
    {
        Open(5, Level(120, Kind("cube", 1)));
        EventHandler.InvokeOnTimerTick(8);
        RunSeconds(1.1f);
        Assert.Equal(1f, TimerText.Transform.LocalScale.X, 3);

        EventHandler.InvokeOnTimerTick(38);
        Assert.Equal(GameplayMenuBuilder.TimeSprites[0 + 1], Menu.timeBg!.Sprite);
        EventHandler.InvokeOnTimerTick(68);
        Assert.Equal(GameplayMenuBuilder.TimeSprites[0], Menu.timeBg.Sprite);
    }

    [Fact]
    public void Too_few_backgrounds_leave_the_background_alone_and_warn_once()
    {
        Open(5, Level(120, Kind("cube", 1)));
        Menu.timeSprite = ["calm"];
        Menu.timeBg!.Sprite = "calm";

        EventHandler.InvokeOnTimerTick(40);
        EventHandler.InvokeOnTimerTick(20);

        Assert.Equal("calm", Menu.timeBg.Sprite);
        Assert.Single(Warnings, w => w.Contains("backgrounds", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(2, false, true, true)]
    [InlineData(3, false, true, true)]
    [InlineData(1, true, true, true)]
    public void The_first_level_hides_the_clock_and_every_level_can_be_paused(int level, bool eventLevel, bool clock, bool pause)
    {
        Session.IsEventLevel = eventLevel;
        var asset = Level(90, Kind("cube", 1));
        Open(level, asset, m => m.currentEventLevelCollectiblesData = asset);

        Assert.Equal(clock, Menu.timerObj!.ActiveSelf);
        Assert.Equal(pause, Menu.pauseButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_input_starts_the_clock_animation_looping()
    {
        Open(5, Level(90, Kind("cube", 1)));

        EventHandler.InvokeOnPlayerStartedPlaying();

        var track = Assert.Single(Menu.clock!.State.Tracks).Value;
        Assert.Equal(new(GameplayMenu.ClockAnimation, true), track);
    }
}
