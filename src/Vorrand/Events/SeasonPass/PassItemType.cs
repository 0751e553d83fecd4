namespace Vorrand.Events.SeasonPass;

/// <summary>A pass tier pays a reward, or opens a chest.</summary>
public enum PassItemType
{
    Normal = 0,
    Chest = 1,
}
