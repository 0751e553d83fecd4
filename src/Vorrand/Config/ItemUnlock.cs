namespace Vorrand.Config;

/// <summary>The level gate of a feature: shown from <see cref="startFrom"/> (-1 never), usable from <see cref="unlockAt"/>.</summary>
public sealed class ItemUnlock
{
    public int startFrom;
    public int unlockAt;

    public ItemUnlock()
    {
    }

    public ItemUnlock(int startFrom, int unlockAt)
    {
        this.startFrom = startFrom;
        this.unlockAt = unlockAt;
    }

    /// <summary>True when the feature's entry point is shown at <paramref name="currentLevel"/>.</summary>
    public bool IsActive(int currentLevel) => startFrom != -1 && currentLevel >= startFrom;

    /// <summary>True when the feature works at <paramref name="currentLevel"/>.</summary>
    public bool IsUnlocked(int currentLevel) => currentLevel >= unlockAt;
}
