using Vorrand.Economy;

namespace Vorrand.Gameplay;

/// <summary>The timed unlimited use of a power-up as the buttons show it.</summary>
public static class UnlimitedUse
{
    /// <summary>The most time shown; no reward stacks anywhere near a day of unlimited use.</summary>
    public static readonly TimeSpan MaxShown = TimeSpan.FromHours(24);

    /// <summary>Time left of unlimited use of <paramref name="type"/>, never below zero nor above <see cref="MaxShown"/>.</summary>
    public static TimeSpan TimeLeft(PowerupType type) => Clamp(InventoryManager.GetPowerUpTime(type));

    /// <summary>Unlimited use of <paramref name="type"/> has time left.</summary>
    public static bool IsActive(PowerupType type) => InventoryManager.GetPowerUpTime(type) > TimeSpan.Zero;

    // A deadline read after the clock was set back comes out far too long; past the cap it cannot be trusted,
    // and a deadline already passed is simply none.
    internal static TimeSpan Clamp(TimeSpan left) =>
        left <= TimeSpan.Zero ? TimeSpan.Zero : left > MaxShown ? MaxShown : left;
}
