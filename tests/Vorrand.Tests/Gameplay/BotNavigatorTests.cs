using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Gameplay;

/// <summary>
/// The bot's grid on the Split court (16 x 24, a wall down the middle from z -6 to 6, a gap 6 wide at each end)
/// and the Arena: which ways a hole of a given size really has, and where it can stand.
/// </summary>
public sealed class BotNavigatorTests : EngineTest
{
    private static readonly Vector2 West = new(-4f, 0f);
    private static readonly Vector2 East = new(4f, 0f);

    private static BotNavigator On(string platform) => new(PlatformCatalog.Find(platform)!, new PlatformTransform());

    private static CollectibleTag Bomb(float x, float z)
    {
        var go = new GameObject("Bomb") { Tag = ObjectTags.Bomb };
        go.Transform.Position = new Vector3(x, 0f, z);
        return go.AddComponent(new CollectibleTag { Type = CollectibleType.Bomb, baseFootprint = 0.5f });
    }

    [Theory]
    [InlineData(2f, -4f, true)] // round an end of the wall
    [InlineData(3.1f, -4f, false)] // too wide for the gaps: no way at all, not one through the wall
    [InlineData(2.1f, -2.3f, true)] // pressed against the wall: still round it, not straight through
    public void A_way_to_the_far_side_of_the_wall_leads_round_it_or_there_is_none(float wallMargin, float fromX, bool open)
    {
        var nav = On("Platform/Split");
        nav.Block(wallMargin, 0f, 0f, 0f, []);
        nav.Flood(new Vector2(fromX, 0f));

        float way = nav.Way(East, out _, out _);

        if (open)
            Assert.InRange(way, 18f, 40f);
        else
            Assert.Equal(float.MaxValue, way);
    }

    [Fact]
    public void Bombs_in_both_gaps_close_the_far_side_to_a_hole_that_would_take_them_in_but_not_to_a_last_resort()
    {
        var nav = On("Platform/Split");
        List<CollectibleTag> bombs = [Bomb(0f, 9f), Bomb(0f, -9f)];

        nav.Block(2f, 2.3f, 3f, 4f, bombs);
        nav.Flood(West);
        Assert.Equal(float.MaxValue, nav.Way(East, out _, out _));

        nav.Block(2f, 0f, 3f, 4f, bombs);
        nav.Flood(West);
        Assert.NotEqual(float.MaxValue, nav.Way(East, out bool passesBomb, out _));
        Assert.True(passesBomb);
    }

    [Theory]
    [InlineData(-8f, 8f, 11f)] // straight off the bomb
    [InlineData(5.5f, 35f, 60f)] // beyond it: it fills the west side from wall to rim, so the way runs round the wall
    public void A_hole_that_starts_too_close_to_a_bomb_may_leave_it_but_not_run_on_past_it(float toZ, float shortest, float longest)
    {
        var nav = On("Platform/Split");
        nav.Block(2f, 2.3f, 3f, 4f, [Bomb(-4f, 3f)]);
        nav.Flood(new Vector2(-4f, 1.2f));

        Assert.InRange(nav.Way(new Vector2(-4f, toZ), out _, out _), shortest, longest);
    }

    [Theory]
    [InlineData("Platform/Arena", -4.11f, -5.36f, 2.95f, -4.11f, -7.25f)] // south of a wall: straight off it
    [InlineData("Platform/Arena", 0f, 0f, 1f, 0f, 0f)] // open floor: where it is
    [InlineData("Platform/Split", 1f, 7f, 3.1f, 3.4f, 7f)] // off the wall's end there is no room before the rim: sideways
    [InlineData("Platform/Split", 7.5f, -11.8f, 2f, 6f, -10f)] // a corner of the rim
    public void The_nearest_place_an_opening_fits_is_off_the_walls_and_the_rim(string platform, float x, float z, float radius, float ex, float ez)
    {
        var at = On(platform).NearestOpen(new Vector2(x, z), radius);

        Assert.Equal(ex, at.X, 0.01f);
        Assert.Equal(ez, at.Y, 0.01f);
    }
}
