#:project ../../src/Vorrand/Vorrand.csproj
#:property PublishAot=false
// Sketches the shipped normal level recipes from the difficulty curve below (--events and --bonus also
// sketch those sets). Run it when the curve changes:
//   dotnet run tools/level-designer/LevelDesigner.cs -- content/recipes
// then bake:  dotnet run --project src/Vorrand.Desktop -- bake-levels content/recipes src/Vorrand/Content
// Recipes are plain JSON and may be edited by hand afterwards; the bake checks every one.
//
// Countdowns come from the pace table beside this file: how long the casual bot takes to clear each normal
// level with all the time in the world. After a change to the layouts, measure it again and re-sketch:
//   dotnet run --project src/Vorrand.Desktop -- curve --open-clock 900 --runs 7 --seed 101 --report pace.json
// (seeds of their own, so the curve's report, on seeds 1 and on, is not the sample the clocks were fitted to)
//   dotnet run tools/level-designer/LevelDesigner.cs -- content/recipes --pace pace.json
using System.Numerics;
using System.Text.Json.Nodes;
using Vorrand.Art.Objects;
using Vorrand.Engine.Platform;
using Vorrand.Levels;
using Vorrand.Levels.Authoring;

string outDir = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "content/recipes";
// Run from the repository's root, as the lines above do.
string paceFile = Path.Combine("tools", "level-designer", "pace.json");
var pace = Pace.Load(paceFile);
int measured = Array.IndexOf(args, "--pace");
if (measured >= 0 && measured + 1 < args.Length)
{
    int taken = pace.Merge(args[measured + 1]);
    pace.Save(paceFile);
    Console.Out.WriteLine($"level-designer: the pace of {taken} level(s) taken from {args[measured + 1]}");
}
var designer = new Designer(pace);
for (int level = 1; level <= Designer.NormalLevels; level++)
    designer.Write(outDir, "Levels", level, designer.Normal(level));
// The event and bonus sets were tuned by hand after their sketch; only a new sketch asked for by name replaces them.
if (args.Contains("--events"))
{
    for (int level = 1; level <= 20; level++)
        designer.Write(outDir, "Fifa Event", level, designer.Event(level));
}
// Only the first six bonus sketches come from here; their coin trails and rings, and bonus levels 7 to 10, were laid by
// hand in the recipes afterwards, so a new sketch of these six has to keep those groups.
if (args.Contains("--bonus"))
{
    for (int level = 1; level <= 6; level++)
        designer.Write(outDir, "Bonus", level, designer.Bonus(level));
}
Console.Out.WriteLine($"level-designer: recipes written to {outDir}");

// Seconds the casual bot takes to clear each normal level, measured with an open clock.
sealed class Pace
{
    readonly SortedDictionary<int, double> _seconds = [];

    public static Pace Load(string path)
    {
        var pace = new Pace();
        if (!File.Exists(path)) return pace;
        foreach (var (key, value) in JsonNode.Parse(File.ReadAllText(path))!.AsObject())
            pace._seconds[int.Parse(key, System.Globalization.CultureInfo.InvariantCulture)] = value!.GetValue<double>();
        return pace;
    }

    public double? Of(int level) => _seconds.TryGetValue(level, out double s) ? s : null;

    // The median of the clean runs, so one run that hunted long for a last object does not set the clock. A level
    // none of whose runs came through clean keeps the pace it had.
    public int Merge(string curveReport)
    {
        int taken = 0;
        foreach (var row in JsonNode.Parse(File.ReadAllText(curveReport))!.AsArray())
        {
            int seconds = row!["seconds"]!.GetValue<int>();
            var took = row["runs"]!.AsArray()
                .Where(r => r!["Clean"]!.GetValue<bool>())
                .Select(r => (double)(seconds - r!["timeLeft"]!.GetValue<int>()))
                .Order().ToList();
            if (took.Count == 0) continue;
            _seconds[row["level"]!.GetValue<int>()] = took.Count % 2 == 1 ? took[took.Count / 2] : (took[took.Count / 2 - 1] + took[took.Count / 2]) / 2;
            taken++;
        }
        return taken;
    }

    public void Save(string path)
    {
        var json = new JsonObject();
        foreach (var (level, seconds) in _seconds)
            json[level.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Math.Round(seconds, 1);
        File.WriteAllText(path, json.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, NewLine = "\n" }) + "\n");
    }
}

