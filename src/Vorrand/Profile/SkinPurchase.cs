namespace Vorrand.Profile;

/// <summary>How a press on the buy button ended.</summary>
public enum SkinPurchase
{
    Bought,
    NotEnoughCoins,
    AlreadyOwned,
    NoSuchSkin,
}
