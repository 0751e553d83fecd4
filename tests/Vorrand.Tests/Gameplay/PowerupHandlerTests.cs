using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;

namespace Vorrand.Tests.Gameplay;

public sealed class PowerupHandlerTests : PowerupTest
{
    private PowerupHandler NewHandler(HoleManager? hole = null) =>
        Track(new GameObject("PowerupHandler")).AddComponent(new PowerupHandler { holeManager = hole });

    public static TheoryData<PowerupType, string, float> Kinds => new()
    {
        { PowerupType.HoleSize, "", 10f },
        { PowerupType.Magnet, "MagnetEnd", 10f },
        { PowerupType.Compass, "CompassEnd", 15f },
        { PowerupType.FreezeTime, "FreezeEnd", 15f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_pause_keeps_the_time_left_and_the_effect_ends_once_after_it(PowerupType type, string end, float seconds)
    {
        var handler = NewHandler();
        EventHandler.InvokeOnPowerupUsed(type);
        RunSeconds(4f);
        float left = handler.RemainingTime(type);
        Assert.Equal(seconds - 4f, left, 0.05f);

        EventHandler.InvokeIsGamePause(true);
        RunSeconds(60f);
        Assert.Equal(left, handler.RemainingTime(type));
        Assert.True(handler.IsRunning(type));

        EventHandler.InvokeIsGamePause(false);
        RunSeconds(left - 0.1f);
        Assert.True(handler.IsRunning(type));
        RunSeconds(0.2f);
        Assert.False(handler.IsRunning(type));
        if (end.Length > 0)
            Assert.Equal(1, Count(end));
    }

    [Fact]
    public void A_second_use_while_running_starts_the_time_afresh_and_ends_once()
    {
        var handler = NewHandler();
        EventHandler.InvokeOnPowerupUsed(PowerupType.Magnet);
        RunSeconds(6f);
        EventHandler.InvokeOnPowerupUsed(PowerupType.Magnet);

        // The first use's 10 s pass; a pause in between must hold the only timer left.
        RunSeconds(2f);
        EventHandler.InvokeIsGamePause(true);
        RunSeconds(30f);
        EventHandler.InvokeIsGamePause(false);
        RunSeconds(7.9f);
        Assert.Equal(0, Count("MagnetEnd"));

        RunSeconds(0.2f);
        Assert.Equal(1, Count("MagnetEnd"));
        RunSeconds(20f);
        Assert.Equal(1, Count("MagnetEnd"));
        Assert.False(handler.IsRunning(PowerupType.Magnet));
    }

    private sealed class Level : BaseGameplayManager;

    [Theory]
    [InlineData("heard on the bus")]
    [InlineData("held by the level before the handler came")]
    public void A_use_announced_during_a_pause_waits_for_the_resume(string pause)
    {
        PowerupHandler handler;
        if (pause == "heard on the bus")
        {
            handler = NewHandler();
            EventHandler.InvokeIsGamePause(true);
        }
        else
        {
            Track(new GameObject("Level")).AddComponent(new Level()).HoldPause(PauseReason.PauseScreen);
            handler = NewHandler();
        }
        EventHandler.InvokeOnPowerupUsed(PowerupType.Compass);
        RunSeconds(20f);

        Assert.Equal(["CompassStart"], Journal.Where(e => e.StartsWith("Compass", StringComparison.Ordinal)));
        Assert.Equal(15f, handler.RemainingTime(PowerupType.Compass));
    }

    [Theory]
    [InlineData(PowerupType.HoleBooster)]
    [InlineData(PowerupType.AddTime)]
    public void The_pre_level_boosters_have_no_effect_here(PowerupType type)
    {
        var handler = NewHandler();
        EventHandler.InvokeOnPowerupUsed(type);
        RunSeconds(1f);

        Assert.False(handler.IsRunning(type));
        Assert.Equal([$"Used({type})"], Journal);
    }

    [Fact]
    public void Hole_size_widens_the_grown_hole_and_a_stage_gained_meanwhile_stays_after_the_end()
    {
        var hole = Track(HoleBuilder.Build(Vector3.Zero, null).GameObject).GetComponent<HoleManager>()!;
        NewHandler(hole);
        RunFrames(1);
        var plain = hole.GetHoleScale();

        EventHandler.InvokeOnPowerupUsed(PowerupType.HoleSize);
        RunSeconds(1f);
        Assert.True(hole.isHoleSizeActive);
        AssertScale(plain.X * 1.5f, plain.Y, hole.GetHoleScale());

        hole.FillCircleProgressBar(hole.GetRequiredFills());
        RunSeconds(1f);
        float grown = plain.X + hole.growthRate;
        AssertScale(grown * 1.5f, plain.Y, hole.GetHoleScale());

        RunSeconds(8.5f);
        Assert.False(hole.isHoleSizeActive);
        AssertScale(grown, plain.Y, hole.GetHoleScale());
        Assert.Equal(1, hole.GrowthCount);
    }

    [Fact]
    public void Hole_size_used_twice_ends_with_the_second_use_and_leaves_the_plain_size()
    {
        var hole = Track(HoleBuilder.Build(Vector3.Zero, null).GameObject).GetComponent<HoleManager>()!;
        NewHandler(hole);
        RunFrames(1);
        var plain = hole.GetHoleScale();

        EventHandler.InvokeOnPowerupUsed(PowerupType.HoleSize);
        RunSeconds(5f);
        EventHandler.InvokeOnPowerupUsed(PowerupType.HoleSize);
        RunSeconds(6f);
        // Past the first use's end: still wide, because the second use runs on.
        Assert.True(hole.isHoleSizeActive);
        AssertScale(plain.X * 1.5f, plain.Y, hole.GetHoleScale());

        RunSeconds(5f);
        Assert.False(hole.isHoleSizeActive);
        AssertScale(plain.X, plain.Y, hole.GetHoleScale());
    }

    private static void AssertScale(float xz, float y, Vector3 actual)
    {
        Assert.Equal(xz, actual.X, 0.001f);
        Assert.Equal(y, actual.Y, 0.001f);
        Assert.Equal(xz, actual.Z, 0.001f);
    }
}
