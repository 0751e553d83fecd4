using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.SeasonPass;
using Vorrand.Rewards;

namespace Vorrand.Screens.SeasonPass;

/// <summary>
/// The season pass: the season's countdown, the badges toward the next tier, and the ladder of tiers with their
/// rewards. Opening it completes the next tier when its badges are there (a chest tier opens its chest); a tap on a
/// reached reward pays it once.
/// </summary>
public sealed class BattlePassMenu : Menu
{
    public const string AlreadyCollected = "This reward has already been collected!";
    public const string PassToUnlock = "Pass level to unlock this reward!";

    public Button? closeBtn;
    public Button? infoBtn;
    public Button? tapToContinueBtn;
    public GameObject? infoObject;
    public Text? endTime;
    public Image? targetSlider;
    public Text? targetText;
    public Text? targetCountText;
    public BattlePassScriptable? scriptable;
    public RecyclingScrollView? scrollViewManager;
    public RectTransform? floatLayer;

    private Action? _onSecondTick;
    private Action<GameObject, int>? _bind;

    public BattlePassMenu()
    {
        type = MenuType.BattlePass;
    }

    private BattlePassScriptable? Pass => scriptable ??= BattlePassScriptable.Instance;

    protected override void Start()
    {
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(infoBtn, InfoBtn);
        OnButtonPressed(tapToContinueBtn, TapToContinueBtn);
    }

    protected override void OnEnable()
    {
        var pass = Pass;
        if (pass == null)
            return;
        SeasonPassProgress.EnsureSeason(pass.freePass.Count);
        int tier = SeasonPassProgress.CompleteTier(pass);
        if (tier >= 0 && pass.freePass[tier].passItemType == PassItemType.Chest)
            ChestAnimation.Instance?.ClaimChestReward(SeasonPassProgress.TierChest, null);
        ShowTarget();
        SecondTick();
        EventHandler.OnSecondTick += _onSecondTick ??= SecondTick;
        Sounds.Play(AudioType.Popup);
        var list = scrollViewManager;
        if (list == null)
            return;
        if (!list.IsInitialized)
        {
            list.Initialize(pass.freePass.Count, _bind ??= Bind);
            return;
        }
        list.SetItemCount(pass.freePass.Count);
        list.ScrollToIndex(0);
        list.RefreshShownItems();
    }

    protected override void OnDisable()
    {
        if (_onSecondTick != null)
            EventHandler.OnSecondTick -= _onSecondTick;
        BattlePassItemInfo.Instance?.Hide();
    }

    private void SecondTick()
    {
        if (Pass is { } pass && SeasonPassProgress.EnsureSeason(pass.freePass.Count))
        {
            ShowTarget();
            scrollViewManager?.RefreshShownItems();
        }
        if (endTime != null)
            endTime.Content = Utils.TimeFormatText(Timer.RemindingTimeSpan(GameData.BattlePassTimeKey));
    }

    private void ShowTarget()
    {
        var pass = Pass;
        int done = GameData.PassCompleteIndex;
        int badges = GameData.PassBadgeCount;
        bool more = pass != null && done < pass.TierCount;
        int need = more ? Math.Max(0, pass!.target[done]) : 0;
        if (targetText != null)
            targetText.Content = done.ToString(CultureInfo.InvariantCulture);
        if (targetCountText != null)
            targetCountText.Content = more ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", badges, need) : "MAX";
        if (targetSlider != null)
            targetSlider.FillAmount = more ? (need == 0 ? 1f : Math.Clamp(badges / (float)need, 0f, 1f)) : 1f;
    }

    private void Bind(GameObject row, int index)
    {
        var pass = Pass;
        if (pass == null || index < 0 || index >= pass.freePass.Count || row.GetComponent<BattlePassMainItem>() is not { } item)
            return;
        item.SetUp(pass.freePass[index], index, GameData.PassCompleteIndex);
        if (item.freeItem?.claimBtn2 is { } button)
        {
            var cell = item.freeItem;
            OnButtonPressed(button, () => TapCell(cell));
        }
    }

    /// <summary>A tap on a reward cell: pays a reached tier once, else says why not.</summary>
    public void TapCell(BattlePassItem cell)
    {
        var pass = Pass;
        if (pass == null || cell.Index < 0)
            return;
        var at = cell.cellImage?.RectTransform ?? cell.GameObject.RectTransform!;
        switch (SeasonPassProgress.Claim(pass, cell.Index))
        {
            case SeasonPassProgress.ClaimResult.Granted:
                BattlePassItemInfo.Instance?.Hide();
                FloatReward(pass.freePass[cell.Index], at);
                cell.Refresh();
                Sounds.Play(AudioType.Coin);
                break;
            case SeasonPassProgress.ClaimResult.AlreadyClaimed:
                BattlePassItemInfo.Instance?.ShwInfo(AlreadyCollected, at);
                break;
            case SeasonPassProgress.ClaimResult.Chest:
                BattlePassItemInfo.Instance?.ShwInfo(SeasonPassProgress.IsClaimed(cell.Index) ? AlreadyCollected : PassToUnlock, at);
                break;
            default:
                BattlePassItemInfo.Instance?.ShwInfo(PassToUnlock, at);
                break;
        }
    }

    // The paid reward rises from the cell and fades: only a picture of what was just booked.
    private void FloatReward(BattlePassData tier, RectTransform at)
    {
        if (floatLayer == null || tier.Reward is not { } reward)
            return;
        var shown = RewardObject.Create(floatLayer, reward.sprite, 80f);
        shown.SetText2(reward.AmountLabel);
        var rect = shown.GameObject.RectTransform!;
        var bounds = at.GetScreenBounds();
        if (floatLayer.ScreenPointToLocalPoint(new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f), out var local))
            rect.AnchoredPosition = local + new Vector2(0f, 50f);
        var end = rect.AnchoredPosition + new Vector2(0f, 100f);
        var go = shown.GameObject;
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, 0.8f).SetEase(Ease.OutQuad)
            .OnComplete(() => GameObject.Destroy(go)).SetTarget(this);
    }

    public void InfoBtn() => infoObject?.SetActive(true);

    public void TapToContinueBtn() => infoObject?.SetActive(false);

    public void CloseBtn() => MenuController.Instance?.CloseMenu();

    /// <summary>The reward cells now on screen, for the bot and tests.</summary>
    public IEnumerable<BattlePassItem> ShownCells()
    {
        if (scrollViewManager == null)
            yield break;
        for (int i = 0; i < scrollViewManager.ItemCount; i++)
        {
            if (scrollViewManager.GetShownItem(i)?.GetComponent<BattlePassMainItem>()?.freeItem is { } cell)
                yield return cell;
        }
    }
}
