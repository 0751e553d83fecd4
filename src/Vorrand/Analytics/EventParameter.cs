using System.Globalization;

namespace Vorrand.Analytics;

/// <summary>One named parameter of an event: a 64-bit integer, a double or a string.</summary>
public readonly record struct EventParameter(string Name, ParameterKind Kind, long Integer, double Number, string? Text)
{
    public static EventParameter Of(string name, long value) => new(name, ParameterKind.Integer, value, 0d, null);

    public static EventParameter Of(string name, double value) => new(name, ParameterKind.Double, 0, value, null);

    public static EventParameter Of(string name, string value) => new(name, ParameterKind.Text, 0, 0d, value);

    /// <summary>The value as the log and the summary show it.</summary>
    public string ValueText => Kind switch
    {
        ParameterKind.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        ParameterKind.Double => Number.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}
