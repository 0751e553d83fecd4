using Vorrand.Screens.Home;

namespace Vorrand.Tests.Screens.Home;

public sealed class MainMenuBuilderTests : HomeTest
{
    [Fact]
    public void The_built_screen_has_every_anchor_of_the_return_sequence_hidden_until_used_and_above_the_tab_bar()
    {
        Open(15);
        object?[] anchors =
        [
            Home.levelTxt, Home.levelTokenText, Home.bagAnimTarget, Home.bagSpawnParent, Home.bagBg, Home.bagRewardSpawnParent,
            Home.coinsParent, Home.coinTxt, Home.clickBlocker, Home.unlockPowerUp, Home.lifeTarget,
            Home.powerUpsTarget, Home.flyLayer, Home.eventItemParent, Home.eventCollectItem, Home.eventItemTarget,
            Home.coinCounter, Home.lifeCounter, Home.itemBuzzImage, Home.buzzSlider, Home.levelChestSlider, Home.starChestSlider,
        ];
        Assert.DoesNotContain(null, anchors);
        Assert.Equal(3, Home.stars.Count);
        Assert.False(Home.levelTxt!.GameObject.ActiveSelf);
        Assert.All(Home.stars, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.False(Home.bagBg!.GameObject.ActiveSelf);
        Assert.False(Home.coinsParent!.GameObject.ActiveSelf);

        // Drawing order on the canvas: the screen, then the tab bar, then the overlay with the fly layer and the blocker last.
        int bar = All<BottomNavBar>().Single().Transform.Parent!.GetSiblingIndex();
        Assert.True(Home.Transform.GetSiblingIndex() < bar);
        Assert.True(Home.flyLayer!.Parent!.GetSiblingIndex() > bar);
        Assert.Equal(Home.clickBlocker!.Transform.Parent!.ChildCount - 1, Home.clickBlocker.Transform.GetSiblingIndex());
    }
}
