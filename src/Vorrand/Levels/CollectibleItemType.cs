namespace Vorrand.Levels;

/// <summary>The theme of the live-event collectible; the names are what the preference store keeps.</summary>
public enum CollectibleItemType
{
    Bag = 0,
    Bell = 1,
    Trophy = 2,
    Cone = 3,
    Glove = 4,
    Shoe = 5,
    Whistle = 6,
    FinalTrophy = 7,
    Football = 8,
}
