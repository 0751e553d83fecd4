using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Screens.Home;

namespace Vorrand.Profile;

/// <summary>
/// The bot's way through the skins screen in unattended sessions: with coins to spare it goes to the skins tab,
/// picks the cheapest skin it does not own, buys it, and goes home to play in it.
/// </summary>
public static class SkinShopper
{
    /// <summary>Coins the bot keeps back for revives and lives after a purchase.</summary>
    public const int Reserve = 600;

    /// <summary>The cheapest skin not owned that the coins cover with the reserve left, or −1.</summary>
    public static int Wanted(SkinScriptable skins)
    {
        ArgumentNullException.ThrowIfNull(skins);
        int best = -1;
        for (int i = 0; i < skins.skins.Count; i++)
        {
            if (skins.IsOwned(i) || (long)skins.skins[i].amount + Reserve > GameData.Coins)
                continue;
            if (best < 0 || skins.skins[i].amount < skins.skins[best].amount)
                best = i;
        }
        return best;
    }

    /// <summary>On the home screen: the skins tab when a skin is wanted and the tab is there, else null.</summary>
    public static Button? FromHome() =>
        Wanted(SkinMenu.Instance?.scriptable ?? SkinScriptable.Default) >= 0 ? Tab(BtnType.Skin) : null;

    /// <summary>On the skins screen: the wanted skin's cell, then the buy button, then the home tab.</summary>
    public static Button? OnSkins(SkinMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        int wanted = Wanted(menu.scriptable);
        if (wanted < 0)
            return Tab(BtnType.Home);
        if (menu.SelectedSkin != wanted)
        {
            var cells = new List<SkinItem>();
            menu.content?.GameObject.GetComponentsInChildren(cells);
            foreach (var cell in cells)
            {
                if (cell._index == wanted && !cell.GameObject.IsDestroying)
                    return cell.btn;
            }
            return Tab(BtnType.Home);
        }
        return menu.buyBtn;
    }

    private static Button? Tab(BtnType type) =>
        GameObject.Find(type + " Tab")?.GetComponent<BottomBtn>() is { IsAvailable: true } tab ? tab.button : null;
}