sealed class Designer(Pace pace)
{
    public const int NormalLevels = 100;

    static readonly ItemSize[] Sizes = Enum.GetValues<ItemSize>();
    static readonly ObjectTheme[] Themes = [ObjectTheme.Fruit, ObjectTheme.Toys, ObjectTheme.Food, ObjectTheme.Garden, ObjectTheme.City, ObjectTheme.Sports];
    readonly LevelBaker _baker = new(LevelRecipeFolder.CatalogueItems(), PatternLibrary.CreateDefault());
    readonly PatternDatabase _patterns = PatternLibrary.CreateDefault();

    // One placed group of the recipe being designed.
    public sealed record Group(SubLevelEntry Entry, ObjectKind Kind, List<Vector3> Points);

    public sealed class Plan(string label, PlatformKind platform, SeededRandom rng)
    {
        public string Label { get; } = label;
        public PlatformKind Platform { get; } = platform;
        public SeededRandom Rng { get; } = rng;
        public List<Group> Groups { get; } = [];
        public int Time;
        public LevelDifficulty Difficulty;
        // Extra room between a bomb and a target: a hole grown to take big things is wide when it takes small ones.
        public float BombRoom;
    }

    public Plan Normal(int level)
    {
        var rng = new SeededRandom(level * 7919 + 11);
        var plan = new Plan($"Levels/Level {level}", PlatformFor(level), rng)
        {
            Difficulty = level >= 10 && level % 10 == 0 ? LevelDifficulty.Hard : level >= 5 && level % 5 == 0 ? LevelDifficulty.Medium : LevelDifficulty.Normal,
        };
        var theme = Themes[(level - 1) % Themes.Length];
        var second = Themes[(level + 2) % Themes.Length];

        int kinds = level <= 2 ? 1 : level <= 6 ? 2 : level <= 24 ? 3 : 4;
        if (plan.Difficulty == LevelDifficulty.Hard && kinds < 4) kinds++;
        int maxSize = MaxTargetSize(level);
        plan.BombRoom = 0.3f * ObjectCatalog.MaxFootprint((ItemSize)maxSize);
        var pool = KindsOf(theme, 1, maxSize);
        var targets = new List<ObjectKind>();
        // The biggest kind allowed is the level's showpiece once the hole must grow for it. Each visit to a theme
        // brings the next of its biggest kinds (from size 8 up, all of them), so later levels do not repeat one another.
        var big = pool.Where(k => (int)k.Size >= Math.Min(maxSize, (int)ItemSize.Size_8)).OrderBy(k => k.Size).ToList();
        var showpiece = big.Count > 1 ? big[(level - 1) / Themes.Length % big.Count]
            : pool.Where(k => (int)k.Size == maxSize).FirstOrDefault() ?? pool.OrderByDescending(k => k.Size).First();
        if (level > 3) targets.Add(showpiece);
        foreach (var k in Shuffle(pool.Where(k => k != showpiece), rng))
        {
            if (targets.Count >= kinds) break;
            targets.Add(k);
        }
        if (targets.Count == 0) targets.Add(showpiece);

        int targetTotal = 0;
        foreach (var kind in targets.OrderByDescending(k => k.Size))
        {
            // Goals come in a few groups across the floor, so a level is a trip around it.
            int count = TargetCount(kind.Size, level, plan.Difficulty);
            int groups = count >= 24 ? 3 : count >= 12 ? 2 : 1;
            for (int g = 0; g < groups; g++)
                targetTotal += Place(plan, kind, CollectibleType.Eatable, count / groups + (g < count % groups ? 1 : 0));
        }

        if (level >= 4) Place(plan, ObjectCatalog.Find(ObjectCatalog.BagPlaceholder)!, CollectibleType.Event, 3 + level % 3);
        if (level >= 8 && level % 2 == 0)
        {
            Place(plan, ObjectCatalog.Find("HoleSizeBooster")!, CollectibleType.Booster, 1);
            Place(plan, ObjectCatalog.Find("AddTimeBooster")!, CollectibleType.Booster, 1);
        }
        if (level >= 10) Place(plan, ObjectCatalog.Find("Coin")!, CollectibleType.Coin, 6 + level % 5);

        int fillers = AddFillers(plan, [theme, second], targets);
        // Bombs stand alone, spread over the floor, one more every fifteen levels and one more on a Hard level.
        if (level >= 6)
        {
            int bombs = Math.Min(1 + (level - 6) / 15, 4) + (plan.Difficulty == LevelDifficulty.Hard ? 1 : 0);
            int placed = 0;
            for (int b = 0; b < bombs; b++)
                placed += Place(plan, ObjectCatalog.Find("Bomb")!, CollectibleType.Bomb, 1);
            // A crowded floor may have no spot with the full room; a level from here on still gets its one bomb.
            if (placed == 0)
            {
                plan.BombRoom = 0f;
                Place(plan, ObjectCatalog.Find("Bomb")!, CollectibleType.Bomb, 1);
            }
        }

        plan.Time = level == 1 ? 60 : Countdown(level, plan.Difficulty, pace.Of(level) ?? Estimate(targetTotal, targets.Count, fillers));
        return plan;
    }

