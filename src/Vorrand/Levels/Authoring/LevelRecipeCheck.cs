using System.Numerics;

namespace Vorrand.Levels.Authoring;

/// <summary>
/// What a recipe must hold before the baker lays it out: real numbers, lists where lists belong, and
/// counts small enough that laying them out neither runs out of memory nor gives a level no frame can
/// keep up with. A recipe is a file anyone can edit, so this is checked before any of it is trusted.
/// </summary>
public static class LevelRecipeCheck
{
    /// <summary>Most items one group may lay out.</summary>
    public const int MaxItemsPerGroup = 5000;

    /// <summary>Most groups one recipe may have.</summary>
    public const int MaxGroups = 500;

    /// <summary>Most curve steps between two pattern points.</summary>
    public const int MaxSegmentsPerEdge = 64;

    /// <summary>Every problem of the recipe, each with the group it is in; empty when it can be baked.</summary>
    public static List<string> FindProblems(LevelEntry recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var problems = new List<string>();
        if (recipe.platformTransform is { } pose)
        {
            Finite(problems, "the platform position", pose.position);
            Finite(problems, "the platform rotation", pose.rotation);
            Finite(problems, "the platform scale", pose.localScale);
        }
        if (recipe.subLevelEntries == null)
        {
            problems.Add("the group list is null");
            return problems;
        }
        if (recipe.subLevelEntries.Count > MaxGroups)
        {
            problems.Add($"{recipe.subLevelEntries.Count} groups, more than {MaxGroups}");
            return problems;
        }
        for (int g = 0; g < recipe.subLevelEntries.Count; g++)
        {
            if (recipe.subLevelEntries[g] is { } group)
                CheckGroup(group, $"group {g + 1}", problems);
        }
        return problems;
    }

    private static void CheckGroup(SubLevelEntry group, string label, List<string> problems)
    {
        Finite(problems, $"{label}: the pattern scale", group.patternScale);
        Finite(problems, $"{label}: the pattern padding", group.patternPadding);
        Finite(problems, $"{label}: the position", group.position);
        Finite(problems, $"{label}: the rotation", group.rotation);
        Finite(problems, $"{label}: the item scale", group.itemLocalScale);
        Finite(problems, $"{label}: the item rotation", group.itemRotation);
        if (group.itemCount > MaxItemsPerGroup)
            problems.Add($"{label}: {group.itemCount} items, more than {MaxItemsPerGroup}");
        if (group.pointCountOnEdge > MaxItemsPerGroup)
            problems.Add($"{label}: {group.pointCountOnEdge} items per edge, more than {MaxItemsPerGroup}");
        if (group.patternEntry is not { } pattern)
            return;
        if (pattern.points == null || pattern.handleIn == null || pattern.handleOut == null)
        {
            problems.Add($"{label}: the pattern's point or handle list is null");
            return;
        }
        if (pattern.points.Count > MaxItemsPerGroup)
            problems.Add($"{label}: the pattern has {pattern.points.Count} points, more than {MaxItemsPerGroup}");
        if (pattern.smoothSegmentsPerEdge > MaxSegmentsPerEdge)
            problems.Add($"{label}: {pattern.smoothSegmentsPerEdge} curve steps per edge, more than {MaxSegmentsPerEdge}");
        // long: a count per edge times the edges must not wrap round into a small number.
        long edges = pattern.closed ? pattern.points.Count : Math.Max(0, pattern.points.Count - 1);
        if (group.itemCount <= 0 && (long)group.pointCountOnEdge * edges > MaxItemsPerGroup)
            problems.Add($"{label}: {(long)group.pointCountOnEdge * edges} items along the pattern, more than {MaxItemsPerGroup}");
        Finite(problems, $"{label}: a pattern point", pattern.points);
        Finite(problems, $"{label}: a pattern handle", pattern.handleIn);
        Finite(problems, $"{label}: a pattern handle", pattern.handleOut);
    }

    private static void Finite(List<string> problems, string what, float value)
    {
        if (!float.IsFinite(value))
            problems.Add($"{what} is not a finite number");
    }

    private static void Finite(List<string> problems, string what, Vector3 v)
    {
        if (!(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)))
            problems.Add($"{what} is not a finite number");
    }

    private static void Finite(List<string> problems, string what, Quaternion q)
    {
        if (!(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W)))
            problems.Add($"{what} is not a finite number");
    }

    private static void Finite(List<string> problems, string what, List<Vector3> points)
    {
        foreach (var p in points)
        {
            if (!(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)))
            {
                problems.Add($"{what} is not a finite number");
                return;
            }
        }
    }
}
