using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.SeasonPass;
using Vorrand.Rewards;

namespace Vorrand.Screens.SeasonPass;

/// <summary>One reward cell of the pass: the reward or the chest, its claim mark while claimable, its check once claimed.</summary>
public sealed class BattlePassItem : Component
{
    public GameObject? complete;
    public Image? itemImage;
    public Image? chestImage;
    public Text? rewardText;
    public GameObject? claimBtn;
    public Button? claimBtn2;
    public Image? cellImage;
    public RewardObject? rewardObject;

    private BattlePassData? _data;
    private bool _isClaimed;
    private bool _isUnlocked;
    private int _index = -1;

    public int Index => _index;

    /// <summary>A reached reward tier not yet claimed: a tap pays it.</summary>
    public bool Claimable => _isUnlocked && !_isClaimed && _data?.passItemType == PassItemType.Normal;

    /// <summary>Shows tier <paramref name="index"/>'s entry as reached or not.</summary>
    public void SetUp(BattlePassData data, int index, bool unlocked)
    {
        _data = data;
        _index = index;
        _isUnlocked = unlocked;
        if (cellImage != null)
            cellImage.GameObject.Name = "free_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool chest = data.passItemType == PassItemType.Chest;
        chestImage?.GameObject.SetActive(chest);
        itemImage?.GameObject.SetActive(!chest);
        if (chest && chestImage != null && data.sprite != null)
            chestImage.Sprite = data.sprite;
        var reward = data.Reward;
        if (!chest && itemImage != null && reward?.sprite != null)
            itemImage.Sprite = reward.sprite;
        if (rewardText != null)
            rewardText.Content = chest ? "Chest" : reward?.AmountLabel ?? "";
        Refresh();
    }

    /// <summary>Claimed and claimable marks from the save.</summary>
    public void Refresh()
    {
        _isClaimed = _index >= 0 && SeasonPassProgress.IsClaimed(_index);
        claimBtn?.SetActive(Claimable);
        complete?.SetActive(_isClaimed);
    }
}
