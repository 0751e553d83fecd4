using Vorrand.Engine.Storage;

namespace Vorrand.Tests.Events;

/// <summary>A memory store that dies, as a killed game would, the moment a claim writes <see cref="DieAt"/>.</summary>
public sealed class KillingStore : MemoryPreferenceStore
{
    public string? DieAt { get; set; }

    protected override void Set(string key, PreferenceValue value)
    {
        if (key == DieAt)
        {
            DieAt = null;
            throw new OperationCanceledException("killed while writing " + key);
        }
        base.Set(key, value);
    }
}
