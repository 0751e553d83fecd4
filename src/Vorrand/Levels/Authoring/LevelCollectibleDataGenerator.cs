using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;

namespace Vorrand.Levels.Authoring;

/// <summary>
/// Bakes the level laid out under this node into a level asset: one entry per template with every
/// placement relative to this node (the level's spawn parent), entries sorted, and the platform's pose.
/// </summary>
public sealed class LevelCollectibleDataGenerator : Component
{
    public LevelCollectiblesData? targetData;
    public bool includeInactive = true;
    public TransformSpace storeSpace = TransformSpace.RelativeToScannerRoot;
    public bool autoScanOnStart;
    public GameObject? levelPlatformPrefab;

    /// <summary>Name the asset is reported under in the log.</summary>
    public string targetName = "LevelCollectiblesData";

    /// <summary>
    /// When set, a kind's score and size class come from its objects' tags (score) and links (size class) (the recipe tools
    /// set them per kind); otherwise they keep the entry defaults, as a plain scene scan does.
    /// </summary>
    public bool keepScoreAndSize;

    protected override void Start()
    {
        if (autoScanOnStart)
            ScanAndWrite();
    }

    /// <summary>Scans every tagged object below this node and writes the asset.</summary>
    public void ScanAndWrite()
    {
        if (targetData == null)
        {
            Log.Error("[LevelCollectibleScanner] Target Data is not assigned and could not be created.");
            return;
        }

        var tags = new List<CollectibleTag>();
        GameObject.GetComponentsInChildren(tags, includeInactive);
        if (tags.Count == 0)
        {
            targetData.Clear();
            Log.Info("[LevelCollectibleScanner] No CollectibleTag found. Cleared data.");
            return;
        }

        var groups = new Dictionary<string, TempGroup>(32, StringComparer.Ordinal);
        var order = new List<TempGroup>(32);
        foreach (var tag in tags)
        {
            // An object made without a link is its own template (a hand-placed original).
            var link = tag.GetComponent<PrefabLink>();
            string prefab = link?.prefab ?? tag.GameObject.Name;
            if (!groups.TryGetValue(prefab, out var group))
            {
                group = new TempGroup
                {
                    prefab = prefab,
                    typeId = tag.TypeId,
                    icon = tag.icon,
                    collectibleType = tag.Type,
                    score = keepScoreAndSize ? tag.score : 1,
                    itemSize = keepScoreAndSize && link != null ? link.itemSize : ItemSize.Size_1,
                };
                groups.Add(prefab, group);
                order.Add(group);
            }
            group.instances.Add(Placement(tag.Transform));
        }

        var entries = new List<Entry>(order.Count);
        int total = 0;
        foreach (var group in order)
        {
            entries.Add(new Entry
            {
                prefab = group.prefab,
                typeId = group.typeId,
                icon = group.icon,
                collectibleType = group.collectibleType,
                score = group.score,
                itemSize = group.itemSize,
                instances = group.instances,
            });
            total += group.instances.Count;
        }
        entries.Sort(CompareEntries);
        targetData.SetEntries(entries);
        Log.Info($"[LevelCollectibleScanner] Scanned {total} instance(s), wrote {entries.Count} type(s) to '{targetName}'.");

        targetData.PlatformTransformData = levelPlatformPrefab == null ? null : PlatformPose(levelPlatformPrefab.Transform);
    }

    private static int CompareEntries(Entry a, Entry b)
    {
        int byId = string.CompareOrdinal(a.typeId, b.typeId);
        return byId != 0 ? byId : string.CompareOrdinal(a.prefab ?? "", b.prefab ?? "");
    }

    private InstanceData Placement(Transform item)
    {
        var root = Transform;
        var rootScale = root.LossyScale;
        return new InstanceData
        {
            position = root.InverseTransformPoint(item.Position),
            rotation = Quaternion.Normalize(Quaternion.Inverse(root.Rotation) * item.Rotation),
            localScale = item.LossyScale / rootScale,
        };
    }

    private PlatformTransform PlatformPose(Transform platform)
    {
        if (storeSpace == TransformSpace.World)
            return new PlatformTransform { position = platform.Position, rotation = platform.Rotation, localScale = platform.LocalScale };
        return new PlatformTransform
        {
            position = Transform.InverseTransformPoint(platform.Position),
            rotation = Quaternion.Inverse(Transform.Rotation) * platform.Rotation,
            localScale = platform.LocalScale,
        };
    }
}
