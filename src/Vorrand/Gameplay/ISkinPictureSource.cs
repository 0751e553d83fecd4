namespace Vorrand.Gameplay;

/// <summary>The hole skins' pictures by skin number (the skin list).</summary>
public interface ISkinPictureSource
{
    /// <summary>Sprite name of skin <paramref name="index"/>, or null when there is no such skin.</summary>
    string? GetSkinSprite(int index);
}
