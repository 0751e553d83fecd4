namespace Vorrand.Events.GrandHunt;

/// <summary>The chest of one stage's winner.</summary>
public sealed class TheGrandHuntPositionRewardData
{
    public string chestIcon = "";
    public List<TheGrandHuntRewardData> rewardValues = [];
}
