namespace Vorrand.Levels.Authoring;

/// <summary>A plan for filling levels with items along paths; the authoring tools read it.</summary>
public sealed class LevelSpawnPlan
{
    public List<LevelSpawnEntry> levels = [];
}
