using System.Runtime.CompilerServices;

namespace Vorrand.Desktop;

/// <summary>
/// The physics library keeps its overlapping pairs in a hash set hashed with <see cref="HashCode"/>, whose seed the
/// runtime draws anew for every process; the order in which contacts are found, and so every body's path, then
/// differs from one run to the next. A seeded run pins that seed, first thing in the process, so it repeats exactly.
/// </summary>
internal static class HashSeed
{
    /// <summary>The seed of every seeded run; any fixed value does.</summary>
    internal const uint Pinned = 0x5EED5EED;

    /// <summary>True when the command line asks for a fixed seed (checked before it is parsed).</summary>
    internal static bool Wanted(string[] args)
    {
        foreach (string arg in args)
        {
            if (arg == "--seed" || arg.StartsWith("--seed=", StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Pins the seed; call before anything hashes with <see cref="HashCode"/>.</summary>
    internal static void Pin() => Seed(default) = Pinned;

    [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "s_seed")]
    private static extern ref uint Seed(HashCode _);
}
