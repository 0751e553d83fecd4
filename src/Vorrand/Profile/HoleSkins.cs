using Vorrand.Gameplay;

namespace Vorrand.Profile;

/// <summary>
/// The one call every level manager makes when its level starts: the hole wears the skin the player has on,
/// checked against the list and against what they own.
/// </summary>
public static class HoleSkins
{
    /// <summary>
    /// Dresses <paramref name="hole"/> in the worn skin of <paramref name="source"/> (the game's skins when none
    /// is given). A plain picture list has no ownership to check, so only its bounds are.
    /// </summary>
    public static void Apply(ILevelHole hole, ISkinPictureSource? source = null)
    {
        ArgumentNullException.ThrowIfNull(hole);
        source ??= SkinScriptable.Default;
        if (source is not SkinScriptable skins)
        {
            int stored = GameData.SelectedSkin;
            hole.SetSkin(source.GetSkinSprite(stored) ?? source.GetSkinSprite(0));
            return;
        }
        int index = skins.EquippedIndex();
        if (index >= skins.skins.Count)
            return;
        var skin = skins.skins[index];
        hole.SetSkin(skin.sprite);
        if (hole is HoleManager manager && skin.look != null)
            manager.ApplyLook(skin.look);
    }
}
