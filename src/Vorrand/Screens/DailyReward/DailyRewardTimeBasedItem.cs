using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.DailyReward;
using Vorrand.Rewards;

namespace Vorrand.Screens.DailyReward;

/// <summary>One item of the daily row: its reward, its button (claim, claim by ad, claimed, free later) and its lock.</summary>
public sealed class DailyRewardTimeBasedItem : Component
{
    public Text? rewardValue;
    public Text? btnText;
    public Image? btnImage;
    public Button? claimBtn;
    public GameObject? lockImage;
    public GameObject? adImage;
    public GameObject? checkImage;
    public Image? card;
    public RewardObject? image;
    public bool isUseLock = true;

    /// <summary>Button looks: first item's claim, claim by ad, claimed or later.</summary>
    public string[] btnSprite = [];

    public int _index;
    public DailyRewardState _state;

    public DailyRewardState State => _state;

    public int Index => _index;
}
