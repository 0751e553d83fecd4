using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Foundation;
using Vorrand.Gameplay;
using Vorrand.Widgets;

namespace Vorrand.Economy;

/// <summary>
/// The level's hints: on levels 1 and 2 a drag hand (and a hint, or the countdown's explanation), gone as soon
/// as the player moves; on the levels that unlock a power-up, the first use for free: everything dims but that
/// slot, and tapping it uses the power-up without taking one from the stock, once. Moving instead ends the
/// tutorial without the free use, so it never holds a level up.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    public const float PowerUpBgAlpha = 0.85f;
    private const float HintDelay = 0.7f;
    private const float PowerUpTutDelay = 0.3f;
    private const float ArrowBobHeight = 60f;
    private const float HandReach = 150f;

    public GameObject? level1Tut;
    public GameObject? level2Tut;

    /// <summary>The drag hand; it sweeps from side to side while shown.</summary>
    public GameObject? _moveToDragAnimation;

    /// <summary>The second level's pointer to the countdown.</summary>
    public GameObject? arrow;

    public Button? gotItBtn;

    /// <summary>The power-up tutorial overlay.</summary>
    public GameObject? powerUpTut;

    /// <summary>Its dimmed background.</summary>
    public Image? powerUpBg;

    /// <summary>The level's power-up slots: HoleSize, Compass, Magnet, FreezeTime.</summary>
    public PowerupButton?[] powerUps = [];

    /// <summary>One pointer per slot, all under one parent that bobs.</summary>
    public RectTransform?[] arrows = [];

    public Text? leftTxt;
    public GameObject? leftObj;
    public Text? rightTxt;
    public GameObject? rightObj;
    public GameObject? infoObj;

    private Delay? _delay;
    private Action? _onStarted;
    private Action<float>? _setBgAlpha;
    private Action<float>? _moveHand;
    private Tween? _bgFade;
    private Tween? _bob;
    private Tween? _hand;

    // The slot whose free use is on offer, or -1.
    private int _activeIndex = -1;
    private PowerupType _activeType;

    public TutorialManager()
    {
        withDoNotDestroy = false;
    }

    /// <summary>The slot whose free use is on offer now, or -1.</summary>
    public int ActiveSlot => _activeIndex;

    protected override void Start()
    {
        if (gotItBtn != null)
            Utils.OnButtonPressed(gotItBtn, GotItBtn);
    }

    protected override void OnEnable()
    {
        EventHandler.OnPlayerStartedPlaying += _onStarted ??= DeactivateHandAnimation;
        int level = GameData.CurrentLevel;
        _delay ??= Delay.Create(this);
        if (level < 3)
        {
            _delay.Wait(HintDelay, level == 1 ? ShowLevel1 : ShowLevel2);
            return;
        }
        if (powerUpBg != null)
        {
            _setBgAlpha ??= a => powerUpBg.Alpha = a;
            _setBgAlpha(0f);
            _bgFade?.Kill();
            _bgFade = Tweens.Float(0f, PowerUpBgAlpha, 0.45f, _setBgAlpha).SetEase(Ease.Linear).SetTarget(powerUpBg);
        }
        _delay.Wait(PowerUpTutDelay, () => ShowPowerUpTut(level));
    }

    protected override void OnDisable()
    {
        if (_onStarted != null)
            EventHandler.OnPlayerStartedPlaying -= _onStarted;
        _delay?.CancelDelay();
        HideHand();
        EndPowerUpTut();
        if (powerUpTut is { ActiveSelf: true })
            RestoreLevel(); // a free use taken just before: its hide animation does not outlive the HUD
    }

    /// <summary>The player started moving: the hand goes, the second level's panel goes, and an untaken free use ends.</summary>
    public void DeactivateHandAnimation()
    {
        _delay?.CancelDelay();
        HideHand();
        GotItBtn();
        EndPowerUpTut();
    }

    /// <summary>Hides the second level's panel after its hide animation.</summary>
    public void GotItBtn()
    {
        if (level2Tut is not { ActiveSelf: true } panel)
            return;
        if (panel.GetComponent<TweenUI>() is { } tween)
            tween.HandleOnDisable(() => panel.SetActive(false));
        else
            panel.SetActive(false);
    }

    /// <summary>Offers the free first use of the power-up whose tutorial level is <paramref name="level"/> (levels 4, 6, 8, 10).</summary>
    public void ShowPowerUpTut(int level)
    {
        if (PowerupCatalogue.TutorialAt(level) is not { Row: PowerupRow.Bar } kind)
            return;
        // The bubble stands over the half of the bar its slot is in, so it never covers the slot.
        if (kind.Slot < PowerupCatalogue.Bar.Length / 2)
            Bubble(leftObj, leftTxt, rightObj, kind.Type);
        else
            Bubble(rightObj, rightTxt, leftObj, kind.Type);
        ActivePowerUp(kind.Slot, kind.Type);
    }

    /// <summary>Dims everything but slot <paramref name="value"/>, which now gives its power-up for free; once per kind for good.</summary>
    public void ActivePowerUp(int value, PowerupType type)
    {
        if (GameData.IsBool(GameData.PowerUpUnlockedKey(type)) || _activeIndex >= 0)
            return;
        if (value < 0 || value >= powerUps.Length || powerUps[value] is not { btn: not null } slot || !slot.IsUnlocked)
            return;
        // Someone already moving is past the point of a tutorial.
        if (GameplayManager.Instance is { hasTimerStarted: true })
            return;
        _activeIndex = value;
        _activeType = type;
        powerUpTut?.SetActive(true);
        if (arrows.Length > 0 && arrows[0]?.ParentRect is { } bobbing)
        {
            _bob?.Kill();
            _bob = Tweens.To(() => bobbing.AnchoredPosition.Y, y => bobbing.AnchoredPosition = new Vector2(bobbing.AnchoredPosition.X, y), ArrowBobHeight, 0.65f)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo)
                .SetTarget(bobbing);
        }
        for (int i = 0; i < powerUps.Length; i++)
        {
            bool chosen = i == value;
            if (powerUps[i] is { } p)
                p.Transform.LocalScale = new Vector3(chosen ? 1.2f : 0f);
            if (i < arrows.Length && arrows[i] is { } a)
                a.LocalScale = new Vector3(chosen ? 1f : 0f);
        }
        Utils.OnButtonPressed(slot.btn, () => PowerUpBtnClick(value, type));
    }

    /// <summary>The highlighted slot was tapped: the overlay goes and the power-up runs, taken from no stock.</summary>
    public void PowerUpBtnClick(int index, PowerupType type)
    {
        if (index != _activeIndex || type != _activeType || powerUps[index] is not { } slot)
            return;
        _activeIndex = -1;
        if (infoObj?.GetComponent<TweenUI>() is { } info)
            info.HandleOnDisable(null);
        _bgFade?.Kill();
        if (powerUpBg != null && _setBgAlpha != null)
            _bgFade = Tweens.Float(powerUpBg.Alpha, 0f, 0.4f, _setBgAlpha).SetEase(Ease.Linear).SetTarget(powerUpBg);
        if (slot.GetComponent<PressFeedback>() is { } press)
            Tweens.Kill(press);
        slot.Transform.TweenScale(1f, 0.5f).SetEase(Ease.InBack).SetTarget(slot.Transform).OnComplete(RestoreLevel);
        Restore(slot);

        EventHandler.InvokeUpdatePowerUpBtn(type);
        GameData.SetBool(GameData.PowerUpUnlockedKey(type), true);
        // A power-up used starts the level, as a press of the slot does.
        BaseGameplayManager.Instance?.StartGame();
        EventHandler.InvokeOnPowerupUsed(type);
    }

    private void ShowLevel1()
    {
        if (GameplayManager.Instance is { hasTimerStarted: true })
            return;
        level1Tut?.SetActive(true);
        ShowHand();
    }

    private void ShowLevel2()
    {
        if (GameplayManager.Instance is { hasTimerStarted: true })
            return;
        level2Tut?.SetActive(true);
        ShowHand();
    }

    private void ShowHand()
    {
        if (_moveToDragAnimation?.RectTransform is not { } hand)
            return;
        _moveToDragAnimation.SetActive(true);
        _moveHand ??= x => hand.AnchoredPosition = new Vector2(x, hand.AnchoredPosition.Y);
        _hand?.Kill();
        _moveHand(-HandReach);
        _hand = Tweens.Float(-HandReach, HandReach, 1f, _moveHand).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(hand);
    }

    private void HideHand()
    {
        _hand?.Kill();
        _hand = null;
        _moveToDragAnimation?.SetActive(false);
    }

    private static void Bubble(GameObject? shown, Text? text, GameObject? hidden, PowerupType type)
    {
        hidden?.SetActive(false);
        shown?.SetActive(true);
        if (text != null)
            text.Content = PowerupCatalogue.Of(type).Description;
    }

    // The offer ends untaken (the player moved, or the HUD went): everything is put back at once.
    private void EndPowerUpTut()
    {
        if (_activeIndex < 0)
            return;
        var slot = _activeIndex < powerUps.Length ? powerUps[_activeIndex] : null;
        _activeIndex = -1;
        if (slot != null)
            Restore(slot);
        _bgFade?.Kill();
        _setBgAlpha?.Invoke(0f);
        RestoreLevel();
    }

    // The slot answers its own press again.
    private static void Restore(PowerupButton slot)
    {
        if (slot.btn != null)
            Utils.OnButtonPressed(slot.btn, slot.PowerupBtnClick);
    }

    // Every slot back to its size, the pointers and the overlay gone.
    private void RestoreLevel()
    {
        _bob?.Kill();
        _bob = null;
        for (int i = 0; i < powerUps.Length; i++)
        {
            if (powerUps[i] is { } p)
                p.Transform.LocalScale = Vector3.One;
            if (i < arrows.Length && arrows[i] is { } a)
                a.LocalScale = Vector3.Zero;
        }
        powerUpTut?.SetActive(false);
    }
}
