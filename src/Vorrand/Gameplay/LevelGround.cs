using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Levels;

namespace Vorrand.Gameplay;

/// <summary>The platform and the spawned objects of a level, placed and cleared the same way by every level manager.</summary>
public static class LevelGround
{
    /// <summary>The level's platform at its pose, or null (with one warning) when its template is missing.</summary>
    public static GameObject? Place(LevelCollectiblesData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!level.TryGetPlatformPrefab(out var platform))
        {
            Log.Warning($"[LevelSpawner] Platform template \"{level.LevelPlatformPrefab}\" not found; the level has no ground.");
            return null;
        }
        var ground = GameObject.Instantiate(platform);
        if (level.PlatformTransformData is { } pose)
        {
            ground.Transform.SetPositionAndRotation(pose.position, pose.rotation);
            ground.Transform.LocalScale = pose.localScale;
        }
        return ground;
    }

    /// <summary>Where the hole starts: the platform's spawn point carried through the level's pose; false without either.</summary>
    public static bool TrySpawnPoint(LevelCollectiblesData? level, out System.Numerics.Vector3 at)
    {
        var kind = Art.Objects.PlatformCatalog.Find(level?.LevelPlatformPrefab);
        if (kind == null || level?.PlatformTransformData is not { } pose)
        {
            at = default;
            return false;
        }
        var floor = pose.PlatformToWorld(kind.Spawn);
        at = new System.Numerics.Vector3(floor.X, pose.position.Y, floor.Y);
        return true;
    }

    /// <summary>Destroys everything spawned under <paramref name="spawnParent"/> and the platform.</summary>
    public static void Clear(Transform? spawnParent, ref GameObject? ground)
    {
        if (spawnParent != null)
        {
            for (int i = spawnParent.ChildCount - 1; i >= 0; i--)
                GameObject.Destroy(spawnParent.GetChild(i).GameObject);
        }
        if (ground != null)
        {
            GameObject.Destroy(ground);
            ground = null;
        }
    }
}
