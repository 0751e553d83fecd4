using System.Text.Json.Serialization;
using Vorrand.Economy;
using Vorrand.Events.Races;

namespace Vorrand.Events.StarContest;

/// <summary>One reward of a contest position.</summary>
public sealed class StarContestRewardData
{
    public ScRewardType rewardType;
    public int rewardAmount;

    [JsonIgnore]
    public RewardType Kind => (RewardType)(int)rewardType;

    [JsonIgnore]
    public string sprite => RaceReward.Sprite(Kind);

    /// <summary>The label under the reward, by its kind's rule.</summary>
    [JsonIgnore]
    public string Label => RaceReward.Label(Kind, rewardAmount);
}
