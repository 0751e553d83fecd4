using Vorrand.Config;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Screens.Home;

namespace Vorrand.Tests.Screens.Home;

public sealed class MainMenuActivationTests : HomeTest
{
    /// <summary>Each entry point with the screen it opens.</summary>
    private static readonly (string Name, Func<MainMenu, Button?> Button, MenuType Opens)[] EntryPoints =
    [
        ("spin", m => m.Features.spinBtn, MenuType.Spin),
        ("daily reward", m => m.Features.freeRewardBtn, MenuType.DailyRewardTimeBase),
        ("free loot", m => m.Features.freeLootBtn, MenuType.FreeLoot),
        ("star contest", m => m.Features.starContestBtn, MenuType.StartStarContest),
        ("grand hunt", m => m.Features.huntBtn, MenuType.GrandHunt),
        ("season pass", m => m.Features.molePassBtn, MenuType.BattlePass),
        ("level chest", m => m.Bars.levelChestBtn, MenuType.LevelChest),
        ("star chest", m => m.Bars.starChestBtn, MenuType.StarChest),
        ("profile", m => m.TopBar.profileBtn, MenuType.Stats),
        ("settings", m => m.TopBar.settingsBtn, MenuType.Setting),
    ];

    [Fact]
    public void Nothing_the_player_can_tap_leads_to_a_screen_that_is_not_registered()
    {
        Open(40);
        foreach (var (name, button, _) in EntryPoints)
            Assert.False(button(Home)!.GameObject.ActiveSelf, name + " is offered without its screen");
        Assert.False(Home.Bars.levelChestBtn!.Transform.Parent!.GameObject.ActiveSelf); // the empty chest row closes up
        Assert.True(Home.Bars.buzzBtn!.GameObject.ActiveSelf); // the treasure bar still shows progress...
        Assert.False(Home.Bars.buzzBtn.Interactable);          // ...but does not open anything

        // Tapping each hidden entry anyway opens nothing and logs nothing worse than a line.
        Home.Features.SpinBtn();
        Home.TopBar.SettingsBtn();
        Home.Bars.BuzzBtn();
        Assert.Equal(MenuType.Main, Scene.currentMenu);
        Assert.DoesNotContain(LogLines.Lines, l => l.Level >= Vorrand.Engine.Platform.LogLevel.Warning && l.Message.Contains("not been registered"));
    }

    [Fact]
    public void Once_registered_every_entry_point_shows_and_opens_its_screen()
    {
        var types = EntryPoints.Select(e => e.Opens).Append(MenuType.BuzzingTreasure).ToArray();
        Open(40, types);
        Settle();
        foreach (var (name, button, opens) in EntryPoints)
        {
            var b = button(Home)!;
            Assert.True(b.GameObject.ActiveSelf, name + " is hidden though its screen is there");
            Tap(b);
            Assert.Equal(opens, ScreenGate.HostOf(opens) == ScreenHost.Overlay ? Overlay.currentMenu : Scene.currentMenu);
            Scene.CloseMenu();
            Settle();
        }
        Assert.True(Home.Bars.buzzBtn!.Interactable);
        Assert.Equal(1, Screens[MenuType.Spin].Shown); // screens filled after opening are set up once
    }

    [Theory]
    [InlineData(4, 5, 8, false, false)]  // before startFrom: hidden
    [InlineData(5, 5, 8, true, true)]    // shown, still locked
    [InlineData(8, 5, 8, true, false)]   // unlocked
    [InlineData(99, -1, 8, false, false)] // startFrom -1: never shown
    public void The_spin_button_follows_its_remote_unlock_entry(int level, int startFrom, int unlockAt, bool shown, bool locked)
    {
        Manager.rcScriptable.spin = new ItemUnlock(startFrom, unlockAt);
        Open(level, MenuType.Spin);
        Settle();
        Assert.Equal(shown, Home.Features.spinBtn!.GameObject.ActiveSelf);
        if (!shown)
            return;
        var lockLook = Home.Features.spinBtn.GetComponent<HomeBtn>()!;
        Assert.Equal(locked, lockLook.IsLock);
        Assert.Equal(locked, lockLook.lockObj!.ActiveSelf);

        Tap(Home.Features.spinBtn);
        if (locked)
        {
            Assert.Equal(["Unlock at level 8"], Toasts.Shown);
            Assert.Equal(MenuType.Main, Scene.currentMenu);
        }
        else
        {
            Assert.Equal(MenuType.Spin, Scene.currentMenu);
        }
    }

    [Fact]
    public void A_missing_remote_entry_hides_its_button_with_a_log_line_and_keeps_the_rest()
    {
        Manager.rcScriptable.freeLoot = null!;
        Open(40, MenuType.FreeLoot, MenuType.Spin);
        Assert.False(Home.Features.freeLootBtn!.GameObject.ActiveSelf);
        Assert.True(Home.Features.spinBtn!.GameObject.ActiveSelf);
        Assert.True(LogLines.Contains("[Home] No unlock entry for free loot; its button stays hidden."));

        // Nothing that reads the entry later trips over it.
        EventHandler.InvokeOnSecondTick();
        Home.Features.FreeLootBtn();
        Home.AddAutoMenuOpen(40);
        Assert.Equal(MenuType.Main, Scene.currentMenu);
    }

    [Theory]
    [InlineData(8, 10, true, "Lvl 10")]
    [InlineData(10, 10, false, "Lvl 10")]
    public void A_locked_feature_button_greys_its_pictures_and_its_padlock_wiggles_when_pressed(int level, int unlockAt, bool locked, string text)
    {
        Manager.rcScriptable.dailyReward = new ItemUnlock(1, unlockAt);
        Open(level, MenuType.DailyRewardTimeBase);
        Settle();
        var lockLook = Home.Features.freeRewardBtn!.GetComponent<HomeBtn>()!;
        Assert.Equal(unlockAt, lockLook.unlockCount);
        Assert.Equal(text, lockLook.lockText!.Content);
        Assert.Equal(locked ? HomeBtn.LockedTint : Vorrand.Engine.Rendering.Color.White, lockLook.images[0].Color);
        Assert.Equal(!locked, lockLook.unlockObj!.ActiveSelf);

        Tap(Home.Features.freeRewardBtn);
        RunFrames(5);
        float roll = lockLook.lockImage!.Transform.LocalRotation.Z;
        Assert.Equal(locked, MathF.Abs(roll) > 1e-3f);
    }

    [Fact]
    public void The_click_blocker_is_up_while_the_screen_arrives_and_gone_when_it_leaves()
    {
        Open(3);
        Assert.True(Home.clickBlocker!.ActiveSelf);
        RunSeconds(0.4f);
        Assert.False(Home.clickBlocker.ActiveSelf);

        Home.clickBlocker.SetActive(true);
        Scene.CloseMenu(); // switched away before the sequence lifted it
        Assert.False(Home.clickBlocker.ActiveSelf);
    }
}
