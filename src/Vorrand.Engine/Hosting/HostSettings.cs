using Vorrand.Engine.Storage;
using Vorrand.Engine.Time;

namespace Vorrand.Engine.Hosting;

/// <summary>What a host starts with: seed, clock, preference store and frame length.</summary>
public sealed record HostSettings
{
    /// <summary>Seed of the game's random source; null keeps the current source.</summary>
    public int? Seed { get; init; }

    /// <summary>Wall clock; null keeps the current one.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>Preference store; null installs a fresh in-memory store.</summary>
    public IPreferenceStore? Store { get; init; }

    /// <summary>Real seconds of each headless frame.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;
}