    public Plan Event(int level)
    {
        var rng = new SeededRandom(level * 104729 + 5);
        var plan = new Plan($"Fifa Event/Level {level}", PlatformFor(8 + level * 3), rng)
        {
            Difficulty = level % 4 == 0 ? LevelDifficulty.Hard : level % 2 == 0 ? LevelDifficulty.Medium : LevelDifficulty.Normal,
        };
        var theme = Themes[(level + 3) % Themes.Length];
        int targetTotal = Place(plan, ObjectCatalog.Find(ObjectCatalog.EventPlaceholder)!, CollectibleType.SpecialEvent, 8 + level);
        var extra = Shuffle(KindsOf(theme, 1, (int)Sizes[Math.Min(1 + level / 3, 4)]), rng).Take(level <= 4 ? 1 : 2).ToList();
        foreach (var kind in extra.OrderByDescending(k => k.Size))
            targetTotal += Place(plan, kind, CollectibleType.Eatable, TargetCount(kind.Size, 10 + level * 3, plan.Difficulty));
        int fillers = AddFillers(plan, [theme], extra);
        if (level >= 3) Place(plan, ObjectCatalog.Find("Bomb")!, CollectibleType.Bomb, Math.Min(level / 2, 5));
        plan.Time = RoundTo5(Math.Clamp(60f + 1.6f * targetTotal + 0.2f * fillers, 60f, 200f));
        return plan;
    }

    public Plan Bonus(int level)
    {
        var rng = new SeededRandom(level * 15485863 + 3);
        var plan = new Plan($"Bonus/Level {level}", PlatformCatalog.Find(level % 2 == 0 ? "Platform/Square" : "Platform/Rect")!, rng);
        var theme = Themes[(level - 1) % Themes.Length];
        var kinds = KindsOf(theme, 1, (int)ItemSize.Size_3);
        int total = 0;
        foreach (var kind in kinds.Take(3))
            total += Place(plan, kind, CollectibleType.Eatable, 14 + 2 * level);
        plan.Time = RoundTo5(30f + 0.35f * total);
        return plan;
    }

    // The share of the clock a casual player has left: plenty early on, less as levels rise, less again on a
    // Medium level, and on a Hard one only a little, so that it is sometimes lost.
    public static double ClockLeft(int level, LevelDifficulty difficulty)
    {
        double along = Math.Clamp((level - 1) / (double)(NormalLevels - 1), 0, 1);
        return difficulty switch
        {
            LevelDifficulty.Hard => 0.14 - 0.06 * along,
            LevelDifficulty.Medium => 0.36 - 0.16 * along,
            _ => 0.50 - 0.22 * along,
        };
    }

    static int Countdown(int level, LevelDifficulty difficulty, double pace) =>
        (int)Math.Clamp(Math.Round(pace / (1 - ClockLeft(level, difficulty))), 30, 300);

    // Until a level's pace is measured: about what the casual bot takes on levels of that much.
    static double Estimate(int targets, int kinds, int fillers) => 8 + 0.3 * targets + 3 * kinds + 0.05 * fillers;

    static int MaxTargetSize(int level) => level switch
    {
        <= 3 => (int)ItemSize.Size_3,
        <= 8 => (int)ItemSize.Size_4,
        <= 14 => (int)ItemSize.Size_5,
        <= 20 => (int)ItemSize.Size_6,
        <= 30 => (int)ItemSize.Size_7,
        <= 42 => (int)ItemSize.Size_8,
        <= 52 => (int)ItemSize.Size_9,
        _ => (int)ItemSize.Size_10,
    };

