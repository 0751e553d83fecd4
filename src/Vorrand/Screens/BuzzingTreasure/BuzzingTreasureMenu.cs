using System.Globalization;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Events.BuzzingTreasure;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.BuzzingTreasure;

/// <summary>
/// The treasure screen: the season's collectible, the tier in progress and the track of tiers. The track has no
/// more rows than tiers, and a season whose every tier is claimed shows finished instead of reading past the list.
/// </summary>
public sealed class BuzzingTreasureMenu : Menu
{
    public const string FinishedText = "Finished";

    public Button? closeBtn;
    public Button? infoBtn;
    public Button? tapToContinueBtn;
    public BuzzingTreasureScriptable? buzzingTreasureData;
    public Text? buzzTimeTxt;
    public Text? buzzCountTxt;
    public ProgressBar? buzzSlider;
    public Image? buzzRewardImage;
    public Text? buzzRewardText;
    public GameObject? infoObject;
    public Image? buzzItemImage;
    public Text? eventText;
    public RecyclingScrollView? mLoopListView;

    /// <summary>Rows the track is laid out for; the list's length caps it.</summary>
    public int totalDataCount = BuzzingTreasureTrack.DesignRows;

    private Action? _onSecond;
    private Action<GameObject, int>? _bind;

    public BuzzingTreasureMenu()
    {
        type = MenuType.BuzzingTreasure;
    }

    /// <summary>Rows on the track.</summary>
    public int RowCount => BuzzingTreasureTrack.RowCount(buzzingTreasureData, totalDataCount);

    public void CloseBtn()
    {
        if (MenuController.Instance is not { } screens || screens.currentMenu != type)
            return;
        screens.CloseMenu();
        GameManager.Instance?.CheckAndOpenMenu();
    }

    protected override void Awake()
    {
        base.Awake();
        _onSecond = Tick;
        _bind = Bind;
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(infoBtn, () => infoObject?.SetActive(true));
        OnButtonPressed(tapToContinueBtn, () => infoObject?.SetActive(false));
    }

    protected override void OnEnable()
    {
        buzzingTreasureData ??= BuzzingTreasureScriptable.Instance;
        var theme = GameManager.Instance?.collectibleData;
        if (buzzItemImage != null && theme?.sprite is { } sprite)
            buzzItemImage.Sprite = sprite;
        if (eventText != null)
            eventText.Content = theme?.eventName ?? "";
        Sounds.Play(AudioType.Popup);
        EventHandler.OnSecondTick += _onSecond;
        ShowTier();
        if (mLoopListView != null)
        {
            if (!mLoopListView.IsInitialized)
                mLoopListView.Initialize(RowCount, _bind!);
            else
            {
                mLoopListView.SetItemCount(RowCount);
                mLoopListView.ScrollToIndex(0);
                mLoopListView.RefreshShownItems();
            }
        }
        Tick();
    }

    protected override void OnDisable() => EventHandler.OnSecondTick -= _onSecond;

    private void ShowTier()
    {
        int completed = GameData.BuzzingTreasureComplete;
        if (BuzzingTreasureTrack.IsFinished(buzzingTreasureData, completed) || buzzingTreasureData?.TierAt(completed) is not { } tier)
        {
            // Every tier claimed: the bar stands full and says so until the next season.
            if (buzzCountTxt != null)
                buzzCountTxt.Content = FinishedText;
            if (buzzSlider != null)
                buzzSlider.Value = 1f;
            if (buzzRewardText != null)
                buzzRewardText.Content = "";
            buzzRewardImage?.GameObject.SetActive(false);
            return;
        }
        buzzRewardImage?.GameObject.SetActive(true);
        if (buzzCountTxt != null)
            buzzCountTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", GameData.Backpack, tier.totalCount);
        if (buzzSlider != null)
            buzzSlider.Value = tier.totalCount > 0 ? GameData.Backpack / (float)tier.totalCount : 1f;
        if (buzzRewardText != null)
            buzzRewardText.Content = tier.AmountLabel;
        if (buzzRewardImage != null)
            buzzRewardImage.Sprite = tier.sprite;
    }

    private void Bind(GameObject row, int index)
    {
        if (index < 0 || index >= RowCount || buzzingTreasureData?.TierAt(index) is not { } tier)
            return;
        row.GetComponent<BuzzingTreasureItem>()?.SetItemData(index, tier, RowCount, GameData.BuzzingTreasureComplete,
            GameManager.Instance?.collectibleData?.sprite2X);
    }

    private void Tick()
    {
        if (buzzTimeTxt != null)
            buzzTimeTxt.Content = Utils.TimeFormatText(Timer.RemindingTimeSpan(GameData.BuzzingTreasureTimeKey));
    }
}
