using Vorrand.Engine.Platform;

namespace Vorrand.Foundation;

/// <summary>Random values of enumerations.</summary>
public static class EnumExtension
{
    /// <summary>One of the declared values of <typeparamref name="T"/>, each as likely.</summary>
    public static T RandomValue<T>() where T : struct, Enum
    {
        var values = Values<T>.All;
        return values.Length == 0 ? default : values[Rng.Range(0, values.Length)];
    }

    // One array per enumeration, so a draw allocates nothing.
    private static class Values<T> where T : struct, Enum
    {
        public static readonly T[] All = Enum.GetValues<T>();
    }
}
