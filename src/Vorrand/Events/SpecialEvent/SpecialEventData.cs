namespace Vorrand.Events.SpecialEvent;

/// <summary>The prizes of one special-event stage.</summary>
public sealed class SpecialEventData
{
    public List<SpecialEventReward> specialEventRewards = [];
}
