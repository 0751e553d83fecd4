using System.Globalization;
using System.Numerics;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Gameplay;

/// <summary>
/// One HUD button per in-level power-up: shows the stock (or the unlimited time left), is locked below its
/// level, and on a press takes one from the stock and announces the use; its fill shows the effect running.
/// </summary>
public sealed class PowerupButton : Component
{
    private const float PulseScale = 1.05f;
    private const float PulseSeconds = 1f;
    private const float ToastSeconds = 1.5f;

    public PowerupType type;

    /// <summary>The level from which the button can be used.</summary>
    public int unlockCount;

    public string? _outerBackgroundUnlocked;
    public string? _powerupIconUnlocked;
    public string? _outerBackgroundLocked;
    public string? _powerupIconLocked;
    public Image? _targetOuterImage;
    public Image? _targetInnerImage;
    public Image? _targetIconImage;
    public GameObject? _lockIcon;
    public GameObject? _amountIcon;
    public GameObject? _addButton;
    public Text? _unlockLevelText;

    /// <summary>Radial fill showing the effect time left.</summary>
    public Image? fillImage;
    public Button? btn;
    public Text? coutTxt;

    /// <summary>The effect is running; presses are ignored.</summary>
    public bool isPowerUpRunning;

    private Tween? _scaleTween;
    private Tween? _fillTween;
    private bool _paused;
    private bool _showsUnlimited;

    private readonly Action _press;
    private readonly Action<bool> _onPause;
    private readonly Action<PowerupType> _onUpdateBtn;
    private readonly Action _onCountChanged;
    private readonly Action _onSecond;
    private readonly Action<float> _setFill;
    private readonly Action _fillEnded;
    private readonly Action<object> _onAddOpened;

    public PowerupButton()
    {
        _press = PowerupBtnClick;
        _onPause = IsGamePause;
        _onUpdateBtn = UpdatePowerUpBtn;
        _onCountChanged = HandlePowerupCountChanged;
        _onSecond = OnSecondTick;
        _setFill = v =>
        {
            if (fillImage != null)
                fillImage.FillAmount = v;
        };
        _fillEnded = FillEnded;
        _onAddOpened = screen => (screen as IPowerupOffer)?.ShowMenu(type);
    }

    /// <summary>The button can be used at the current level.</summary>
    public bool IsUnlocked => GameData.CurrentLevel >= unlockCount;

    protected override void Awake()
    {
        if (btn != null)
            Utils.OnButtonPressed(btn, _press);
    }

    protected override void OnEnable()
    {
        EventHandler.IsGamePause += _onPause;
        EventHandler.UpdatePowerUpBtn += _onUpdateBtn;
        EventHandler.OnSecondTick += _onSecond;
        InventoryManager.OnPowerupCountChanged += _onCountChanged;
        UpdateState();
        UpdateText();
    }

    protected override void OnDisable()
    {
        EventHandler.IsGamePause -= _onPause;
        EventHandler.UpdatePowerUpBtn -= _onUpdateBtn;
        EventHandler.OnSecondTick -= _onSecond;
        InventoryManager.OnPowerupCountChanged -= _onCountChanged;
    }

    protected override void OnDestroy()
    {
        _scaleTween?.Kill();
        _fillTween?.Kill();
    }

    /// <summary>A press: uses one power-up, or explains why it cannot.</summary>
    public void PowerupBtnClick()
    {
        if (isPowerUpRunning)
            return;
        // During the spawn, a pause, the win window or a loss a press takes nothing and starts nothing.
        if (BaseGameplayManager.Instance is { IsDestroyed: false, CanUsePowerups: false })
            return;
        if (!IsUnlocked)
        {
            Toast.Show(string.Format(CultureInfo.InvariantCulture, "Unlock at {0}", unlockCount), ToastSeconds);
            return;
        }
        // Unlimited use takes nothing; otherwise the stock has to give one, and never goes below zero.
        if (!UnlimitedUse.IsActive(type) && !InventoryManager.UsePowerup(type, 1))
        {
            OpenAddPowerUp();
            return;
        }
        BaseGameplayManager.Instance?.StartGame();
        UpdateAnimationBtn();
        EventHandler.InvokeOnPowerupUsed(type);
        Analytics.LevelAnalytics.PowerUpUsed(type);
    }

