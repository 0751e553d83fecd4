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
            Home.Return.levelTxt, Home.Return.levelTokenText, Home.Bars.bagAnimTarget, Home.Return.bagSpawnParent, Home.Return.bagBg, Home.Return.bagRewardSpawnParent,
            Home.Return.coinsParent, Home.Return.coinTxt, Home.clickBlocker, Home.unlockPowerUp, Home.TopBar.lifeTarget,
            Home.Play.powerUpsTarget, Home.Return.flyLayer, Home.Return.eventItemParent, Home.Return.eventCollectItem, Home.Return.eventItemTarget,
            Home.TopBar.coinCounter, Home.TopBar.lifeCounter, Home.Bars.itemBuzzImage, Home.Bars.buzzSlider, Home.Bars.levelChestSlider, Home.Bars.starChestSlider,
        ];
        Assert.DoesNotContain(null, anchors);
        Assert.Equal(3, Home.Return.stars.Count);
        Assert.False(Home.Return.levelTxt!.GameObject.ActiveSelf);
        Assert.All(Home.Return.stars, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.False(Home.Return.bagBg!.GameObject.ActiveSelf);
        Assert.False(Home.Return.coinsParent!.GameObject.ActiveSelf);

        // Drawing order on the canvas: the screen, then the tab bar, then the overlay with the fly layer and the blocker last.
        int bar = All<BottomNavBar>().Single().Transform.Parent!.GetSiblingIndex();
        Assert.True(Home.Transform.GetSiblingIndex() < bar);
        Assert.True(Home.Return.flyLayer!.Parent!.GetSiblingIndex() > bar);
        Assert.Equal(Home.clickBlocker!.Transform.Parent!.ChildCount - 1, Home.clickBlocker.Transform.GetSiblingIndex());
    }
}
