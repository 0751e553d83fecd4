using Vorrand.Screens;
using Vorrand.Screens.Home;

namespace Vorrand.Tests.Screens.Home;

public sealed class BottomNavBarTests : HomeTest
{
    private readonly List<BtnType> _selected = [];
    private readonly Action<BtnType> _record;

    public BottomNavBarTests()
    {
        _record = _selected.Add;
        EventHandler.SelectedBtn += _record;
    }

    public override void Dispose()
    {
        EventHandler.SelectedBtn -= _record;
        base.Dispose();
    }

    private BottomBtn Tab(BtnType type) => All<BottomBtn>().Single(t => t.btnType == type);

    private BottomNavBar Bar => All<BottomNavBar>().Single();

    [Fact]
    public void The_home_tab_starts_selected_and_a_tap_on_it_does_nothing()
    {
        Open(5);
        RunSeconds(0.5f);
        Assert.Equal([BtnType.Home], _selected);
        Assert.Equal("Home", Bar.text!.Content);
        Assert.False(Bar.IsTabChanging);

        Tap(Tab(BtnType.Home).button!);
        Assert.Equal([BtnType.Home], _selected);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
    }

    [Fact]
    public void The_highlight_stays_under_the_selected_tab_when_the_window_turns_wide()
    {
        Open(5);
        RunSeconds(0.5f);
        var home = Tab(BtnType.Home).GameObject.RectTransform!;
        var highlight = Bar.selectedBg!;

        Vorrand.Engine.UI.UiScreen.SetSize(2276f, 1280f);
        RunFrames(3);

        float centre = Vorrand.Widgets.FlyAnimation.CentreIn(home, highlight.ParentRect!).X;
        Assert.Equal(centre, highlight.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void A_tab_whose_screen_is_missing_is_not_shown_and_the_others_spread_over_the_bar()
    {
        Open(5, MenuType.Skin);
        RunSeconds(0.5f);
        Assert.True(Tab(BtnType.Skin).GameObject.ActiveSelf);
        Assert.False(Tab(BtnType.Rank).GameObject.ActiveSelf);
        Assert.False(Tab(BtnType.Map).GameObject.ActiveSelf);
        Assert.False(Tab(BtnType.Skin).lockObj!.ActiveSelf);
        // The two tabs left share the bar between them.
        float width = Bar.GameObject.RectTransform!.Rect.Width;
        Assert.Equal(width / 2f, Tab(BtnType.Home).GameObject.RectTransform!.Rect.Width, 1f);
        Assert.Empty(Toasts.Shown);
    }

    [Fact]
    public void A_tab_switches_its_screen_once_and_every_tab_waits_while_the_change_animates()
    {
        Open(5, MenuType.Skin, MenuType.Map);
        RunSeconds(0.5f);
        Tap(Tab(BtnType.Skin).button!);
        Assert.Equal(MenuType.Skin, Scene.currentMenu);
        Assert.Equal(1, Screens[MenuType.Skin].Shown);
        Assert.True(Bar.IsTabChanging);

        Tap(Tab(BtnType.Map).button!); // during the change
        Tap(Tab(BtnType.Skin).button!); // already selected
        Assert.Equal(MenuType.Skin, Scene.currentMenu);
        Assert.Equal([BtnType.Home, BtnType.Skin], _selected);

        RunSeconds(0.5f);
        Assert.False(Bar.IsTabChanging);
        Assert.Equal("Skins", Bar.text!.Content);
        Tap(Tab(BtnType.Home).button!);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
        Assert.Equal([MenuType.Main], Scene.MenuStack.Select(m => m.type));
    }

    [Fact]
    public void A_change_cut_short_does_not_leave_the_tabs_deaf()
    {
        Open(5, MenuType.Map);
        RunSeconds(0.5f);
        Tap(Tab(BtnType.Map).button!);
        Assert.True(Bar.IsTabChanging);
        Bar.GameObject.SetActive(false);
        Assert.False(Bar.IsTabChanging);
    }
}
