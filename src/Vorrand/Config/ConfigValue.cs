using System.Globalization;

namespace Vorrand.Config;

/// <summary>
/// One key's current value as the service holds it: text, read as a number or a boolean on demand.
/// A read in a form the text does not have throws <see cref="FormatException"/>.
/// </summary>
public readonly struct ConfigValue(string text)
{
    private readonly string? _text = text;

    /// <summary>The value as text ("" when the key has neither a value nor a default).</summary>
    public string StringValue => _text ?? "";

    /// <summary>The value as a double.</summary>
    public double DoubleValue => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The value as a 64-bit integer.</summary>
    public long LongValue => long.Parse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The value as a boolean: true, 1, yes, y, on or false, 0, no, n, off, "" (any case).</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "y" or "on" => true,
        "false" or "0" or "no" or "n" or "off" or "" => false,
        _ => throw new FormatException($"'{StringValue}' is not a boolean"),
    };
}
