using System.Numerics;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Scenes.Game;
using Vorrand.Tests.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Tests.Economy;

/// <summary>The tutorial layer over the level's power-up row, as the game scene builds them, without a level.</summary>
public sealed class TutorialManagerTests : PowerupTest
{
    private PowerupButton[] _slots = [];
    private TutorialManager _tutorial = null!;

    private void Level(int level)
    {
        GameData.CurrentLevel = level;
        var canvas = Track(UiKit.CreateCanvas("Game UI").GameObject).RectTransform!;
        var hud = UiKit.Node("HUD", canvas).Fill();
        var area = UiKit.Node("Powerup Area", hud);
        area.At(new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(680f, PowerupBar.ButtonSize));
        var (slots, handler) = PowerupBar.Build(area, null);
        Track(handler.GameObject);
        _slots = slots;
        _tutorial = TutorialOverlay.Build(hud, area, slots);
        RunSeconds(0.5f);
    }

    private PowerupButton Slot(PowerupType type) => _slots.Single(s => s.type == type);

    private static bool Unlocked(PowerupType type) => GameData.IsBool(GameData.PowerUpUnlockedKey(type));

    [Fact]
    public void Level_4_gives_the_first_hole_boost_for_free_once_then_the_slot_takes_from_the_stock_again()
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.HoleSize, 3);
        Level(4);
        var slot = Slot(PowerupType.HoleSize);
        Assert.True(_tutorial.powerUpTut!.ActiveSelf);
        Assert.Equal(new Vector3(1.2f), slot.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, Slot(PowerupType.Compass).Transform.LocalScale);
        Assert.Equal("Temporarily boost your hole size for 10 seconds", _tutorial.leftTxt!.Content);

        Tap(slot.btn!);
        Tap(slot.btn);
        Assert.Equal(1, Count("Used(HoleSize)"));
        Assert.Equal(3, InventoryManager.GetPowerupCount(PowerupType.HoleSize));
        Assert.True(Unlocked(PowerupType.HoleSize));
        Assert.True(slot.isPowerUpRunning);

        RunSeconds(0.6f);
        Assert.False(_tutorial.powerUpTut.ActiveSelf);
        Assert.All(_slots.Where(s => s != slot), s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
        Assert.InRange(slot.Transform.LocalScale.X, 1f, 1.05f); // back in the row, pulsing while it runs

        RunSeconds(10f);
        Tap(slot.btn);
        Assert.Equal(2, Count("Used(HoleSize)"));
        Assert.Equal(2, InventoryManager.GetPowerupCount(PowerupType.HoleSize));
    }

    [Fact]
    public void Moving_instead_ends_the_tutorial_without_the_free_use_and_gives_the_slot_back()
    {
        Level(6);
        Assert.Equal(1, _tutorial.ActiveSlot);

        EventHandler.InvokeOnPlayerStartedPlaying();

        Assert.Equal(-1, _tutorial.ActiveSlot);
        Assert.False(_tutorial.powerUpTut!.ActiveSelf);
        Assert.All(_slots, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
        Assert.False(Unlocked(PowerupType.Compass));
        Tap(Slot(PowerupType.Compass).btn!); // none in stock: the offer, as any press
        Assert.Equal(0, Count("Used(Compass)"));
        Assert.Equal(["AddPowerUp", "ShowMenu(Compass)"], Overlay.Opened);
    }

    [Theory]
    [InlineData(4, PowerupType.HoleSize, 0, "left")]
    [InlineData(6, PowerupType.Compass, 1, "left")]
    [InlineData(8, PowerupType.Magnet, 2, "right")]
    [InlineData(10, PowerupType.FreezeTime, 3, "right")]
    public void Each_tutorial_level_offers_its_slot_with_the_bubble_over_that_half_of_the_row(int level, PowerupType type, int slot, string side)
    {
        Level(level);

        Assert.Equal(slot, _tutorial.ActiveSlot);
        Assert.Same(_slots[slot], Slot(type));
        Assert.Equal(new Vector3(1.2f), Slot(type).Transform.LocalScale);
        var (shown, hidden, text) = side == "left"
            ? (_tutorial.leftObj!, _tutorial.rightObj!, _tutorial.leftTxt!)
            : (_tutorial.rightObj!, _tutorial.leftObj!, _tutorial.rightTxt!);
        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(PowerupCatalogue.Of(type).Description, text.Content);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(8, true)]
    public void No_tutorial_on_a_level_without_one_nor_for_a_free_use_already_taken(int level, bool taken)
    {
        GameData.SetBool(GameData.PowerUpUnlockedKey(PowerupType.Magnet), taken);
        Level(level);

        Assert.Equal(-1, _tutorial.ActiveSlot);
        Assert.False(_tutorial.powerUpTut!.ActiveSelf);
        Assert.All(_slots, s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
    }

    [Fact]
    public void The_second_level_hint_goes_with_its_button_and_the_hand_once_the_player_moves()
    {
        Level(2);
        RunSeconds(0.3f);
        Assert.True(_tutorial.level2Tut!.ActiveSelf);
        Assert.True(_tutorial._moveToDragAnimation!.ActiveSelf);

        Tap(_tutorial.gotItBtn!);
        RunSeconds(0.5f);
        Assert.False(_tutorial.level2Tut.ActiveSelf);
        Assert.True(_tutorial._moveToDragAnimation.ActiveSelf);

        EventHandler.InvokeOnPlayerStartedPlaying();
        Assert.False(_tutorial._moveToDragAnimation.ActiveSelf);
    }

    [Fact]
    public void A_player_who_moves_before_the_hint_is_due_never_sees_it()
    {
        Level(1);
        EventHandler.InvokeOnPlayerStartedPlaying();
        RunSeconds(1f);

        Assert.False(_tutorial.level1Tut!.ActiveSelf);
        Assert.False(_tutorial._moveToDragAnimation!.ActiveSelf);
    }
}
