namespace Vorrand.Profile;

/// <summary>What a skin lays over its rim's base colour, in its accent colour.</summary>
public enum RimPattern
{
    Solid = 0,
    Stripes = 1,
    Dots = 2,
    Dashes = 3,
    Diamonds = 4,
}
