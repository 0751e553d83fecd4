using System.Numerics;
using System.Text.Json.Serialization;

namespace Vorrand.Levels;

/// <summary>World pose of a level's platform.</summary>
public sealed class PlatformTransform
{
    public Vector3 position;
    [JsonConverter(typeof(QuaternionJsonConverter))]
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    /// <summary>A point on the floor (world X, Z) in the platform's own space at scale 1.</summary>
    public Vector2 WorldToPlatform(Vector2 world)
    {
        var v = Vector3.Transform(new Vector3(world.X, 0f, world.Y) - position, Quaternion.Inverse(rotation));
        return new Vector2(v.X / MathF.Max(1e-4f, localScale.X), v.Z / MathF.Max(1e-4f, localScale.Z));
    }

    /// <summary>A point of the platform's own space (X, Z at scale 1) on the floor, in world X, Z.</summary>
    public Vector2 PlatformToWorld(Vector2 local)
    {
        var v = position + Vector3.Transform(new Vector3(local.X * localScale.X, 0f, local.Y * localScale.Z), rotation);
        return new Vector2(v.X, v.Z);
    }
}
