using Vorrand.Engine.Content;
using Vorrand.Engine.Platform;
using Vorrand.Profile;
using Vorrand.Screens;

namespace Vorrand.Tests.Profile;

public sealed class MapMenuTests : ProfileTest
{
    private MapMenu Menu => Screens.Map;

    private static void Regions(params (int Start, int End)[] ranges)
    {
        var map = new MapScriptable();
        for (int i = 0; i < ranges.Length; i++)
            map.mapData.Add(new MapData { title = "Region " + (i + 1), startCount = ranges[i].Start, endCount = ranges[i].End, sprite = "map/" + i });
        ContentLoader.Register(MapScriptable.ResourcePath, map);
    }

    private void Open(int level)
    {
        GameData.CurrentLevel = level;
        Show(MenuType.Map);
    }

    public override void Dispose()
    {
        ContentLoader.Unregister(MapScriptable.ResourcePath);
        base.Dispose();
    }

    [Fact]
    public void Finished_current_and_locked_regions_each_show_their_state_and_the_current_one_is_stored()
    {
        Regions((1, 20), (21, 40), (41, 60));
        Open(25);
        var (done, now, last) = (Menu._mapItems[0], Menu._mapItems[1], Menu._mapItems[2]);

        Assert.True(done.check!.ActiveSelf);
        Assert.False(done.fillBar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(now.check!.ActiveSelf);
        Assert.True(now.fillBar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(25f / 40f, now.fillBar.FillAmount, 4);
        Assert.Equal("25/40", now.currentLevelTxt!.Content);
        Assert.Equal("Level 21", now.levelTxt!.Content);
        Assert.True(last.locked!.ActiveSelf);
        Assert.False(last.unlocked!.ActiveSelf);
        Assert.False(last.levelTxt!.GameObject.ActiveSelf);
        Assert.False(last.fillBar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(1, GameData.GetInt(GameData.MapIndexKey));
    }

    [Theory]
    [InlineData(20, false, true, "20/20")] // the last level of the region: full bar, no tick yet
    [InlineData(21, true, false, "20/20")]
    public void The_tick_comes_once_the_last_level_of_the_region_is_passed(int level, bool tick, bool bar, string text)
    {
        Regions((1, 20), (21, 40), (41, 60));
        Open(level);
        var first = Menu._mapItems[0];

        Assert.Equal((tick, bar, text), (first.check!.ActiveSelf, first.fillBar!.Transform.Parent!.GameObject.ActiveSelf, first.currentLevelTxt!.Content));
        // A region not reached yet shows no bar of its own.
        Assert.Equal(level >= 21, Menu._mapItems[1].fillBar!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Showing_the_map_again_redraws_the_same_cells_and_a_region_without_levels_is_left_off_with_one_error()
    {
        Regions((1, 20), (30, 29), (21, 40), (41, 60));
        Open(5);
        var cells = Menu._mapItems.ToList();
        Assert.Equal(3, cells.Count);
        Assert.Equal(["Region 1", "Region 3", "Region 4"], cells.Select(c => c.title!.Content));

        Scene.CloseMenu();
        RunFrames(1);
        Open(30);
        Assert.Equal(cells, Menu._mapItems);
        Assert.Equal("30/40", cells[1].currentLevelTxt!.Content);
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    // Regions that fit the view: no scroll, the top.
    [InlineData(0, 300f, 900f, 1000f, 1f)]
    [InlineData(2, 300f, 900f, 1000f, 1f)]
    [InlineData(0, 300f, 1000f, 1000f, 1f)]
    // A long map, first region at the top: the first stays at the top, the last at the bottom.
    [InlineData(0, 300f, 3000f, 1000f, 1f)]
    [InlineData(9, 300f, 3000f, 1000f, 0f)]
    // Region 5 centred: its top at 1500, 350 above it in view, 1150 of 2000 scrolled.
    [InlineData(5, 300f, 3000f, 1000f, 1f - 1150f / 2000f)]
    [InlineData(-3, 300f, 3000f, 1000f, 1f)]
    [InlineData(40, 300f, 3000f, 1000f, 0f)]
    public void The_scroll_position_centres_a_region_within_the_map_and_stays_at_the_top_when_all_fit(
        int index, float item, float content, float view, float expected)
    {
        Assert.Equal(expected, MapMenu.ScrollPosition(index, item, content, view), 4);
    }

    [Fact]
    public void A_long_map_opens_on_the_reached_region_and_a_short_one_keeps_still_at_the_top()
    {
        Regions([.. Enumerable.Range(0, 12).Select(i => (i * 10 + 1, i * 10 + 10))]);
        Open(75);
        Assert.Equal(7, GameData.GetInt(GameData.MapIndexKey));
        Assert.True(Menu.scrollRect!.Vertical);
        float position = Menu.scrollRect.VerticalNormalizedPosition;
        Assert.InRange(position, 0.01f, 0.99f);

        Regions((1, 10), (11, 20));
        Scene.CloseMenu();
        RunFrames(1);
        Open(15);
        Assert.False(Menu.scrollRect.Vertical);
        var view = Menu.scrollRect.Viewport!.GetScreenBounds();
        var top = Menu._mapItems[0].GameObject.RectTransform!.GetScreenBounds();
        Assert.Equal(view.Y + view.Height, top.Y + top.Height, 1f);
    }

    [Fact]
    public void The_shipped_map_follows_the_level_themes_and_ends_on_a_locked_region()
    {
        ContentLoader.Unregister(MapScriptable.ResourcePath);
        var map = MapScriptable.Load()!;
        Assert.True(map.mapData.Count >= 3);
        for (int i = 0; i < map.mapData.Count; i++)
        {
            var region = map.mapData[i];
            Assert.True(region.endCount >= region.startCount, region.title);
            if (i > 0)
                Assert.Equal(map.mapData[i - 1].endCount + 1, region.startCount);
            if (i == map.mapData.Count - 1)
                continue;
            // The picture is of a platform that the region's levels are played on.
            var platforms = Enumerable.Range(region.startCount, region.endCount - region.startCount + 1)
                .Select(n => Vorrand.Levels.LevelCollectiblesData.Load(Vorrand.Levels.LevelCollectiblesData.LevelPath, n)?.LevelPlatformPrefab).ToList();
            Assert.Contains(platforms, p => p != null && Vorrand.Art.MapArt.SpriteOf(p) == region.sprite);
        }
    }
}
