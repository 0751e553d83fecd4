using Vorrand.Profile;
using Vorrand.Screens;
using Vorrand.Screens.Home;
using Vorrand.Tests.Screens.Home;

namespace Vorrand.Tests.Profile;

/// <summary>The tab bar over the real skins and map screens: there and back, and the bot's way through the shop.</summary>
public sealed class TabScreensTests : HomeTest
{
    public TabScreensTests()
    {
        RealScreens = static canvas => ProfileScreens.Build(canvas).All;
    }

    private BottomBtn Tab(BtnType type) => All<BottomBtn>().Single(t => t.btnType == type);

    [Theory]
    [InlineData(BtnType.Skin, MenuType.Skin)]
    [InlineData(BtnType.Map, MenuType.Map)]
    public void A_tab_opens_its_filled_screen_and_the_home_tab_brings_the_home_screen_back(BtnType tab, MenuType screen)
    {
        Open(25);
        Settle();
        Tap(Tab(tab).button);
        RunSeconds(0.6f);
        Assert.Equal(screen, Scene.currentMenu);
        if (screen == MenuType.Map)
            Assert.Equal(8, Scene.GetMenu(MenuType.Map)!.GetComponent<MapMenu>()!._mapItems.Count);
        else
            Assert.Equal(SkinScriptable.Default.skins.Count, Scene.GetMenu(MenuType.Skin)!.GetComponent<SkinMenu>()!.content!.ChildCount);

        Tap(Tab(BtnType.Home).button);
        RunSeconds(0.6f);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
    }
}
