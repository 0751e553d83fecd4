using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;

namespace Vorrand.Foundation;

public static partial class Utils
{
    /// <summary>
    /// The colour written as hex digits after a "#": RGB, RGBA, RRGGBB or RRGGBBAA. Anything else
    /// gives the all-zero colour.
    /// </summary>
    public static Color ColorHexToRGB(string? text)
    {
        ReadOnlySpan<char> hex = text;
        Span<byte> channels = stackalloc byte[4];
        channels[3] = 255;
        switch (hex.Length)
        {
            case 3 or 4:
                for (int i = 0; i < hex.Length; i++)
                {
                    if (!TryHexDigit(hex[i], out int digit))
                        return default;
                    channels[i] = (byte)(digit * 17); // "F" stands for "FF"
                }
                break;
            case 6 or 8:
                for (int i = 0; i < hex.Length / 2; i++)
                {
                    if (!byte.TryParse(hex.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
                        return default;
                }
                break;
            default:
                return default;
        }
        return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>The vector with its three components replaced.</summary>
    public static Vector3 SetVector3(Vector3 vector, float x, float y, float z)
    {
        vector.X = x;
        vector.Y = y;
        vector.Z = z;
        return vector;
    }

    /// <summary>
    /// A random element, never one of the last <paramref name="limit"/>; the first element when the
    /// limit leaves none, the default for a missing or empty list.
    /// </summary>
    public static T? GetRandomItem<T>(IReadOnlyList<T>? list, int limit)
    {
        if (list is null || list.Count == 0)
        {
            Log.Warning("[Utils] GetRandomItem on an empty list.");
            return default;
        }
        int candidates = list.Count - Math.Max(limit, 0);
        return list[candidates <= 0 ? 0 : Rng.Range(0, candidates)];
    }

    /// <summary>True for a null or empty sequence.</summary>
    public static bool IsEmpty<T>([NotNullWhen(false)] IEnumerable<T>? sequence) =>
        sequence is null || (sequence.TryGetNonEnumeratedCount(out int count) ? count == 0 : !sequence.Any());

    /// <summary>True for null or "".</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    private static bool TryHexDigit(char c, out int digit)
    {
        digit = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return digit >= 0;
    }
}