    static int TargetCount(ItemSize size, int level, LevelDifficulty difficulty)
    {
        // Counts rise quickly through the first levels, then slowly: the late levels grow by bigger things instead.
        float grow = 1f + MathF.Min(level, 60) / 30f + MathF.Max(0, level - 60) / 120f + (difficulty == LevelDifficulty.Hard ? 0.25f : difficulty == LevelDifficulty.Medium ? 0.12f : 0f);
        float basis = size switch
        {
            <= ItemSize.Size_3 => 20f,
            <= ItemSize.Size_5 => 10f,
            <= ItemSize.Size_7 => 5f,
            _ => 3f,
        };
        return Math.Max(1, (int)MathF.Round(basis * grow));
    }

    static PlatformKind PlatformFor(int level)
    {
        string name = level switch
        {
            <= 3 => "Platform/Square",
            <= 10 => "Platform/Rect",
            <= 20 => level % 2 == 0 ? "Platform/Split" : "Platform/Rect",
            <= 35 => (level % 3) switch { 0 => "Platform/Cross", 1 => "Platform/Ring", _ => "Platform/Split" },
            <= 60 => (level % 3) switch { 0 => "Platform/Arena", 1 => "Platform/Ring", _ => "Platform/Cross" },
            <= 80 => (level % 3) switch { 0 => "Platform/Plaza", 1 => "Platform/Arena", _ => level % 2 == 0 ? "Platform/Plaza" : "Platform/Split" },
            _ => (level % 4) switch { 0 => "Platform/Plaza", 1 => "Platform/Arena", 2 => "Platform/Cross", _ => "Platform/Ring" },
        };
        return PlatformCatalog.Find(name)!;
    }

    static List<ObjectKind> KindsOf(ObjectTheme theme, int minSize, int maxSize) =>
        ObjectCatalog.All.Where(k => k.Theme == theme && (int)k.Size >= minSize && (int)k.Size <= maxSize).ToList();

    // Small things of the level's themes that are not goals: what the hole grows on.
    int AddFillers(Plan plan, ObjectTheme[] themes, List<ObjectKind> targets)
    {
        var small = themes.SelectMany(t => KindsOf(t, 1, (int)ItemSize.Size_3)).Where(k => !targets.Contains(k)).ToList();
        if (small.Count == 0) small = themes.SelectMany(t => KindsOf(t, 1, (int)ItemSize.Size_3)).ToList();
        int added = 0;
        var medium = themes.SelectMany(t => KindsOf(t, (int)ItemSize.Size_4, (int)ItemSize.Size_6)).Where(k => !targets.Contains(k)).ToList();
        // Enough to grow on with room for misses, and a platform that looks full.
        int wanted = (int)MathF.Min(plan.Platform.Size.X * plan.Platform.Size.Y * 0.26f, 220f);
        for (int round = 0; round < 24 && (!Reachable(plan, 1.5f) || Count(plan) < wanted); round++)
        {
            var list = round % 3 == 2 && medium.Count > 0 ? medium : small;
            var kind = list[plan.Rng.Range(0, list.Count)];
            if (plan.Groups.Any(g => g.Kind == kind && g.Entry.collectibleType != CollectibleType.Normal))
                continue;
            added += Place(plan, kind, CollectibleType.Normal, list == medium ? 6 : 12);
        }
        if (!Reachable(plan, 1.2f))
            Console.Error.WriteLine($"level-designer: {plan.Label} has little spare food; it still passes if the bake says nothing");
        return added;
    }

    static int Count(Plan plan) => plan.Groups.Sum(g => g.Points.Count);

    // Enough food that the hole reaches every goal with some left over for misses.
    bool Reachable(Plan plan, float margin)
    {
        var asset = Bake(plan, "check");
        int stages = LevelCheck.StagesToWin(asset);
        if (stages < 0) return false;
        int needed = 0;
        for (int s = 0; s < stages; s++) needed += Vorrand.Gameplay.HoleTuning.RequiredFills(s);
        int food = asset.Entries.Where(e => ObjectCatalog.Find(e.prefab)?.Tag is ObjectTags.Eatable or ObjectTags.SpecialEvent).Sum(e => e.score * e.Count);
        return food >= needed * margin;
    }

