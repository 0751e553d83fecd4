using Vorrand.Engine.Storage;
using Vorrand.Profile;
using Vorrand.Screens;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Profile;

/// <summary>Buying a skin: the coins and the skin change hands in one store transaction, or nothing changes.</summary>
public sealed class SkinPurchaseTests : ProfileTest
{
    private SkinMenu Menu => Screens.Skins;

    private SkinItem Cell(int index) => Menu.content!.GameObject.Transform.GetChild(index).GameObject.GetComponent<SkinItem>()!;

    private void Preview(int index)
    {
        Tap(Cell(index).btn);
        RunFrames(1);
    }

    [Theory]
    [InlineData(299, false, 299)]
    [InlineData(300, true, 0)] // exactly the price
    [InlineData(1000, true, 700)]
    public void Buying_takes_the_price_and_puts_the_skin_on_or_refuses_with_a_toast(int coins, bool bought, int left)
    {
        GameData.Coins = coins;
        Show(MenuType.Skin);
        Preview(1); // Candy, 300
        Assert.True(Menu.buyBtn!.GameObject.ActiveSelf);

        Tap(Menu.buyBtn);
        RunFrames(1);

        Assert.Equal(left, GameData.Coins);
        Assert.Equal(bought, GameData.IsBool(GameData.SkinUnlockKey(1)));
        Assert.Equal(bought ? 1 : 0, GameData.SelectedSkin);
        Assert.Equal(bought ? [] : [SkinMenu.NotEnoughCoins], Toasts.Shown);
        Assert.Equal(bought, Cell(1).check!.ActiveSelf);
        Assert.Equal(!bought, Cell(1).prizeParent!.ActiveSelf);
        if (bought)
            Assert.Equal(SkinMenu.SelectedText, Menu.selectedBtnText!.Content);
        Assert.Equal(!bought, Menu.buyBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_owned_skin_is_selected_with_one_press_and_a_second_press_changes_nothing()
    {
        GameData.SetBool(GameData.SkinUnlockKey(4), true);
        GameData.Coins = 50;
        Show(MenuType.Skin);
        Assert.Equal(SkinMenu.SelectedText, Menu.selectedBtnText!.Content); // the classic skin, worn
        Preview(4);
        Assert.Equal(SkinMenu.SelectText, Menu.selectedBtnText.Content);
        Assert.True(Cell(4).selected!.ActiveSelf);
        Assert.True(Cell(0).check!.ActiveSelf);

        int updates = 0;
        Action count = () => updates++;
        EventHandler.UpdateSkinItem += count;
        try
        {
            Tap(Menu.selectedBtn);
            RunFrames(1);
            Assert.Equal((4, SkinMenu.SelectedText, 1), (GameData.SelectedSkin, Menu.selectedBtnText.Content, updates));
            Assert.True(Cell(4).check!.ActiveSelf);
            Assert.False(Cell(0).check!.ActiveSelf);

            Tap(Menu.selectedBtn);
            RunFrames(1);
            Assert.Equal((4, 1), (GameData.SelectedSkin, updates));
        }
        finally
        {
            EventHandler.UpdateSkinItem -= count;
        }
        Assert.Equal(50, GameData.Coins);
    }

    [Fact]
    public void A_purchase_cut_off_inside_its_transaction_leaves_coins_and_skin_as_they_were_on_disk()
    {
        using var folder = new TempFolder();
        var store = new SqlitePreferenceStore(folder.Path);
        Prefs.Store = store;
        GameData.Coins = 800;
        // The balance is announced inside the claim; dying there is dying between the spend and the grant.
        Action die = () => throw new InvalidOperationException("killed mid-purchase");
        EventHandler.Coins += die;
        try
        {
            Assert.Throws<InvalidOperationException>(() => SkinScriptable.Default.Buy(4));
        }
        finally
        {
            EventHandler.Coins -= die;
        }
        Assert.Equal(800, GameData.Coins);
        store.Dispose();

        using var reopened = new SqlitePreferenceStore(folder.Path);
        Prefs.Store = reopened;
        Assert.Equal((800, false, 0), (GameData.Coins, GameData.IsBool(GameData.SkinUnlockKey(4)), GameData.SelectedSkin));

        Assert.Equal(SkinPurchase.Bought, SkinScriptable.Default.Buy(4));
        Assert.Equal(SkinPurchase.AlreadyOwned, SkinScriptable.Default.Buy(4));
        Assert.Equal((0, true, 4), (GameData.Coins, GameData.IsBool(GameData.SkinUnlockKey(4)), GameData.SelectedSkin));
    }
}
