namespace Vorrand.Art.Objects;

/// <summary>The object tags the hole reacts to.</summary>
public static class ObjectTags
{
    public const string Eatable = "Eatable";
    public const string SpecialEvent = "SpecialEvent";
    public const string HoleSizeBooster = "HoleSizeBooster";
    public const string AddTimeBooster = "AddTimeBooster";
    public const string Bomb = "Bomb";
    public const string Bag = "Bag";
    public const string Coin = "Coin";
}
