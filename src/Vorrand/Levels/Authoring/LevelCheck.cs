using System.Numerics;
using Vorrand.Art.Objects;
using Vorrand.Gameplay;

namespace Vorrand.Levels.Authoring;

/// <summary>
/// What a shipped level must satisfy beyond its format: a known platform, every object on the open floor
/// and clear of the hole's start, no bomb touching a target, and every target reachable by a hole that
/// eats whatever fits, grows, and eats again.
/// </summary>
public static class LevelCheck
{
    /// <summary>Free radius around the hole's start.</summary>
    public const float SpawnClearance = 1.6f;

    /// <summary>Gap kept between a bomb's outline and any target's.</summary>
    public const float BombGap = 0.5f;

    /// <summary>Farthest a placement may stand from the level's origin on any axis; platforms are a few dozen units wide.</summary>
    public const float MaxCoordinate = 1000f;

    /// <summary>Smallest scale on any axis the physics can give a body.</summary>
    public const float MinScale = 1e-3f;

    /// <summary>Largest scale on any axis.</summary>
    public const float MaxScale = 1000f;

    /// <summary>Folder of the bonus level assets among the baked ones.</summary>
    public const string BonusFolder = "Bonus/";

    /// <summary>
    /// What a bonus level must satisfy besides: no bomb. A bonus run has no loss to give a bomb, and a treat that
    /// ends on a bomb is no treat.
    /// </summary>
    public static List<string> FindBonusProblems(LevelCollectiblesData asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var problems = new List<string>();
        foreach (var entry in asset.Entries)
        {
            if (entry.collectibleType == CollectibleType.Bomb || ObjectCatalog.Find(entry.prefab)?.Tag == ObjectTags.Bomb)
                problems.Add($"'{entry.typeId}' is a bomb, and a bonus level has none");
        }
        return problems;
    }

    /// <summary>Every problem of the asset; empty when it can ship (and be played).</summary>
    public static List<string> FindProblems(LevelCollectiblesData asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var problems = asset.FindProblems();
        if (asset.levelTime <= 0)
            problems.Add($"a level time of {asset.levelTime} s");
        var platform = PlatformCatalog.Find(asset.LevelPlatformPrefab);
        if (platform == null)
            problems.Add($"platform '{asset.LevelPlatformPrefab}' is not a known platform");
        var pose = asset.PlatformTransformData;
        if (pose != null && PoseProblem(pose.position, pose.rotation, pose.localScale) is { } bad)
        {
            problems.Add($"the platform {bad}");
            pose = null; // nothing stands on a floor that cannot be placed
        }

        var placed = new List<Placed>();
        int targets = 0;
        // Only what the spawner places counts: past its budget the rest of the level is never built.
        int budget = LevelCollectiblesData.MaxSpawnedObjects;
        foreach (var entry in asset.Entries)
        {
            var kind = ObjectCatalog.Find(entry.prefab);
            if (kind == null)
            {
                problems.Add($"'{entry.typeId}': template '{entry.prefab}' is not a known kind");
                continue;
            }
            if (entry.Count == 0)
                problems.Add($"'{entry.typeId}' has no instances");
            bool target = entry.collectibleType is CollectibleType.Eatable or CollectibleType.SpecialEvent;
            bool brokenPose = false;
            foreach (var instance in entry.instances ?? [])
            {
                if (budget <= 0)
                    break;
                if (instance == null)
                    continue;
                budget--;
                if (PoseProblem(instance.position, instance.rotation, instance.localScale) is { } why)
                {
                    // One line per kind is enough to find it; a broken tool tends to break every placement.
                    if (!brokenPose)
                        problems.Add($"'{entry.typeId}' {why}");
                    brokenPose = true;
                    continue;
                }
                float width = kind.Footprint * MathF.Max(instance.localScale.X, instance.localScale.Z);
                placed.Add(new Placed(entry, kind, new Vector2(instance.position.X, instance.position.Z), width, target));
                if (target)
                    targets++;
            }
        }
        if (targets == 0)
            problems.Add("no target to eat");

        if (platform != null && pose != null)
            CheckFloor(platform, pose, placed, problems);
        CheckBombs(placed, problems);
        CheckReach(placed, problems);
        return problems;
    }

