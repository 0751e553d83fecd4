namespace Vorrand.Gameplay;

/// <summary>Where a power-up kind is offered: on the level's power-up bar, or as a tile on the pre-level popup.</summary>
public enum PowerupRow
{
    Bar = 0,
    PreLevel = 1,
}
