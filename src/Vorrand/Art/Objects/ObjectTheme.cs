namespace Vorrand.Art.Objects;

/// <summary>The themes a level's objects come from.</summary>
public enum ObjectTheme
{
    Fruit,
    Food,
    Toys,
    City,
    Garden,
    Sports,

    /// <summary>Bombs, boosters, coins and live-event collectibles: shared by every theme.</summary>
    Special,
}
