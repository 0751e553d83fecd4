namespace Vorrand.Levels;

/// <summary>A level's difficulty as shown on the HUD and the level details screen.</summary>
public enum LevelDifficulty
{
    Normal = 0,
    Medium = 1,
    Hard = 2,
}
