namespace Vorrand.Flow;

/// <summary>Every level finished in this run, in order; the run report is written from it.</summary>
public static class LevelJournal
{
    private static readonly List<PlayedLevel> Played = [];

    public static IReadOnlyList<PlayedLevel> Levels => Played;

    public static void Record(PlayedLevel level) => Played.Add(level);

    public static void Clear() => Played.Clear();
}
