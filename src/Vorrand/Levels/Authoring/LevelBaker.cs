/*
 * Builds a temporary node tree from a recipe, has the generator scan it into an asset, then
 * discards the tree. For each group, Bake resolves the item's template, gets positions from LayOut
 * and hangs one tagged child per position under the root. The generator holds the same asset
 * object that Bake returns. Order matters: the scan reads the live tree, Tidy rounds what the scan
 * wrote, and the tree is destroyed last. Problems go to the caller's list and the asset is
 * returned regardless, so LevelRecipeFolder compares the list's length before and after.
 */
using System.Numerics;
using Vorrand.Engine.Scenes;
using Vorrand.Gameplay;

namespace Vorrand.Levels.Authoring;

/// <summary>
/// Turns a level recipe into a level asset the way a designer would: lays every group's items out along
/// its pattern under a generator node, then lets <see cref="LevelCollectibleDataGenerator"/> scan them.
/// The same recipe always gives the same asset.
/// </summary>
public sealed class LevelBaker(ItemDatabase items, PatternDatabase patterns)
{
    /// <summary>Bakes one recipe; <paramref name="problems"/> gets a line for every group that cannot be laid out.</summary>
    public LevelCollectiblesData Bake(LevelEntry recipe, string name, List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var asset = new LevelCollectiblesData
        {
            levelTime = recipe.levelCompleteTime,
            levelDifficulty = recipe.levelDifficulty,
            LevelPlatformPrefab = recipe.platform,
        };

        var root = GameObject.CreateTemplate(name);
        var generator = root.AddComponent(new LevelCollectibleDataGenerator
        {
            targetData = asset,
            targetName = name,
            keepScoreAndSize = true,
            storeSpace = TransformSpace.RelativeToScannerRoot,
        });
        // Without a pose the generator's levelPlatformPrefab stays null, so the asset gets no
        // platform transform; the groups are still laid out, so their problems surface in the same
        // run.
        if (recipe.platformTransform is { } pose)
        {
            var platform = new GameObject(recipe.platform ?? "Platform", root.Transform);
            platform.Transform.LocalPosition = pose.position;
            platform.Transform.LocalRotation = pose.rotation;
            platform.Transform.LocalScale = pose.localScale;
            generator.levelPlatformPrefab = platform;
        }
        else
        {
            problems.Add($"{name}: no platform transform");
        }

        var points = new List<Vector3>();
        for (int g = 0; g < recipe.subLevelEntries.Count; g++)
        {
            var group = recipe.subLevelEntries[g];
            if (group == null)
                continue;
            // Numbers follow the place in the recipe, starting at 1, and a skipped null group
            // still uses up its number.
            string label = $"{name}: group {g + 1}";
            string? itemName = group.itemEntry?.name;
            // The library's answer wins; the prefab written in the recipe serves only when the
            // library gives null.
            string? prefab = items.GetItem(itemName) ?? group.itemEntry?.prefab;
            if (string.IsNullOrEmpty(prefab))
            {
                problems.Add($"{label}: item '{itemName}' is not in the item library");
                continue;
            }
            if (!LayOut(group, points, out string? why))
            {
                problems.Add($"{label}: {why}");
                continue;
            }
            var rotation = MathUtil.FromEulerDegrees(group.itemRotation);
            foreach (var local in points)
            {
                var item = new GameObject(prefab, root.Transform);
                item.Transform.LocalPosition = local;
                // The right-hand rotation applies first: the item takes its own rotation, then
                // yaws toward the group's position. The group's own rotation moves places only and
                // does not turn an item that has lookAtCenter off.
                item.Transform.LocalRotation = group.lookAtCenter ? FacingCentre(local, group.position) * rotation : rotation;
                item.Transform.LocalScale = group.itemLocalScale;
                // The scan merges items by prefab and takes type id, type, icon, score and size
                // from the first one it meets, so groups sharing a prefab end up with one set of
                // these values.
                item.AddComponent(new CollectibleTag
                {
                    TypeId = itemName ?? prefab,
                    Type = group.collectibleType,
                    score = group.itemScore,
                    icon = group.icon ?? group.itemEntry?.icon,
                });
                item.AddComponent(new PrefabLink { prefab = prefab, itemSize = group.sizeOfItem });
            }
        }

        // When no item was placed, the scan clears the asset and returns before it writes the
        // platform pose.
        generator.ScanAndWrite();
        Tidy(asset);
        GameObject.DestroyImmediate(root);
        return asset;
    }

