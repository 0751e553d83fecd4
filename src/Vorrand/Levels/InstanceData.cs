using System.Numerics;
using System.Text.Json.Serialization;

namespace Vorrand.Levels;

/// <summary>One placed object, relative to the level's spawn parent.</summary>
public sealed class InstanceData
{
    public Vector3 position;
    [JsonConverter(typeof(QuaternionJsonConverter))]
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;
}
