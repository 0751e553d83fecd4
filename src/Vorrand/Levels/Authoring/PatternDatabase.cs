using Vorrand.Engine.Platform;

namespace Vorrand.Levels.Authoring;

/// <summary>The pattern library: one pattern per type.</summary>
public sealed class PatternDatabase
{
    public List<PatternEntry> allPatterns = [];

    /// <summary>The first pattern of the type, or a new empty one (not stored) when there is none.</summary>
    public PatternEntry GetPattern(PatternType type)
    {
        for (int i = 0; i < allPatterns.Count; i++)
            if (allPatterns[i].type == type) return allPatterns[i];
        return new PatternEntry { type = type };
    }

    /// <summary>Stores the pattern in place of the first one of its type, or appends it.</summary>
    public void SavePattern(PatternEntry pattern)
    {
        for (int i = 0; i < allPatterns.Count; i++)
        {
            if (allPatterns[i].type != pattern.type) continue;
            allPatterns[i] = pattern;
            Log.Info(string.Format("Override The Pattern of {0}", pattern.type));
            return;
        }
        allPatterns.Add(pattern);
        Log.Info(string.Format("Save New Pattern of {0}", pattern.type));
    }

    /// <summary>A deep copy that shares no list with the source.</summary>
    public static PatternEntry PatternObject(PatternEntry pattern) => new()
    {
        type = pattern.type,
        closed = pattern.closed,
        useBezier = pattern.useBezier,
        smoothSegmentsPerEdge = pattern.smoothSegmentsPerEdge,
        predefineShapes = new PredefineShapes(pattern.predefineShapes),
        points = [.. pattern.points],
        handleIn = [.. pattern.handleIn],
        handleOut = [.. pattern.handleOut],
    };
}
