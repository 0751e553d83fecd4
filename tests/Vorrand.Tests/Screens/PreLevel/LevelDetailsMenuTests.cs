using Vorrand.Engine.Scenes;
using Vorrand.Levels;
using Vorrand.Screens;
using Vorrand.Screens.PreLevel;
using Vorrand.Tests.Screens.Outcome;
using Vorrand.Widgets;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Screens.PreLevel;

public sealed class LevelDetailsMenuTests : OutcomeTest
{
    private readonly Action _onBegin;
    private int _begins;
    private readonly LevelDetailsMenu _details;
    private readonly MenuController _scene;

    public LevelDetailsMenuTests()
    {
        _onBegin = () => _begins++;
        EventHandler.OnGameBegin += _onBegin;
        var canvas = UiKit.CreateCanvas("Game Screens").GameObject.RectTransform!;
        _details = PreLevelScreens.BuildLevelDetails(canvas);
        _details.level = Level;
        var content = new LevelCollectiblesData();
        content.SetEntries(
        [
            Goal("apple", CollectibleType.Eatable, 4),
            Goal("rock", CollectibleType.Normal, 9),
            Goal("bomb", CollectibleType.Bomb, 1),
            Goal("booster", CollectibleType.Booster, 2),
        ]);
        Level.Content = content;
        // The scene controller is the one the game scene has: the details first, then the HUD.
        Scene.GameObject.SetActive(false);
        GameObject.DestroyImmediate(Scene.GameObject);
        _scene = Controllers.Create(new MenuController { defaultMenu = MenuType.LevelDetails }, [_details, Screen(MenuType.Gameplay)]);
    }

    public override void Dispose()
    {
        EventHandler.OnGameBegin -= _onBegin;
        base.Dispose();
    }

    private static Entry Goal(string name, CollectibleType type, int count) => new()
    {
        typeId = name,
        icon = "item/" + name,
        collectibleType = type,
        instances = [.. Enumerable.Range(0, count).Select(_ => new InstanceData())],
    };

    private static Menu Screen(MenuType type) =>
        new GameObject(type + " Screen").AddComponent(new Menu { type = type });

    [Fact]
    public void Only_the_kinds_to_eat_become_goals_in_order()
    {
        RunFrames(1);
        Assert.Equal([("item/apple", 4), ("item/booster", 2)], _details.Goals);
    }

    [Fact]
    public void A_level_already_built_hands_over_at_1_4_seconds_and_shows_the_hud_at_2_8()
    {
        Level.AllObjectSpawn = true;
        RunSeconds(1.35f);
        Assert.Equal(0, _begins);
        RunSeconds(0.1f);
        Assert.Equal(1, _begins);

        RunSeconds(1.3f);
        Assert.Equal(MenuType.LevelDetails, _scene.currentMenu);
        RunSeconds(0.1f);
        Assert.Equal(MenuType.Gameplay, _scene.currentMenu);
        Assert.Equal(1, _begins);
    }

    [Fact]
    public void A_level_that_never_reports_built_still_shows_the_hud_after_4_seconds()
    {
        RunSeconds(3.9f);
        Assert.Equal(MenuType.LevelDetails, _scene.currentMenu);
        RunSeconds(0.2f);
        Assert.Equal(MenuType.Gameplay, _scene.currentMenu);
    }
}
