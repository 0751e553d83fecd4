using System.Globalization;
using System.Text.Json;
using Vorrand.Engine.Content;

namespace Vorrand.Config;

// Reading one key into the form its target needs; anything that does not fit throws, so the key's
// target keeps its value and TryCatch names the key in the log.
public sealed partial class FirebaseRemoteHelper
{
    private static T ParseJson<T>(string text)
    {
        // "null" would otherwise land in a target that the game reads without a check.
        return JsonSerializer.Deserialize<T>(text, JsonSettings.Options) ?? throw new FormatException("null is not a value");
    }

    private static float ReadFloat(ConfigValue value)
    {
        float result = (float)value.DoubleValue;
        if (!float.IsFinite(result))
            throw new FormatException($"{value.StringValue} is not a finite number");
        return result;
    }

    private static int ReadInt(ConfigValue value) => checked((int)value.LongValue);

    // Floats are logged as floats: the double form of 0.33f would read 0.33000001311302185.
    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Require(bool condition, string why)
    {
        if (!condition)
            throw new FormatException(why);
    }
}
