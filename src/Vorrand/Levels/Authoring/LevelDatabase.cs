/*
 * Holds level recipes in a list and makes independent copies of them, so that an edit to a copy
 * leaves the stored recipe alone. LevelObject copies the level's own fields and calls
 * SubLevelObject for each group, which hands the pattern and the item to the copy methods of their
 * own databases. Fields are copied by name, so a field added to LevelEntry or SubLevelEntry must
 * be added here too, or copies will carry its default.
 */
namespace Vorrand.Levels.Authoring;

/// <summary>Every level recipe, found by level number.</summary>
public sealed class LevelDatabase
{
    public List<LevelData> allLevels = [];

    /// <summary>The first recipe with that level number, or null.</summary>
    public LevelData? GetLevel(int levelNumber)
    {
        for (int i = 0; i < allLevels.Count; i++)
        {
            // Null slots and assets without a recipe are passed over instead of failing the
            // search.
            if (allLevels[i] is { levelEntry: { } entry } data && entry.levelNumber == levelNumber)
                return data;
        }
        return null;
    }

    /// <summary>A deep copy: the platform transform, the group list and every group are new objects.</summary>
    public static LevelEntry LevelObject(LevelEntry levelEntry)
    {
        ArgumentNullException.ThrowIfNull(levelEntry);
        // A missing group list is read as empty, so the copy has a list in either case.
        var groups = new List<SubLevelEntry>(levelEntry.subLevelEntries?.Count ?? 0);
        if (levelEntry.subLevelEntries != null)
        {
            for (int i = 0; i < levelEntry.subLevelEntries.Count; i++)
            {
                // Null groups are dropped, which closes the gaps: [A, null, B] is copied as [A,
                // B], so B moves from index 2 to index 1.
                if (levelEntry.subLevelEntries[i] is { } group)
                    groups.Add(SubLevelObject(group));
            }
        }
        // The pose is a reference type; sharing it would let a change to the copy's platform move
        // the source's platform as well.
        var pose = levelEntry.platformTransform;
        return new LevelEntry
        {
            levelNumber = levelEntry.levelNumber,
            levelCompleteTime = levelEntry.levelCompleteTime,
            levelDifficulty = levelEntry.levelDifficulty,
            platform = levelEntry.platform,
            platformTransform = pose == null
                ? null
                : new PlatformTransform { position = pose.position, rotation = pose.rotation, localScale = pose.localScale },
            subLevelEntries = groups,
        };
    }

    /// <summary>A deep copy of one group, with a new copy of its item.</summary>
    public static SubLevelEntry SubLevelObject(SubLevelEntry subLevelEntry)
    {
        ArgumentNullException.ThrowIfNull(subLevelEntry);
        return new SubLevelEntry
        {
            patternEntry = subLevelEntry.patternEntry == null ? null : PatternDatabase.PatternObject(subLevelEntry.patternEntry),
            patternScale = subLevelEntry.patternScale,
            patternPadding = subLevelEntry.patternPadding,
            position = subLevelEntry.position,
            rotation = subLevelEntry.rotation,
            pointCountOnEdge = subLevelEntry.pointCountOnEdge,
            itemLocalScale = subLevelEntry.itemLocalScale,
            icon = subLevelEntry.icon,
            itemEntry = subLevelEntry.itemEntry == null ? null : ItemDatabase.ItemObject(subLevelEntry.itemEntry),
            itemRotation = subLevelEntry.itemRotation,
            collectibleType = subLevelEntry.collectibleType,
            itemCount = subLevelEntry.itemCount,
            itemScore = subLevelEntry.itemScore,
            sizeOfItem = subLevelEntry.sizeOfItem,
            lookAtCenter = subLevelEntry.lookAtCenter,
        };
    }
}
