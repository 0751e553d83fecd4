using System.Globalization;
using Vorrand.Economy;

namespace Vorrand.Events.SpinWheel;

/// <summary>A spin that was drawn and not yet collected: its sector and what it pays, kept across a restart.</summary>
public readonly record struct SpinPending(int Sector, RewardType Type, int Value)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Sector},{(int)Type},{Value}");

    /// <summary>The stored text read back, or null when it is not one.</summary>
    public static SpinPending? Parse(string text)
    {
        string[] parts = text.Split(',');
        if (parts.Length == 3
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int sector)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int type) && Enum.IsDefined((RewardType)type)
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0)
            return new SpinPending(sector, (RewardType)type, value);
        return null;
    }
}
