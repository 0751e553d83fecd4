using Vorrand.Tests.Support;
using Vorrand.Economy;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Tests.Gameplay;

public sealed class BoosterBtnTests : PowerupTest
{
    private readonly Choice _choice = new();

    private sealed class Choice : IBoosterChoice
    {
        public bool UseAddTimeBooster { get; set; }
        public bool UseHoleBooster { get; set; }
    }

    private BoosterBtn Toggle(PowerupType type, int level, int unlockAt = 14)
    {
        GameData.CurrentLevel = level;
        var root = Track(UiKit.CreateCanvas("Popup").GameObject).Transform;
        var go = UiKit.Node(type + " Toggle", root).GameObject;
        go.SetActive(false);
        GameObject Part(string name) => UiKit.Node(name, go.Transform).GameObject;
        var toggle = go.AddComponent(new BoosterBtn
        {
            powerupType = type,
            unLockCount = unlockAt,
            lockObject = Part("Lock"),
            unLockObject = Part("Unlocked"),
            unLockTxt = Part("Level").AddComponent<Text>(),
            button = go.AddComponent<Button>(),
            addBtn = Part("Add"),
            textParent = Part("Count"),
            infinityParent = Part("Infinity"),
            selected = Part("Selected"),
            text = Part("CountText").AddComponent<Text>(),
            timeText = Part("TimeText").AddComponent<Text>(),
            image = Part("Background").AddComponent<Image>(),
            selectedBg = ["off", "on"],
            choice = _choice,
        });
        go.SetActive(true);
        RunFrames(1);
        return toggle;
    }

    [Fact]
    public void A_press_with_stock_toggles_the_choice_the_level_reads()
    {
        InventoryManager.SetPowerUpForEditor(PowerupType.HoleBooster, 2);
        var toggle = Toggle(PowerupType.HoleBooster, level: 20);
        Assert.True(toggle.textParent!.ActiveSelf);
        Assert.Equal("2", toggle.text!.Content);

        Tap(toggle.button!);
        Assert.True(_choice.UseHoleBooster);
        Assert.False(_choice.UseAddTimeBooster);
        Assert.True(toggle.selected!.ActiveSelf);
        Assert.Equal("on", toggle.image!.Sprite);

        Tap(toggle.button);
        Assert.False(_choice.UseHoleBooster);
        Assert.Equal("off", toggle.image.Sprite);
        Assert.Equal(2, InventoryManager.GetPowerupCount(PowerupType.HoleBooster));
    }

    [Fact]
    public void Locked_it_tells_the_level_and_without_stock_it_opens_the_offer()
    {
        var locked = Toggle(PowerupType.AddTime, level: 15, unlockAt: 16);
        Tap(locked.button!);
        Assert.Equal([("Unlock at level 16", 1.5f, false, null)], Toasts.Details);
        Assert.Equal("Lvl 16", locked.unLockTxt!.Content);
        Assert.True(locked.lockObject!.ActiveSelf);

        var empty = Toggle(PowerupType.HoleBooster, level: 20);
        Tap(empty.button!);
        Assert.Equal(["AddPowerUp", "ShowMenu(HoleBooster)"], Overlay.Opened);
        Assert.False(empty.IsSelected);
        Assert.True(empty.addBtn!.ActiveSelf);
        Assert.False(_choice.UseHoleBooster);
    }

    [Fact]
    public void Unlimited_use_keeps_it_chosen_until_a_second_is_left()
    {
        InventoryManager.AddPowerUpTime(PowerupType.AddTime, 2);
        var toggle = Toggle(PowerupType.AddTime, level: 20);
        Assert.True(toggle.IsSelected && toggle.IsInfinity);
        Assert.True(_choice.UseAddTimeBooster);
        Assert.Equal("2m 0s", toggle.timeText!.Content);
        Assert.True(toggle.infinityParent!.ActiveSelf);
        Assert.False(toggle.addBtn!.ActiveSelf);

        Tap(toggle.button!);
        Assert.True(_choice.UseAddTimeBooster);

        Clock.Advance(TimeSpan.FromSeconds(119));
        EventHandler.InvokeOnSecondTick();
        Assert.False(toggle.IsSelected);
        Assert.False(toggle.IsInfinity);
        Assert.False(_choice.UseAddTimeBooster);
        Assert.True(toggle.addBtn.ActiveSelf);
    }

    [Fact]
    public void Unlimited_time_that_ran_out_between_ticks_takes_the_free_choice_with_it()
    {
        InventoryManager.AddPowerUpTime(PowerupType.HoleBooster, 5);
        var toggle = Toggle(PowerupType.HoleBooster, level: 20);
        Assert.True(_choice.UseHoleBooster);

        Clock.Advance(TimeSpan.FromHours(3));
        EventHandler.InvokeOnSecondTick();

        Assert.False(toggle.IsInfinity);
        Assert.False(_choice.UseHoleBooster);
    }

    [Fact]
    public void A_clock_set_back_shows_the_time_the_grant_had()
    {
        InventoryManager.AddPowerUpTime(PowerupType.AddTime, 10);
        var toggle = Toggle(PowerupType.AddTime, level: 20);
        string before = toggle.timeText!.Content;

        Clock.UtcNow -= TimeSpan.FromDays(40);
        EventHandler.InvokeOnSecondTick();

        Assert.Equal(before, toggle.timeText.Content);
        Assert.True(toggle.IsInfinity);
    }
}
