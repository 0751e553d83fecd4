/*
 * Runs the scan that turns tagged scene objects into the entries of a LevelCollectiblesData asset.
 * A test builds a small hierarchy under a template root, adds the generator to that root, calls
 * ScanAndWrite and then reads the target asset. The captured log is checked as well, since the
 * summary, the empty scan and the missing target are reported there. The scene has to be complete
 * before the scan, because the entries come from what the hierarchy holds at that moment.
 */
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;
using Vorrand.Levels;
using Vorrand.Levels.Authoring;
using Vorrand.Tests.Storage;

namespace Vorrand.Tests.Levels.Authoring;

public sealed class LevelCollectibleDataGeneratorTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// The object name gets a suffix so that it differs from the template; an entry's prefab can
    /// then match only if the scan reads it from PrefabLink and not from the name.
    /// </summary>
    private static GameObject Tagged(Transform parent, string template, string typeId, CollectibleType type, Vector3 at)
    {
        var go = new GameObject(template + " (copy)", parent);
        // Set after parenting and through Position, so the coordinates given by the tests are
        // world coordinates whatever the parent's pose.
        go.Transform.Position = at;
        go.AddComponent(new CollectibleTag { TypeId = typeId, Type = type, icon = "item/" + typeId });
        go.AddComponent(new PrefabLink { prefab = template });
        return go;
    }

    [Fact]
    public void One_entry_per_template_sorted_by_type_id_then_template_name_with_placements_relative_to_the_generator()
    {
        var root = GameObject.CreateTemplate("Level");
        root.Transform.Position = new Vector3(10f, 0f, 0f);
        // The root is both moved and turned, so a scan that only subtracted the root's position
        // would fail the placement check below.
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var generator = root.AddComponent(new LevelCollectibleDataGenerator { targetData = new LevelCollectiblesData() });
        var nested = new GameObject("Group", root.Transform);
        // Pear sits one level deeper than the others and is added first, which shows that the scan
        // goes below direct children and that the result order does not come from scene order.
        Tagged(nested.Transform, "Pear", "fruit", CollectibleType.Eatable, new Vector3(10f, 0f, 2f));
        Tagged(root.Transform, "Apple", "fruit", CollectibleType.Eatable, new Vector3(11f, 0f, 0f));
        Tagged(root.Transform, "Bomb", "bomb", CollectibleType.Bomb, new Vector3(12f, 0f, 0f));
        Tagged(root.Transform, "Apple", "fruit", CollectibleType.Eatable, new Vector3(13f, 0f, 0f));

        generator.ScanAndWrite();

        var entries = generator.targetData!.Entries;
        // "bomb" sorts before "fruit", and within "fruit" Apple sorts before Pear; sharing a type
        // id does not merge two templates.
        Assert.Equal(["Bomb", "Apple", "Pear"], entries.Select(e => e.prefab));
        Assert.Equal(2, entries[1].Count);
        // The generator is turned a quarter about Y: world +X is its local +Z.
        var first = entries[1].instances![0].position;
        // Apple at world X 11 is 1 unit from the root at X 10, and that unit lands on local Z.
        Assert.Equal(0f, first.X, 4);
        Assert.Equal(1f, first.Z, 4);
        Assert.Equal(CollectibleType.Bomb, entries[0].collectibleType);
        Assert.Equal("item/fruit", entries[2].icon);
        // A plain scan leaves score and size to the defaults.
        Assert.All(entries, e => Assert.Equal((1, ItemSize.Size_1), (e.score, e.itemSize)));
        // The "type(s)" in the message are entries, one per template: three here, although there
        // are only two type ids.
        Assert.Contains("[LevelCollectibleScanner] Scanned 4 instance(s), wrote 3 type(s) to 'LevelCollectiblesData'.", _log.At(LogLevel.Info));
    }

    /// <summary>
    /// The platform stands at world X 5 and the root at X 2, so the world pose keeps 5 while the
    /// relative one holds the difference of 3, turned onto local Z.
    /// </summary>
    [Theory]
    [InlineData(TransformSpace.World, 5f, 0f)]
    [InlineData(TransformSpace.RelativeToScannerRoot, 0f, 3f)]
    public void The_platform_pose_is_stored_in_the_chosen_space(TransformSpace space, float x, float z)
    {
        var root = GameObject.CreateTemplate("Level");
        root.Transform.Position = new Vector3(2f, 0f, 0f);
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var platform = new GameObject("Platform", root.Transform);
        platform.Transform.Position = new Vector3(5f, 0f, 0f);
        platform.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        // One tag keeps this scan out of the no-tag case, where the stored pose is expected to
        // stay as it was.
        Tagged(root.Transform, "Apple", "apple", CollectibleType.Eatable, Vector3.Zero);
        var generator = root.AddComponent(new LevelCollectibleDataGenerator
        {
            targetData = new LevelCollectiblesData(),
            storeSpace = space,
            levelPlatformPrefab = platform,
        });

        generator.ScanAndWrite();

        var pose = generator.targetData!.PlatformTransformData!;
        Assert.Equal(x, pose.position.X, 4);
        Assert.Equal(z, pose.position.Z, 4);
        // The scale is the platform's own local scale in both spaces; only the position depends on
        // the setting.
        Assert.Equal(new Vector3(2f, 1f, 2f), pose.localScale);
    }

    [Fact]
    public void A_scan_without_tags_clears_the_entries_and_keeps_the_platform_pose()
    {
        // The odd position is a marker: if the scan rewrote the pose, these numbers would be gone.
        var asset = new LevelCollectiblesData { PlatformTransformData = new PlatformTransform { position = new Vector3(1f, 2f, 3f) } };
        asset.SetEntries([new Entry { typeId = "old" }]);
        var generator = GameObject.CreateTemplate("Level").AddComponent(new LevelCollectibleDataGenerator { targetData = asset });

        generator.ScanAndWrite();

        Assert.Empty(asset.Entries);
        Assert.Equal(new Vector3(1f, 2f, 3f), asset.PlatformTransformData!.position);
        Assert.Contains("[LevelCollectibleScanner] No CollectibleTag found. Cleared data.", _log.At(LogLevel.Info));
    }

    [Fact]
    public void Without_a_target_asset_it_logs_the_error_and_writes_nothing()
    {
        GameObject.CreateTemplate("Level").AddComponent<LevelCollectibleDataGenerator>().ScanAndWrite();

        // Comparing the whole list also proves that exactly one error was logged.
        Assert.Equal(["[LevelCollectibleScanner] Target Data is not assigned and could not be created."], _log.At(LogLevel.Error));
    }
}
