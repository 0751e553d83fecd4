using Vorrand.Tests.Support;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Storage;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;
using Vorrand.Widgets;

namespace Vorrand.Tests.Gameplay;

/// <summary>The level's power-up row as the bar builder makes it, on a canvas of its own.</summary>
public sealed class PowerupButtonTests : PowerupTest
{
    private PowerupButton[] _buttons = [];
    private PowerupHandler? _handler;

    private void Bar(int level)
    {
        GameData.CurrentLevel = level;
        var canvas = Track(UiKit.CreateCanvas("Hud").GameObject);
        (_buttons, _handler) = PowerupBar.Build(canvas.RectTransform!, null);
        Track(_handler.GameObject);
        RunFrames(1);
    }

    private PowerupButton Button(PowerupType type) => _buttons.Single(b => b.type == type);

    private static string Label(PowerupButton button) => button.coutTxt!.Content;

    [Fact]
    public void A_locked_button_only_says_when_it_unlocks()
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.Magnet, 3);
        Bar(level: 7);
        var magnet = Button(PowerupType.Magnet);

        Tap(magnet.btn!);

        Assert.Equal([("Unlock at 8", 1.5f, false, null)], Toasts.Details);
        Assert.Equal(3, InventoryManager.GetPowerupCount(PowerupType.Magnet));
        Assert.DoesNotContain(Journal, e => e.StartsWith("Used", StringComparison.Ordinal));
        Assert.True(magnet._lockIcon!.ActiveSelf);
        Assert.False(magnet._amountIcon!.ActiveSelf);
        Assert.Equal("Lvl. 8", magnet._unlockLevelText!.Content);
        Assert.False(Button(PowerupType.HoleSize)._lockIcon!.ActiveSelf);
    }

    [Fact]
    public void A_use_takes_one_from_the_stock_announces_it_and_blocks_presses_while_it_runs()
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.Compass, 1);
        Bar(level: 20);
        var compass = Button(PowerupType.Compass);
        Assert.Equal("1", Label(compass));

        Tap(compass.btn!);
        Tap(compass.btn);

        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.Compass));
        Assert.Equal(1, Count("Used(Compass)"));
        Assert.True(compass.isPowerUpRunning);
        Assert.Equal("0", Label(compass));
        Assert.True(compass._addButton!.ActiveSelf);
        Assert.Empty(Overlay.Opened);

        RunSeconds(15.1f);
        Assert.False(compass.isPowerUpRunning);
        Assert.Equal(1, Count("CompassEnd"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)] // a save edited below zero
    public void An_empty_stock_opens_the_offer_and_never_goes_below_zero(int stock)
    {
        Prefs.SetInt(GameData.PowerUpKey(PowerupType.FreezeTime), stock);
        Bar(level: 20);
        var freeze = Button(PowerupType.FreezeTime);
        Assert.Equal("0", Label(freeze));
        Assert.True(freeze._addButton!.ActiveSelf);

        Tap(freeze.btn!);

        Assert.Equal(["AddPowerUp", "ShowMenu(FreezeTime)"], Overlay.Opened);
        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.FreezeTime));
        Assert.False(freeze.isPowerUpRunning);
        Assert.DoesNotContain(Journal, e => e.StartsWith("Used", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_overlay_controller_an_empty_stock_warns_and_tells_the_player()
    {
        Bar(level: 20);
        LevelServices.OverlayScreens = null;

        Tap(Button(PowerupType.HoleSize).btn!);

        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("[PowerupButton]", StringComparison.Ordinal));
        Assert.Equal([("Try again later", 1.5f, false, null)], Toasts.Details);
    }

    [Fact]
    public void The_fill_stops_with_the_pause_and_goes_on_from_the_same_point()
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.Magnet, 2);
        Bar(level: 20);
        var magnet = Button(PowerupType.Magnet);
        Tap(magnet.btn!);
        RunSeconds(4f);

        EventHandler.InvokeIsGamePause(true);
        float fill = magnet.fillImage!.FillAmount;
        Assert.Equal(0.6f, fill, 0.01f);
        RunSeconds(30f);
        Assert.Equal(fill, magnet.fillImage.FillAmount);

        EventHandler.InvokeIsGamePause(false);
        RunSeconds(5.9f);
        Assert.True(magnet.isPowerUpRunning);
        Assert.Equal(0, Count("MagnetEnd"));
        RunSeconds(0.2f);
        Assert.False(magnet.isPowerUpRunning);
        Assert.Equal(1, Count("MagnetEnd"));
    }

    [Fact]
    public void Unlimited_use_takes_nothing_and_shows_a_sane_time_whatever_the_clock_did()
    {
        InventoryManager.AddPowerUpTime(PowerupType.HoleSize, 30);
        Bar(level: 20);
        var hole = Button(PowerupType.HoleSize);
        Assert.Equal("30m 0s", Label(hole));
        Assert.False(hole._addButton!.ActiveSelf);

        Tap(hole.btn!);
        Assert.Equal(1, Count("Used(HoleSize)"));
        Assert.Equal(0, InventoryManager.GetPowerupCount(PowerupType.HoleSize));

        // Set a year back: the unlimited use neither grows nor runs while the clock is behind.
        Clock.UtcNow -= TimeSpan.FromDays(365);
        EventHandler.InvokeOnSecondTick();
        Assert.Equal("30m 0s", Label(hole));

        Clock.Advance(TimeSpan.FromDays(366));
        EventHandler.InvokeOnSecondTick();
        Assert.Equal("0", Label(hole));
        Assert.True(hole._addButton.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_shows_its_kind_running_once()
    {
        Bar(level: 20);
        var compass = Button(PowerupType.Compass);

        EventHandler.InvokeUpdatePowerUpBtn(PowerupType.Compass);
        RunSeconds(5f);
        EventHandler.InvokeUpdatePowerUpBtn(PowerupType.Compass);

        Assert.True(compass.isPowerUpRunning);
        Assert.False(Button(PowerupType.Magnet).isPowerUpRunning);
        Assert.Equal(0.66f, compass.fillImage!.FillAmount, 0.01f);
    }

    [Theory]
    [InlineData(Key.Digit1, PowerupType.HoleSize)]
    [InlineData(Key.Digit2, PowerupType.Compass)]
    [InlineData(Key.Digit3, PowerupType.Magnet)]
    [InlineData(Key.Digit4, PowerupType.FreezeTime)]
    public void Keys_one_to_four_press_the_row_from_the_left(Key key, PowerupType type)
    {
        foreach (var kind in PowerupCatalogue.Bar)
            InventoryManager.SetPowerUpForEditor(kind.Type, 1);
        Bar(level: 20);

        PressKey(key);

        Assert.Equal([$"Used({type})"], Journal.Where(e => e.StartsWith("Used", StringComparison.Ordinal)));
        Assert.Equal(0, InventoryManager.GetPowerupCount(type));
    }

    [Fact]
    public void A_key_does_nothing_for_a_hidden_button()
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.HoleSize, 1);
        Bar(level: 20);
        Button(PowerupType.HoleSize).GameObject.SetActive(false);

        PressKey(Key.Digit1);

        Assert.Equal(1, InventoryManager.GetPowerupCount(PowerupType.HoleSize));
    }
}
