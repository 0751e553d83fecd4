using Microsoft.Extensions.Time.Testing;
using Vorrand.Engine.Hosting;
using Vorrand.Events.SeasonPass;
using Vorrand.Gameplay;
using Vorrand.Rewards;
using Vorrand.Screens;
using Vorrand.Screens.SeasonPass;
using Vorrand.Tests.Support;
using Vorrand.Widgets;
using Xunit;

namespace Vorrand.Tests.Screens.SeasonPass;

/// <summary>The pass screen completes one tier per opening, books a chest tier's chest, and pays a tapped tier once.</summary>
public sealed class BattlePassMenuTests : EngineTest
{
    private readonly MenuController _scene;
    private readonly BattlePassMenu _menu;

    public BattlePassMenuTests() : base(new HostSettings { Seed = 1, Clock = new FakeTimeProvider(new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc)) })
    {
        LevelServices.Clear();
        _menu = SeasonPassScreens.Build(UiKit.CreateCanvas("Menu UI").RectTransform);
        _menu.scriptable = new BattlePassScriptable
        {
            target = [0, 2],
            freePass =
            [
                new BattlePassData { rewardItems = [new PassRewardItem { rewardType = PassRewardType.Coin, rewardAmount = 40 }] },
                new BattlePassData { passItemType = PassItemType.Chest },
            ],
        };
        _scene = Controllers.Create(new MenuController { defaultMenu = MenuType.None }, [_menu]);
    }

    private void Reopen()
    {
        if (_scene.currentMenu != MenuType.None)
            _scene.CloseMenu();
        RunFrames(1);
        _scene.OpenMenu(MenuType.BattlePass);
        RunFrames(2);
    }

    [Fact]
    public void Each_opening_completes_one_reached_tier_the_chest_tier_books_its_chest_and_a_reward_pays_once()
    {
        SeasonPassProgress.AddBadges(5);
        int chests = ChestClaims.Pending(SeasonPassProgress.TierChest);
        int coins = GameData.Coins;

        Reopen();
        Assert.Equal(1, GameData.PassCompleteIndex);
        Assert.Equal("5/2", _menu.targetCountText!.Content);
        var first = _menu.ShownCells().First(c => c.Index == 0);
        Assert.True(first.Claimable);
        Tap(first.claimBtn2);
        Tap(first.claimBtn2);
        Assert.Equal(coins + 40, GameData.Coins);
        Assert.Equal(BattlePassMenu.AlreadyCollected, BattlePassItemInfo.Instance?.Shown);

        Reopen();
        Assert.Equal(2, GameData.PassCompleteIndex);
        Assert.Equal(chests + 1, ChestClaims.Pending(SeasonPassProgress.TierChest));
        Reopen();
        Assert.Equal(2, GameData.PassCompleteIndex);
        Assert.Equal(chests + 1, ChestClaims.Pending(SeasonPassProgress.TierChest));
        Assert.Equal("MAX", _menu.targetCountText.Content);
    }
}