    /// <summary>
    /// Where a group's items stand, relative to the level: along the pattern's outline when the group asks
    /// for a count (evenly spaced), else on the pattern's own points; scaled, pushed out by the padding,
    /// turned and moved to the group's position.
    /// </summary>
    public bool LayOut(SubLevelEntry group, List<Vector3> result, out string? why)
    {
        result.Clear();
        why = null;
        var pattern = group.patternEntry;
        // A recipe may name just a pattern type: a pattern without points is replaced by the
        // library's pattern of that type.
        if (pattern == null || pattern.points.Count == 0)
            pattern = patterns.GetPattern(pattern?.type ?? PatternType.None);
        if (pattern.points.Count == 0)
        {
            why = $"pattern {pattern.type} has no points";
            return false;
        }

        var local = new List<Vector3>(pattern.points.Count);
        bool isPath = IsPath(pattern);
        int count = group.itemCount;
        // Items per edge become one total: 3 per edge on a four-point pattern gives 12 when closed
        // (4 edges) and 9 when open (3 edges). The total is then spread over the whole length, so
        // a long edge gets more than a short one.
        if (count <= 0 && group.pointCountOnEdge > 0 && isPath)
            count = group.pointCountOnEdge * (pattern.closed ? pattern.points.Count : pattern.points.Count - 1);
        if (count > 0 && isPath)
        {
            var poly = new List<Vector3>();
            // The identity matrix keeps the outline in pattern space, because scale, padding, turn
            // and position are applied further down.
            PathGeometry.BuildPolyline(poly, pattern.points, pattern.handleIn, pattern.handleOut, pattern.closed,
                pattern.useBezier, pattern.smoothSegmentsPerEdge, Matrix4x4.Identity);
            PathGeometry.EvenlySpaced(poly, pattern.closed, count, local);
        }
        else
        {
            // Separate places cannot be subdivided, so asking for more items than points fails,
            // while asking for fewer takes the first ones in list order.
            if (count > pattern.points.Count)
            {
                why = $"{count} items asked of pattern {pattern.type}, which has {pattern.points.Count} points";
                return false;
            }
            int take = count > 0 ? count : pattern.points.Count;
            for (int i = 0; i < take; i++)
                local.Add(pattern.points[i]);
        }

        // The centre is the mean of the pattern's own points, not of the placed items, so changing
        // the item count does not shift the group.
        var centre = Vector3.Zero;
        foreach (var p in pattern.points)
            centre += p;
        centre /= pattern.points.Count;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, group.rotation * MathF.PI / 180f);
        foreach (var p in local)
        {
            var q = (p - centre) * group.patternScale;
            // Padding comes after scaling, so it is a fixed distance in level units, and it pushes
            // along X and Z only. A corner scaled to (3, 0, 4) with padding 1 moves to (3.6, 0,
            // 4.8).
            if (group.patternPadding != 0f)
            {
                var flat = new Vector3(q.X, 0f, q.Z);
                // A point on the centre has no outward direction, and normalizing a zero vector
                // would give NaN, so it stays put.
                if (flat.LengthSquared() > 1e-8f)
                    q += Vector3.Normalize(flat) * group.patternPadding;
            }
            result.Add(group.position + Vector3.Transform(q, turn));
        }
        return true;
    }

    // Outlines are walked; grids and single points are sets of places.
    private static bool IsPath(PatternEntry pattern) =>
        pattern.points.Count >= 2 && pattern.predefineShapes.predefineShapeType is not
            (PredefineShapeType.Grid2DRectangle or PredefineShapeType.Grid3DBox or PredefineShapeType.Grid2DTriangle or PredefineShapeType.None);

    private static Quaternion FacingCentre(Vector3 at, Vector3 centre)
    {
        // Height is ignored so items do not tilt. Atan2(X, Z) is the yaw that turns +Z onto the
        // direction: an item at (-1, 0, 0) facing the origin gets 90 degrees. One straight above
        // or below the centre keeps its heading.
        var d = centre - at;
        return d.X * d.X + d.Z * d.Z < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
    }

    // Baked files are read by people and compared in review: round away float noise, and write -0 as 0.
    private static void Tidy(LevelCollectiblesData asset)
    {
        if (asset.PlatformTransformData is { } pose)
        {
            pose.position = Round(pose.position);
            pose.rotation = Round(pose.rotation);
            pose.localScale = Round(pose.localScale);
        }
        foreach (var entry in asset.Entries)
        {
            if (entry.instances == null)
                continue;
            foreach (var instance in entry.instances)
            {
                instance.position = Round(instance.position);
                instance.rotation = Round(instance.rotation);
                instance.localScale = Round(instance.localScale);
            }
        }
    }

    private static float Round(float v)
    {
        // Four decimals: 0.70710677 becomes 0.7071, and -0.00001 becomes -0, which equals 0 and is
        // returned as plain 0.
        float r = MathF.Round(v, 4, MidpointRounding.ToEven);
        return r == 0f ? 0f : r;
    }

    private static Vector3 Round(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

    private static Quaternion Round(Quaternion q) => new(Round(q.X), Round(q.Y), Round(q.Z), Round(q.W));
}
