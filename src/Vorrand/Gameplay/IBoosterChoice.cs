namespace Vorrand.Gameplay;

/// <summary>Where the pre-level booster toggles leave the player's choice (the game manager); the level manager reads it back through <see cref="ILevelSession"/>.</summary>
public interface IBoosterChoice
{
    /// <summary>The extra-time booster is chosen for the next level.</summary>
    bool UseAddTimeBooster { get; set; }

    /// <summary>The hole booster is chosen for the next level.</summary>
    bool UseHoleBooster { get; set; }
}
