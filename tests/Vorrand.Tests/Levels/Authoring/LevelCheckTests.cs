using System.Numerics;
using Vorrand.Levels;
using Vorrand.Levels.Authoring;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class LevelCheckTests
{
    private static Entry Kind(string prefab, CollectibleType type, int score, params (float X, float Z)[] at) => new()
    {
        prefab = prefab,
        typeId = prefab,
        collectibleType = type,
        score = score,
        instances = [.. at.Select(p => new InstanceData { position = new Vector3(p.X, 0f, p.Z) })],
    };

    private static LevelCollectiblesData Level(params Entry[] entries)
    {
        var asset = new LevelCollectiblesData { LevelPlatformPrefab = "Platform/Rect", PlatformTransformData = new PlatformTransform() };
        asset.SetEntries([.. entries]);
        return asset;
    }

    [Fact]
    public void A_sound_level_has_no_problems()
    {
        var asset = Level(Kind("Apple", CollectibleType.Eatable, 3, (0f, 0f), (1f, 0f), (2f, 0f)), Kind("Bomb", CollectibleType.Bomb, 1, (5f, 5f)));

        Assert.Empty(LevelCheck.FindProblems(asset));
        Assert.Equal(0, LevelCheck.StagesToWin(asset));
    }

    public static TheoryData<Entry[], string> Faults => new()
    {
        { [Kind("Apple", CollectibleType.Eatable, 3, (6.9f, 0f))], "'Apple' at (6.9, 0) is off the floor or in a wall" },
        { [Kind("Apple", CollectibleType.Eatable, 3, (0f, -7f))], "'Apple' at (0, -7) blocks the hole's start" },
        { [Kind("Apple", CollectibleType.Eatable, 3, (0f, 0f)), Kind("Bomb", CollectibleType.Bomb, 1, (0.9f, 0f))], "a bomb at (0.9, 0) touches target 'Apple'" },
        { [Kind("Bus", CollectibleType.Eatable, 22, (0f, 4f)), Kind("Cherry", CollectibleType.Normal, 1, (3f, 3f))], "'Bus' (width 2.35) never fits the hole: too little to eat before it" },
        { [Kind("Cherry", CollectibleType.Normal, 1, (3f, 3f))], "no target to eat" },
        { [Kind("Spaceship", CollectibleType.Eatable, 1, (3f, 3f)), Kind("Apple", CollectibleType.Eatable, 3, (0f, 0f))], "'Spaceship': template 'Spaceship' is not a known kind" },
    };

    private static Entry Placed(InstanceData instance) =>
        new() { prefab = "Apple", typeId = "Apple", collectibleType = CollectibleType.Eatable, score = 3, instances = [new InstanceData(), instance] };

    // Values the physics cannot take, as a damaged file or a broken tool would write them.
    public static TheoryData<Entry[], string> PhysicsFaults => new()
    {
        { [Placed(new InstanceData { localScale = Vector3.Zero })], "'Apple' has a scale of (0, 0, 0)" },
        { [Placed(new InstanceData { localScale = new Vector3(1f, -1f, 1f) })], "'Apple' has a scale of (1, -1, 1)" },
        { [Placed(new InstanceData { rotation = default })], "'Apple' has a zero rotation" },
        { [Placed(new InstanceData { position = new Vector3(float.NaN, 0f, 0f) })], "'Apple' has a number that is not finite" },
        { [Placed(new InstanceData { rotation = new Quaternion(0f, float.PositiveInfinity, 0f, 1f) })], "'Apple' has a number that is not finite" },
        { [Placed(new InstanceData { position = new Vector3(0f, 0f, 1e7f) })], "'Apple' at (0, 0, 10000000) is too far out" },
    };

    [Theory]
    [MemberData(nameof(PhysicsFaults))]
    public void Placements_the_physics_cannot_take_are_named_once_per_kind(Entry[] entries, string problem)
    {
        var problems = LevelCheck.FindProblems(Level(entries));
        Assert.Equal(problem, Assert.Single(problems));
    }

    [Theory]
    [InlineData("time", "a level time of 0 s")]
    [InlineData("platform scale", "the platform has a scale of (0, 1, 1)")]
    [InlineData("platform position", "the platform has a number that is not finite")]
    public void A_level_that_cannot_be_played_at_all_is_named(string fault, string problem)
    {
        var asset = Level(Kind("Apple", CollectibleType.Eatable, 3, (0f, 0f)));
        switch (fault)
        {
            case "time": asset.levelTime = 0; break;
            case "platform scale": asset.PlatformTransformData!.localScale = new Vector3(0f, 1f, 1f); break;
            default: asset.PlatformTransformData!.position = new Vector3(float.NaN, 0f, 0f); break;
        }
        Assert.Contains(problem, LevelCheck.FindProblems(asset));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_named(Entry[] entries, string problem)
    {
        Assert.Contains(problem, LevelCheck.FindProblems(Level(entries)));
    }

    [Fact]
    public void A_big_target_is_in_reach_once_enough_small_food_grows_the_hole()
    {
        // A car needs two stages (10 + 18 points): twenty-eight cherries are just enough.
        var cherries = Enumerable.Range(0, 28).Select(i => (-5f + i % 10, -3f + i / 10)).ToArray();
        var asset = Level(Kind("Car", CollectibleType.Eatable, 15, (0f, 6f)), Kind("Cherry", CollectibleType.Normal, 1, cherries));
        Assert.Equal(2, LevelCheck.StagesToWin(asset));

        asset.SetEntries([asset.Entries[0], Kind("Cherry", CollectibleType.Normal, 1, cherries[..27])]);
        Assert.Equal(-1, LevelCheck.StagesToWin(asset));
    }
}
