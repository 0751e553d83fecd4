using System.Globalization;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.BuzzingTreasure;
using Vorrand.Widgets;

namespace Vorrand.Screens.BuzzingTreasure;

/// <summary>One row of the treasure track: the tier's number, node, line pieces, reward, and its done, lock and highlight marks.</summary>
public sealed class BuzzingTreasureItem : Component
{
    public Text? text;
    public Image? image;
    public Image?[] lineImage = [null, null];
    public GameObject? complete;
    public GameObject? lockObj;
    public GameObject? shine;
    public Image? itemImage;
    public Text? rewardText;

    public int _index;
    public BuzzingTreasureData? data;
    public TierLook Look { get; private set; }

    /// <summary>Shows tier <paramref name="index"/> of a track of <paramref name="rowCount"/> rows, with <paramref name="completed"/> claimed.</summary>
    public void SetItemData(int index, BuzzingTreasureData tier, int rowCount, int completed, string? sprite2X)
    {
        data = tier;
        _index = index;
        Look = BuzzingTreasureTrack.LookOf(index, completed);
        if (text != null)
            text.Content = (index + 1).ToString(CultureInfo.InvariantCulture);
        lineImage[1]?.GameObject.SetActive(BuzzingTreasureTrack.HasNextLine(index, rowCount));
        lineImage[0]?.GameObject.SetActive(index > 0);
        if (itemImage != null)
            itemImage.Sprite = tier.rewardType == BtRewardType.Bag2X && sprite2X != null ? sprite2X : tier.sprite;
        if (rewardText != null)
            rewardText.Content = tier.AmountLabel;
        bool done = Look is TierLook.Done or TierLook.LastDone;
        if (lineImage[0] != null)
            lineImage[0]!.Color = done ? Theme.Green : Theme.Track;
        if (lineImage[1] != null)
            lineImage[1]!.Color = Look == TierLook.Done ? Theme.Green : Theme.Track;
        if (image != null)
            image.Color = done ? Theme.Green : Look == TierLook.InProgress ? Theme.Gold : Theme.Steel;
        complete?.SetActive(done);
        shine?.SetActive(!done);
        lockObj?.SetActive(Look == TierLook.Locked);
    }
}
