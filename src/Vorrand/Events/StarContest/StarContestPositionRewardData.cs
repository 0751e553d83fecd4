namespace Vorrand.Events.StarContest;

/// <summary>The rewards of one final position.</summary>
public sealed class StarContestPositionRewardData
{
    public ScRewardOpenType rewardOpenType;
    public string chestIcon = "";
    public List<StarContestRewardData> rewardValues = [];
}