    LevelCollectiblesData Bake(Plan plan, string name) => _baker.Bake(Recipe(plan), name, []);

    int Place(Plan plan, ObjectKind kind, CollectibleType type, int count)
    {
        for (int tries = 0; count > 0 && tries < 6; tries++)
        {
            if (TryPlace(plan, kind, type, count)) return count;
            count = Math.Max(1, count * 3 / 4);
        }
        return 0;
    }

    bool TryPlace(Plan plan, ObjectKind kind, CollectibleType type, int count)
    {
        float spacing = kind.Footprint + (kind.Footprint < 1f ? 0.3f : 0.5f);
        var (pattern, scale) = PatternFor(count, spacing, plan.Rng);
        var platform = plan.Platform;
        var points = new List<Vector3>();
        for (int attempt = 0; attempt < 160; attempt++)
        {
            var entry = new SubLevelEntry
            {
                patternEntry = new PatternEntry { type = pattern },
                patternScale = scale,
                position = new Vector3(
                    MathF.Round(plan.Rng.Range(-platform.Size.X / 2f + 1f, platform.Size.X / 2f - 1f), 1), 0f,
                    MathF.Round(plan.Rng.Range(-platform.Size.Y / 2f + 1f, platform.Size.Y / 2f - 1f), 1)),
                rotation = plan.Rng.Range(0, 8) * 15f,
                itemEntry = new ItemEntry { name = kind.Name },
                itemRotation = new Vector3(0f, plan.Rng.Range(0, 12) * 30f, 0f),
                collectibleType = type,
                itemCount = count,
                itemScore = kind.Score,
                sizeOfItem = kind.Size,
                icon = kind.Icon,
                lookAtCenter = pattern is PatternType.Circle or PatternType.Circle_8 or PatternType.Circle_12 && kind.Footprint > 0.7f,
            };
            if (!_baker.LayOut(entry, points, out _) || !Fits(plan, kind, type, points))
                continue;
            plan.Groups.Add(new Group(entry, kind, [.. points]));
            return true;
        }
        return false;
    }

    bool Fits(Plan plan, ObjectKind kind, CollectibleType type, List<Vector3> points)
    {
        float r = kind.Footprint / 2f;
        foreach (var p in points)
        {
            var flat = new Vector2(p.X, p.Z);
            // A bomb keeps off the walls, so it never stands in a way the hole has to take.
            if (!plan.Platform.IsOpen(flat, r + (type == CollectibleType.Bomb ? 1f : 0.15f))) return false;
            if (type is CollectibleType.Eatable or CollectibleType.SpecialEvent)
            {
                // A goal must stay within reach of the hole at its biggest, which cannot squeeze into a corner or a
                // narrow gap; and a tall one must not topple over the rim into a corner.
                if (!HoleReaches(plan.Platform, flat)) return false;
                var half = plan.Platform.Size / 2f - new Vector2(0.8f * kind.Height);
                if (MathF.Abs(flat.X) > half.X || MathF.Abs(flat.Y) > half.Y) return false;
            }
            if (Vector2.Distance(flat, plan.Platform.Spawn) < LevelCheck.SpawnClearance + r + 0.4f) return false;
            foreach (var g in plan.Groups)
            {
                bool bombNearTarget = (type == CollectibleType.Bomb && g.Entry.collectibleType is CollectibleType.Eatable or CollectibleType.SpecialEvent)
                    || (g.Entry.collectibleType == CollectibleType.Bomb && type is CollectibleType.Eatable or CollectibleType.SpecialEvent);
                float gap = bombNearTarget ? LevelCheck.BombGap + 0.6f + plan.BombRoom : 0.15f;
                float rr = r + g.Kind.Footprint / 2f + gap;
                foreach (var q in g.Points)
                {
                    if (Vector2.DistanceSquared(flat, new Vector2(q.X, q.Z)) < rr * rr) return false;
                }
            }
        }
        return true;
    }

    // The widest the opening gets: every stage of growth and both size boosters.
    static readonly float BiggestHole = Vorrand.Gameplay.HoleTuning.OpeningAfter(Vorrand.Gameplay.HoleTuning.RequiredFillsPerStage.Count + 2) / 2f;

