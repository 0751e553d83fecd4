using Vorrand.Engine.Content;
using Vorrand.Gameplay;
using Vorrand.Levels;

namespace Vorrand.Desktop;

/// <summary>
/// The difficulty curve: every asked level played headless by the bot, a few seeds each, in parallel child
/// processes; then one table of the clock the bot left and the runs it lost.
/// </summary>
public static class CurveCommand
{
    /// <summary>Runs per level when --runs is not given.</summary>
    public const int DefaultRuns = 3;

    /// <summary>Seed of each level's first run when --seed is not given.</summary>
    public const int DefaultSeed = 1;

    /// <summary>Plays the levels in child processes of this program and prints the curve.</summary>
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var scratch = Directory.CreateTempSubdirectory("vorrand-curve-");
        try
        {
            return Run(options, stdout, stderr, job => ChildLevelRun.Play(job, scratch.FullName));
        }
        finally
        {
            try
            {
                scratch.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A scratch folder left in the temp folder harms nobody.
            }
        }
    }

    /// <summary>Plays each job through <paramref name="play"/> (called from several threads at once) and prints the curve.</summary>
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr, Func<CurveJob, CurveRun> play)
    {
        var tables = ContentLoader.Load<LevelDataScriptable>(LevelDataScriptable.ResourcePath);
        int shipped = tables?.levelData.Count ?? 0;
        if (shipped == 0)
        {
            stderr.WriteLine("vorrand: curve: the game ships no level table");
            return DesktopApp.ExitFailed;
        }
        int first = options.CurveFirstLevel ?? 1, last = options.CurveLastLevel ?? shipped;
        if (last > shipped)
        {
            stderr.WriteLine($"vorrand: curve: level {last} is not shipped; the game has levels 1 to {shipped}");
            return DesktopApp.ExitUsage;
        }
        var skill = options.BotSkill ?? BotSkill.Casual;
        int runs = options.Runs ?? DefaultRuns, seed = options.Seed ?? DefaultSeed;

        var levels = new List<(int Level, string Kind, int Seconds)>();
        for (int level = first; level <= last; level++)
        {
            var asset = tables!.LoadLevel(level);
            levels.Add((level, asset is null ? "?" : KindOf(asset.levelDifficulty), options.OpenClock ?? asset?.levelTime ?? 0));
        }

        var jobs = new List<CurveJob>();
        foreach (var (level, _, _) in levels)
        {
            for (int run = 0; run < runs; run++)
                jobs.Add(new CurveJob(level, unchecked(seed + run), skill, options.OpenClock));
        }
        var results = new CurveRun[jobs.Count];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = options.Parallel ?? Environment.ProcessorCount };
        Parallel.For(0, jobs.Count, parallel, i => results[i] = play(jobs[i]));

        var rows = new List<CurveRow>();
        for (int i = 0; i < levels.Count; i++)
            rows.Add(Row(levels[i].Level, levels[i].Kind, levels[i].Seconds, results.AsSpan(i * runs, runs).ToArray()));

        CurveTable.Print(rows, skill, runs, stdout);
        if (options.Report is { } report && !TryWrite(report, rows, stderr))
            return DesktopApp.ExitFailed;
        int failed = results.Count(r => r.outcome == CurveRun.Failed);
        if (failed > 0)
        {
            stderr.WriteLine($"vorrand: curve: {failed} run(s) gave no result (a child process failed)");
            return DesktopApp.ExitFailed;
        }
        return DesktopApp.ExitOk;
    }

    /// <summary>The name the curve gives a level's difficulty.</summary>
    public static string KindOf(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.Medium => "Medium",
        LevelDifficulty.Hard => "Hard",
        _ => "Easy",
    };

    // A revive is a loss the player paid their way out of: that run left nothing of the level's own clock.
    private static CurveRow Row(int level, string kind, int seconds, CurveRun[] runs)
    {
        double left = runs.Average(r => r.Clean ? r.timeLeft : 0);
        double share = seconds > 0 ? Math.Clamp(left / seconds, 0, 1) : 0;
        var clean = runs.Where(r => r.Clean).ToList();
        double took = clean.Count > 0 ? clean.Average(r => Math.Max(0, seconds - r.timeLeft)) : 0;
        return new CurveRow(level, kind, seconds, Math.Round(left, 1), Math.Round(share, 3), runs.Length - clean.Count, Math.Round(took, 1), runs);
    }

    private static bool TryWrite(string path, List<CurveRow> rows, TextWriter stderr)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            bool csv = string.Equals(Path.GetExtension(full), ".csv", StringComparison.OrdinalIgnoreCase);
            if (!Vorrand.Engine.Storage.AtomicFile.WriteAllText(full, csv ? CurveTable.ToCsv(rows) : CurveTable.ToJson(rows)))
                throw new IOException($"the report could not be written to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"vorrand: curve: could not write the report {path}: {e.Message}");
            return false;
        }
    }
}
