using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorrand.Levels;

/// <summary>
/// Writes a rotation as its four fields X, Y, Z, W only; the default form would also write the
/// read-only IsIdentity into every placement of a baked level.
/// </summary>
internal sealed class QuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A rotation must be an object with X, Y, Z and W.");
        var q = Quaternion.Identity;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
                return q;
            if (reader.TokenType != JsonTokenType.PropertyName)
                throw new JsonException("A rotation must be an object with X, Y, Z and W.");
            string? name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "X": q.X = Number(ref reader); break;
                case "Y": q.Y = Number(ref reader); break;
                case "Z": q.Z = Number(ref reader); break;
                case "W": q.W = Number(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        throw new JsonException("A rotation ends early.");
    }

    // A bad value must surface as a JSON error, which the content loader turns into a log line.
    private static float Number(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float value)
            ? value
            : throw new JsonException("A rotation component must be a number.");

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("X", value.X);
        writer.WriteNumber("Y", value.Y);
        writer.WriteNumber("Z", value.Z);
        writer.WriteNumber("W", value.W);
        writer.WriteEndObject();
    }
}