    // Some place of the biggest opening, clear of walls and rim, has the point well inside it.
    static bool HoleReaches(PlatformKind platform, Vector2 point)
    {
        if (platform.IsOpen(point, BiggestHole)) return true;
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            if (platform.IsOpen(point + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (BiggestHole - 0.4f), BiggestHole)) return true;
        }
        return false;
    }

    (PatternType, Vector3) PatternFor(int count, float spacing, SeededRandom rng)
    {
        PatternType type;
        if (count == 1) type = PatternType.SinglePoint;
        else if (count <= 3) type = PatternType.LineHorizontal;
        else if (count <= 6) type = Pick(rng, PatternType.Circle_8, PatternType.LineHorizontal, PatternType.Pentagon, PatternType.Triangle);
        else if (count <= 9) type = Pick(rng, PatternType.Grid2D_3x3, PatternType.Circle_12, PatternType.Star_5, PatternType.Rect);
        else if (count <= 12) type = Pick(rng, PatternType.Grid2D_3x4, PatternType.Circle_12, PatternType.Star, PatternType.Ellipse, PatternType.Grid2D_6x2);
        else if (count <= 18) type = Pick(rng, PatternType.Grid2D_6x3, PatternType.Circle, PatternType.Ellipse, PatternType.Star);
        else if (count <= 25) type = Pick(rng, PatternType.Grid2D_5x5, PatternType.Grid2D_10x3);
        else type = PatternType.Grid2D_7x7;

        var pattern = _patterns.GetPattern(type);
        bool grid = pattern.predefineShapes.predefineShapeType is PredefineShapeType.Grid2DRectangle or PredefineShapeType.None;
        if (grid) return (type, new Vector3(spacing, 1f, spacing));
        var poly = new List<Vector3>();
        PathGeometry.BuildPolyline(poly, pattern.points, pattern.handleIn, pattern.handleOut, pattern.closed, false, 16, Matrix4x4.Identity);
        float length = PathGeometry.Length(poly);
        float needed = spacing * (pattern.closed ? count : count - 1);
        float s = MathF.Round(MathF.Max(needed / MathF.Max(length, 0.01f), 0.6f), 2);
        return (type, new Vector3(s, 1f, s));
    }

    static T Pick<T>(SeededRandom rng, params T[] options) => options[rng.Range(0, options.Length)];

    static List<T> Shuffle<T>(IEnumerable<T> items, SeededRandom rng)
    {
        var list = items.ToList();
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    static int RoundTo5(float seconds) => (int)(MathF.Round(seconds / 5f) * 5f);

    LevelEntry Recipe(Plan plan) => new()
    {
        levelCompleteTime = plan.Time,
        levelDifficulty = plan.Difficulty,
        platform = plan.Platform.Name,
        platformTransform = new PlatformTransform(),
        subLevelEntries = plan.Groups.Select(g => g.Entry).ToList(),
    };

    public void Write(string outDir, string folder, int level, Plan plan)
    {
        var groups = new JsonArray();
        foreach (var g in plan.Groups)
        {
            var e = g.Entry;
            groups.Add(new JsonObject
            {
                ["patternEntry"] = new JsonObject { ["type"] = (int)e.patternEntry!.type },
                ["patternScale"] = Vec(e.patternScale),
                ["position"] = Vec(e.position),
                ["rotation"] = e.rotation,
                ["itemEntry"] = new JsonObject { ["name"] = e.itemEntry!.name },
                ["itemRotation"] = Vec(e.itemRotation),
                ["collectibleType"] = (int)e.collectibleType,
                ["itemCount"] = e.itemCount,
                ["itemScore"] = e.itemScore,
                ["sizeOfItem"] = (int)e.sizeOfItem,
                ["icon"] = e.icon,
                ["lookAtCenter"] = e.lookAtCenter,
            });
        }
        var recipe = new JsonObject
        {
            ["levelNumber"] = level,
            ["levelCompleteTime"] = plan.Time,
            ["levelDifficulty"] = (int)plan.Difficulty,
            ["platform"] = plan.Platform.Name,
            ["platformTransform"] = new JsonObject { ["position"] = Vec(Vector3.Zero), ["localScale"] = Vec(Vector3.One) },
            ["subLevelEntries"] = groups,
        };
        string dir = Path.Combine(outDir, folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, $"Level {level}.json"),
            recipe.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true, NewLine = "\n" }) + "\n");
    }

    static JsonObject Vec(Vector3 v) => new() { ["X"] = v.X, ["Y"] = v.Y, ["Z"] = v.Z };
}
