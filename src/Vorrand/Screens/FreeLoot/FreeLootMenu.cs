using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Events.FreeLoot;
using Vorrand.Flow;
using Vorrand.Screens.Home;
using Vorrand.Widgets;

namespace Vorrand.Screens.FreeLoot;

/// <summary>
/// The free loot strip: the next boxes of the table left to right, only the leftmost one to take. Taking it grants
/// its rewards at once; the strip then slides one place left and the next entry comes in from the right. When the
/// table's time is up the screen closes, also if its last second was never ticked.
/// </summary>
public sealed class FreeLootMenu : Menu, IAutoOpenedMenu
{
    /// <summary>Slots on the strip.</summary>
    public const int Slots = 6;

    public Button? closeBtn;
    public FreeLootItem? itemTemplate;
    public RectTransform? content;
    public Vector2[] spawnPos = [];
    public FreeLootScriptable? freeLoot;
    public Text? timerTxt;
    public GameObject? timerParent;
    public Text? availableTxt;
    public GameObject? completed;
    public GameObject? bottomUi;

    public readonly List<FreeLootItem> _freeLootItem = [];

    private Action? _onSecond;
    private bool _sliding;

    public FreeLootMenu()
    {
        type = MenuType.FreeLoot;
    }

    public static FreeLootMenu? Instance { get; private set; }

    /// <summary>The box that can be taken now, or null.</summary>
    public FreeLootItem? Next => !_sliding && _freeLootItem.Count > 0 && _freeLootItem[0].LootIndex == GameData.FreeLootIndex && !FreeLootClaims.IsUp()
        ? _freeLootItem[0]
        : null;

    /// <summary>Builds the strip from the next entry of the table.</summary>
    public void ShowMenu()
    {
        freeLoot ??= FreeLootScriptable.Instance;
        Tweens.Kill(this);
        _sliding = false;
        for (int i = 0; i < _freeLootItem.Count; i++)
            Destroy(_freeLootItem[i].GameObject);
        _freeLootItem.Clear();
        CheckAllClaimed();
        if (freeLoot == null || content == null || itemTemplate == null)
            return;
        int n = GameData.FreeLootIndex;
        for (int slot = 0; slot < spawnPos.Length && n < freeLoot.freeLootData.Count; slot++, n++)
        {
            var box = Spawn(spawnPos[slot], n);
            var rect = box.GameObject.RectTransform!;
            rect.LocalScale = Vector3.Zero;
            rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f * slot).SetTarget(this);
        }
        Tick();
    }

    /// <summary>The claim button of <paramref name="box"/>.</summary>
    public void ClaimBtn(FreeLootItem box)
    {
        if (freeLoot == null || _sliding)
            return;
        if (box.LootIndex != GameData.FreeLootIndex)
        {
            box.PunchLock();
            return;
        }
        if (!FreeLootClaims.Take(freeLoot, box.LootIndex))
        {
            Tick();
            return;
        }
        Sounds.Play(AudioType.Coin);
        FadeUp(box);
        MainMenu.Instance?.Features.UpdateFreeLootDot();
        _sliding = true;
        var button = box.claimBtn?.Transform;
        var check = box.checkObj?.Transform;
        if (check != null)
        {
            check.LocalScale = Vector3.Zero;
            box.checkObj!.SetActive(true);
        }
        var sequence = Tweens.Sequence().AppendInterval(0.3f);
        if (button != null)
            sequence.Append(button.TweenScale(0f, 0.3f).SetEase(Ease.InBack));
        if (check != null)
            sequence.Append(check.TweenScale(1f, 0.3f).SetEase(Ease.OutBack));
        sequence.AppendCallback(PlayAnimation).SetTarget(this);
    }

    /// <summary>The taken box goes and the strip slides one place left; the next entry comes in from the right.</summary>
    public void PlayAnimation()
    {
        if (_freeLootItem.Count == 0 || freeLoot == null)
        {
            _sliding = false;
            return;
        }
        var taken = _freeLootItem[0];
        _freeLootItem.RemoveAt(0);
        taken.GameObject.RectTransform!.TweenScale(0f, 0.3f).SetEase(Ease.InBack)
            .OnComplete(() => Destroy(taken.GameObject)).SetTarget(this);
        float delay = 0.3f;
        for (int i = 0; i < _freeLootItem.Count; i++)
        {
            var box = _freeLootItem[i];
            RewardTweensMove(box, spawnPos[i], delay);
            delay += 0.2f;
        }
        int next = GameData.FreeLootIndex + _freeLootItem.Count;
        if (_freeLootItem.Count < spawnPos.Length && next < freeLoot.freeLootData.Count)
        {
            var box = Spawn(spawnPos[^1] + new Vector2(500f, 0f), next);
            RewardTweensMove(box, spawnPos[_freeLootItem.Count - 1], delay);
        }
        Tweens.DelayedCall(delay + 0.3f, () =>
        {
            _sliding = false;
            CheckAllClaimed();
        }).SetTarget(this);
    }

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
        Instance ??= this;
        _onSecond = Tick;
        OnButtonPressed(closeBtn, CloseBtn);
    }

    protected override void OnEnable()
    {
        Sounds.Play(AudioType.Popup);
        EventHandler.OnSecondTick += _onSecond;
        Tick();
    }

    protected override void OnDisable()
    {
        EventHandler.OnSecondTick -= _onSecond;
        Tweens.Kill(this);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private FreeLootItem Spawn(Vector2 at, int index)
    {
        var box = Instantiate(itemTemplate!, content!);
        box.GameObject.SetActive(true);
        box.GameObject.RectTransform!.AnchoredPosition = at;
        box.SetUp(freeLoot!.freeLootData[index], index);
        box.checkObj?.SetActive(false);
        var captured = box;
        Utils.OnButtonPressed(box.claimBtn, () => ClaimBtn(captured));
        _freeLootItem.Add(box);
        return box;
    }

    private void RewardTweensMove(FreeLootItem box, Vector2 to, float delay) =>
        Rewards.RewardTweens.Move(box.GameObject.RectTransform!, to, 0.3f).SetEase(Ease.OutCubic).SetDelay(delay)
            .OnComplete(box.UpdateUi).SetTarget(this);

    // Once a second: the countdown, and the screen closes when the table's time is up (its last second or later).
    private void Tick()
    {
        var left = FreeLootClaims.Left();
        if (left > TimeSpan.Zero)
        {
            string text = Utils.TimeFormatText(left);
            if (timerTxt != null)
                timerTxt.Content = text;
            if (availableTxt != null)
                availableTxt.Content = text;
        }
        if (FreeLootClaims.IsUp() && GameObject.ActiveInHierarchy)
            CloseBtn();
    }

    private void CheckAllClaimed()
    {
        bool done = freeLoot == null || GameData.FreeLootIndex >= freeLoot.freeLootData.Count;
        completed?.SetActive(done);
        timerParent?.SetActive(!done);
        bottomUi?.SetActive(!done);
    }

    private static void FadeUp(FreeLootItem box)
    {
        for (int i = 0; i < box._lootRewards.Count; i++)
        {
            var rect = box._lootRewards[i].GameObject.RectTransform!;
            Tweens.Kill(rect);
            Tweens.Sequence()
                .Append(rect.TweenScale(1.3f, 0.15f).SetEase(Ease.OutQuad))
                .Append(rect.TweenScale(1f, 0.3f).SetEase(Ease.OutBack))
                .SetTarget(rect);
        }
    }
}
