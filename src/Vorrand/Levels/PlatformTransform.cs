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
}