    // What the physics cannot take: a number that is not finite, a place far off the level, a scale of
    // nothing (or less), a rotation of length zero.
    private static string? PoseProblem(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (!Finite(position) || !Finite(scale) || !(float.IsFinite(rotation.X) && float.IsFinite(rotation.Y) && float.IsFinite(rotation.Z) && float.IsFinite(rotation.W)))
            return "has a number that is not finite";
        if (MathF.Abs(position.X) > MaxCoordinate || MathF.Abs(position.Y) > MaxCoordinate || MathF.Abs(position.Z) > MaxCoordinate)
            return $"at ({position.X:0.##}, {position.Y:0.##}, {position.Z:0.##}) is too far out";
        if (scale.X < MinScale || scale.Y < MinScale || scale.Z < MinScale || scale.X > MaxScale || scale.Y > MaxScale || scale.Z > MaxScale)
            return $"has a scale of ({scale.X:0.###}, {scale.Y:0.###}, {scale.Z:0.###})";
        if (rotation.LengthSquared() < 1e-6f)
            return "has a zero rotation";
        return null;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The stage the hole must reach to eat every target, or -1 when some target is never in reach.</summary>
    public static int StagesToWin(LevelCollectiblesData asset)
    {
        var placed = new List<Placed>();
        foreach (var entry in asset.Entries)
        {
            if (ObjectCatalog.Find(entry.prefab) is not { } kind)
                continue;
            bool target = entry.collectibleType is CollectibleType.Eatable or CollectibleType.SpecialEvent;
            foreach (var instance in entry.instances ?? [])
                placed.Add(new Placed(entry, kind, Vector2.Zero, kind.Footprint * MathF.Max(instance.localScale.X, instance.localScale.Z), target));
        }
        return Simulate(placed, out _);
    }

    private static void CheckFloor(PlatformKind platform, PlatformTransform pose, List<Placed> placed, List<string> problems)
    {
        // Sizes are divided by this to compare them in platform space. Taking the smaller side
        // gives the larger local radius, the stricter choice: at scale (2, 1, 4) a 1.2 wide object
        // has local radius 0.3. The lower bound prevents division by zero.
        float scale = MathF.Max(1e-4f, MathF.Min(pose.localScale.X, pose.localScale.Z));

        var spawn = platform.Spawn;
        foreach (var p in placed)
        {
            var local = pose.WorldToPlatform(p.At);
            if (!platform.IsOpen(local, p.Width / 2f / scale))
                problems.Add($"'{p.Entry.typeId}' at ({p.At.X:0.##}, {p.At.Y:0.##}) is off the floor or in a wall");
            else if (Vector2.Distance(local, spawn) < (SpawnClearance + p.Width / 2f) / scale)
                problems.Add($"'{p.Entry.typeId}' at ({p.At.X:0.##}, {p.At.Y:0.##}) blocks the hole's start");
        }
    }

    private static void CheckBombs(List<Placed> placed, List<string> problems)
    {
        foreach (var bomb in placed)
        {
            if (bomb.Kind.Tag != ObjectTags.Bomb)
                continue;
            foreach (var p in placed)
            {
                // Half of both widths is where the outlines meet: widths 1 and 0.6 need centres at
                // least 0.8 + 0.5 = 1.3 apart.
                if (p.Target && Vector2.Distance(bomb.At, p.At) < (bomb.Width + p.Width) / 2f + BombGap)
                {
                    problems.Add($"a bomb at ({bomb.At.X:0.##}, {bomb.At.Y:0.##}) touches target '{p.Entry.typeId}'");
                    // One report per bomb is enough, however many targets it touches.
                    break;
                }
            }
        }
    }

    private static void CheckReach(List<Placed> placed, List<string> problems)
    {
        // Simulate sets blocked whenever it returns a negative number, which is why the
        // null-forgiving use below holds.
        if (Simulate(placed, out var blocked) < 0)
            problems.Add($"'{blocked!.Entry.typeId}' (width {blocked.Width:0.##}) never fits the hole: too little to eat before it");
    }

    // Eats everything that fits, smallest first, growing as the hole does, until nothing more fits.
    private static int Simulate(List<Placed> placed, out Placed? blocked)
    {
        var food = new List<Placed>();
        foreach (var p in placed)
        {
            // Food is chosen by the kind's tag, targets by the entry's type, so food that is no
            // target still helps the hole grow.
            if (p.Kind.Tag is ObjectTags.Eatable or ObjectTags.SpecialEvent)
                food.Add(p);
        }
        food.Sort((a, b) => a.Width.CompareTo(b.Width));
        int stages = 0, fills = 0, neededStage = 0;
        int next = 0;
        while (next < food.Count && HoleTuning.Fits(food[next].Width, HoleTuning.OpeningAfter(stages)))
        {
            var eaten = food[next++];
            // The stage is noted before this target's own score counts, because growth caused by
            // eating it was not needed to eat it.
            if (eaten.Target)
                neededStage = stages;
            fills += eaten.Entry.score;
            // One score can pass several stages, with the rest carried over: if two stages needed
            // 10 and 15, a score of 30 would pass both and leave 5. The loop ends only if each
            // requirement is above zero.
            while (fills >= HoleTuning.RequiredFills(stages))
            {
                fills -= HoleTuning.RequiredFills(stages);
                stages++;
            }
        }
        // Food left over is acceptable unless it is a target; the first one found is the
        // narrowest, as the list is sorted.
        for (int i = next; i < food.Count; i++)
        {
            if (food[i].Target)
            {
                blocked = food[i];
                return -1;
            }
        }
        blocked = null;
        return neededStage;
    }

    /// <summary>
    /// At holds the level's X and Z, so At.Y is a Z coordinate; Width is a diameter.
    /// </summary>
    private sealed record Placed(Entry Entry, ObjectKind Kind, Vector2 At, float Width, bool Target);
}
