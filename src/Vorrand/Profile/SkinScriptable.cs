using Vorrand.Art;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Gameplay;

namespace Vorrand.Profile;

/// <summary>
/// The hole skins in list order. The save keeps the worn skin's position (<c>SelectedSkin</c>) and one ownership
/// flag per skin id; a position is only worn when it is inside the list and its skin is owned, else the first
/// skin (always owned) is.
/// </summary>
public sealed class SkinScriptable : ISkinPictureSource
{
    private static SkinScriptable? _default;

    public List<SkinData> skins = [];

    /// <summary>The game's own skins.</summary>
    public static SkinScriptable Default => _default ??= CreateDefault();

    /// <summary>Makes sure the skin with id 0 is owned (the skins screen does this when it is created).</summary>
    public static void OwnFirstSkin() => GameData.SetBool(GameData.SkinUnlockKey(0), true);

    /// <summary>True when the skin at <paramref name="index"/> is owned; the first skin always is.</summary>
    public bool IsOwned(int index) =>
        index == 0 || (index > 0 && index < skins.Count && GameData.IsBool(GameData.SkinUnlockKey(skins[index].id)));

    /// <summary>The skin to wear: the stored position when it is in the list and owned, else 0.</summary>
    public int EquippedIndex()
    {
        int i = GameData.SelectedSkin;
        return i >= 0 && i < skins.Count && IsOwned(i) ? i : 0;
    }

    public string? GetSkinSprite(int index) => index >= 0 && index < skins.Count ? skins[index].sprite : null;

    /// <summary>
    /// Buys the skin at <paramref name="index"/>: the coins go and the skin is owned and worn in one store
    /// transaction, so a run cut off half-way has done all of it or none.
    /// </summary>
    public SkinPurchase Buy(int index)
    {
        if (index < 0 || index >= skins.Count)
            return SkinPurchase.NoSuchSkin;
        if (IsOwned(index))
            return SkinPurchase.AlreadyOwned;
        var skin = skins[index];
        if (GameData.Coins < skin.amount)
            return SkinPurchase.NotEnoughCoins;
        bool paid = false;
        GameData.Claim(() =>
        {
            paid = InventoryManager.SpendCoins(skin.amount);
            if (!paid)
                return;
            GameData.SetBool(GameData.SkinUnlockKey(skin.id), true);
            GameData.SelectedSkin = index;
        });
        return paid ? SkinPurchase.Bought : SkinPurchase.NotEnoughCoins;
    }

    /// <summary>Number of skins owned.</summary>
    public int OwnedCount()
    {
        int owned = 0;
        for (int i = 0; i < skins.Count; i++)
            owned += IsOwned(i) ? 1 : 0;
        return owned;
    }

    /// <summary>The save keeps positions: one error line, and false, when a skin's id is not its position.</summary>
    public bool CheckIds()
    {
        for (int i = 0; i < skins.Count; i++)
        {
            if (skins[i].id != i)
            {
                Log.Error($"[Skins] skin '{skins[i].name}' has id {skins[i].id} at position {i}; ids must equal positions");
                return false;
            }
        }
        return true;
    }

    private static SkinScriptable CreateDefault()
    {
        var list = new SkinScriptable();
        var looks = SkinArt.Looks;
        for (int i = 0; i < looks.Count; i++)
        {
            var (name, price, look) = looks[i];
            list.skins.Add(new SkinData { id = i, sprite = SkinArt.SkinSprite(i), mouth = SkinArt.MouthSprite(i), name = name, amount = price, look = look });
        }
        list.CheckIds();
        return list;
    }
}