    /// <summary>The running look: a pulse and the fill emptying over the effect's time.</summary>
    public void UpdateAnimationBtn()
    {
        _scaleTween?.Kill();
        Transform.LocalScale = Vector3.One;
        // With reduced motion the emptying fill alone shows that it runs.
        _scaleTween = Accessibility.ReducedMotion
            ? null
            : Transform.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        isPowerUpRunning = true;
        _fillTween?.Kill();
        _setFill(1f);
        _fillTween = Tweens.Float(1f, 0f, PowerupHandler.EffectSeconds(type), _setFill).SetEase(Ease.Linear).OnComplete(_fillEnded);
        // Made under a pause (the tutorial's free use), the fill waits with the effect's timer.
        if (_paused || BaseGameplayManager.Instance is { IsDestroyed: false, isGamePaused: true })
        {
            _scaleTween?.Pause();
            _fillTween.Pause();
        }
    }

    /// <summary>The tutorial used this kind for free: show it running.</summary>
    public void UpdatePowerUpBtn(PowerupType used)
    {
        if (used == type && !isPowerUpRunning)
            UpdateAnimationBtn();
    }

    /// <summary>Both animations stop with the game and go on from where they were.</summary>
    public void IsGamePause(bool paused)
    {
        _paused = paused;
        if (paused)
        {
            _scaleTween?.Pause();
            _fillTween?.Pause();
        }
        else
        {
            _scaleTween?.Play();
            _fillTween?.Play();
        }
    }

    public void HandlePowerupCountChanged() => UpdateText();

    /// <summary>The stock (or the unlimited time left) and the add badge; nothing while locked.</summary>
    public void UpdateText()
    {
        if (!IsUnlocked)
            return;
        var left = UnlimitedUse.TimeLeft(type);
        _showsUnlimited = left > TimeSpan.Zero;
        if (_showsUnlimited)
        {
            SetText(Utils.TimeFormatText(left));
            _addButton?.SetActive(false);
            return;
        }
        // A stock saved below zero (an old or edited save) reads as none.
        int count = Math.Max(0, InventoryManager.GetPowerupCount(type));
        SetText(count.ToString(CultureInfo.InvariantCulture));
        _addButton?.SetActive(count <= 0);
    }

    /// <summary>The unlocked or the locked look.</summary>
    public void UpdateState()
    {
        bool unlocked = IsUnlocked;
        if (!unlocked && _unlockLevelText != null)
            _unlockLevelText.Content = string.Format(CultureInfo.InvariantCulture, "Lvl. {0}", unlockCount);
        if (_targetOuterImage != null)
            _targetOuterImage.Sprite = unlocked ? _outerBackgroundUnlocked : _outerBackgroundLocked;
        if (_targetIconImage != null)
            _targetIconImage.Sprite = unlocked ? _powerupIconUnlocked : _powerupIconLocked;
        _targetInnerImage?.GameObject.SetActive(unlocked);
        _amountIcon?.SetActive(unlocked);
        _lockIcon?.SetActive(!unlocked);
        if (!unlocked)
            _addButton?.SetActive(false);
    }

    private void OnSecondTick()
    {
        // Only an unlimited-time label changes by itself.
        if (_showsUnlimited || UnlimitedUse.IsActive(type))
            UpdateText();
    }

    private void SetText(string text)
    {
        if (coutTxt != null)
            coutTxt.Content = text;
    }

    private void FillEnded()
    {
        isPowerUpRunning = false;
        _scaleTween?.Kill();
        _scaleTween = null;
        _fillTween = null;
        Transform.LocalScale = Vector3.One;
    }

    private void OpenAddPowerUp()
    {
        var screens = LevelServices.OverlayScreens;
        if (screens == null)
        {
            Log.Warning($"[PowerupButton] No overlay screen controller; the add-power-up screen for {type} cannot open.");
            Toast.Show("Try again later", ToastSeconds);
            return;
        }
        screens.OpenMenu(MenuType.AddPowerUp, _onAddOpened);
    }
}
