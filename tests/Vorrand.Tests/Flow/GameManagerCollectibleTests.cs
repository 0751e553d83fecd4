using Vorrand.Engine.Content;
using Vorrand.Flow;
using Vorrand.Levels;

namespace Vorrand.Tests.Flow;

public sealed class GameManagerCollectibleTests : GameManagerTest
{
    private static void RegisterCatalogue() => ContentLoader.Register(CollectibleScriptable.ResourcePath, new CollectibleScriptable
    {
        collectibles =
        [
            new CollectibleData { collectibleItemType = CollectibleItemType.Bag, prefab = "Bag" },
            new CollectibleData { collectibleItemType = CollectibleItemType.Trophy, prefab = "Trophy" },
        ],
        eventCollectibles = [new EventCollectibleData { collectibleItemType = CollectibleItemType.Trophy, prefab = "Cup" }],
    });

    [Theory]
    [InlineData("Trophy", "Trophy")]
    [InlineData("tROPHY", "Trophy")]
    [InlineData("Nonsense", "Bag")]
    [InlineData("2", "Bag")]
    [InlineData("", "Bag")]
    [InlineData("Bell", null)]
    public void The_stored_theme_picks_its_catalogue_entry_and_a_bad_name_falls_back_to_the_bag(string stored, string? prefab)
    {
        RegisterCatalogue();
        GameData.CollectibleObjectType = stored;
        var manager = CreateManager();

        manager.LoadCollectibleData();

        Assert.Equal(prefab, manager.collectibleData?.prefab);
        Assert.Equal("Cup", manager.eventCollectibleData?.prefab);
    }

    [Fact]
    public void The_event_collectible_follows_its_own_stored_theme()
    {
        RegisterCatalogue();
        GameData.EventCollectibleObjectType = "Football";
        var manager = CreateManager();

        manager.LoadEventCollectibleData();

        Assert.Null(manager.eventCollectibleData);
        Assert.Null(manager.collectibleData);
    }

    [Fact]
    public void Without_a_catalogue_both_collectibles_are_absent()
    {
        var manager = CreateManager();

        manager.LoadCollectibleData();

        Assert.Null(manager.collectibleData);
        Assert.Null(manager.eventCollectibleData);
    }

    [Fact]
    public void The_unlock_milestones_load_once_and_are_absent_without_their_asset()
    {
        var manager = CreateManager();
        manager.LoadUnlockMechanicsData();
        Assert.Null(manager.unlockMechanics);

        ContentLoader.RegisterText(UnlockMechanicsScriptable.ResourcePath, "{\"unlockLevels\":[{\"level\":6,\"title\":\"Spin\"}]}");
        manager.LoadUnlockMechanicsData();
        var loaded = manager.unlockMechanics;
        Assert.NotNull(loaded);
        Assert.Contains(loaded.unlockLevels, m => m.level == 6 && m.title == "Spin");

        manager.LoadUnlockMechanicsData();
        Assert.Same(loaded, manager.unlockMechanics);
    }

    [Fact]
    public void The_power_ups_join_the_asset_s_milestones_in_level_order_and_an_authored_power_up_row_stands()
    {
        ContentLoader.RegisterText(UnlockMechanicsScriptable.ResourcePath,
            "{\"unlockLevels\":[{\"level\":12,\"type\":1,\"title\":\"Treasure\"},{\"level\":6,\"type\":0,\"title\":\"Old compass\"}]}");
        var manager = CreateManager();
        manager.LoadUnlockMechanicsData();

        var milestones = manager.unlockMechanics!.unlockLevels;
        Assert.Equal([4, 6, 8, 10, 12, 14, 16], milestones.Select(m => m.level));
        Assert.Equal("Old compass", milestones[1].title);
        var first = milestones[0];
        Assert.Equal((UnlockMechanicsData.PowerupType, Vorrand.Art.Icons.HoleSize, "Hole Boost", "Temporarily boost your hole size for 10 seconds"),
            (first.type, first.sprite, first.title, first.description));
    }
}
