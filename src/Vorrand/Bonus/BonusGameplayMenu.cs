using System.Globalization;
using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.DeviceServices;
using Vorrand.Engine.Hosting;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;
using Vorrand.Screens;

namespace Vorrand.Bonus;

/// <summary>
/// The HUD of a bonus run: the countdown, which ticks and glows red through its last half minute, and the coin
/// counter, which pulses with every coin. It adds what is swallowed to the run's coins and counts it down.
/// </summary>
public sealed class BonusGameplayMenu : Menu
{
    /// <summary>Seconds after opening when the clock is shown once more (the manager may have woken late).</summary>
    public const float StaticTimeDelay = 0.3f;

    private const float CoinPulseScale = 1.25f;
    private const float CoinPulseSeconds = 0.18f;

    public Text? timerText;
    public Text? coinText;
    public Button? pauseButton;

    /// <summary>The coin counter's node that pulses with each coin (the text's parent when not set).</summary>
    public Transform? coinPulse;

    /// <summary>"Bonus Level!" over the platform until the first touch.</summary>
    public GameObject? introBanner;

    private const float IntroSeconds = 3f;

    private BonusGameplayManager? _gameplayManager;
    private Delay? _staticTimeDelay;
    private bool _hadFocus = true;
    private Action<string, int>? _onCollected;
    private Action<string, int>? _onCoin;
    private Action<int>? _onTick;
    private Action? _updateStaticTime;
    private Action? _hideIntro;
    private Delay? _introDelay;
    private bool _introShown;

    public BonusGameplayMenu()
    {
        type = MenuType.Gameplay;
    }

    /// <summary>The bonus manager this screen shows.</summary>
    public BonusGameplayManager? Level => _gameplayManager;

    protected override void Awake()
    {
        base.Awake();
        _staticTimeDelay = Delay.Create(this);
        _onCollected = OnCollectibleCollected;
        _onCoin = OnCoinCollected;
        _onTick = UpdateTimerUI;
        _updateStaticTime = UpdateStaticTime;
        _hideIntro = HideIntro;
        _introDelay = Delay.Create(this);
    }

    protected override void Start()
    {
        if (coinText != null)
            coinText.Content = "0";
        OnButtonPressed(pauseButton, OnPauseButtonPressed);
    }

    protected override void OnEnable()
    {
        _gameplayManager = BonusGameplayManager.Instance;
        _hadFocus = Application.HasFocus;
        EventHandler.OnCollectibleCollected += _onCollected;
        EventHandler.OnCoinCollected += _onCoin;
        EventHandler.OnTimerTick += _onTick;
        EventHandler.OnPlayerStartedPlaying += _hideIntro;
        UpdateStaticTime();
        _staticTimeDelay?.Wait(StaticTimeDelay, _updateStaticTime);
        if (!_introShown && introBanner != null)
        {
            _introShown = true;
            introBanner.SetActive(true);
            _introDelay?.Wait(IntroSeconds, _hideIntro);
        }
    }

    protected override void OnDisable()
    {
        EventHandler.OnCollectibleCollected -= _onCollected;
        EventHandler.OnCoinCollected -= _onCoin;
        EventHandler.OnTimerTick -= _onTick;
        EventHandler.OnPlayerStartedPlaying -= _hideIntro;
    }

    private void HideIntro() => introBanner?.SetActive(false);

    // Escape, P or the window going to the background pause a run that is being played.
    protected override void Update()
    {
        bool focused = Application.HasFocus;
        bool lostFocus = _hadFocus && !focused;
        _hadFocus = focused;
        if ((lostFocus || Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.P)) && IsBeingPlayed)
            OnPauseButtonPressed();
    }

    private bool IsBeingPlayed =>
        _gameplayManager is { IsDestroyed: false, IsCounting: true, hasGameBegun: true } level && level.PauseReasons == PauseReason.None
        && (MenuController.Instance?.Type ?? MenuType.Gameplay) == MenuType.Gameplay;

    /// <summary>Shows the time left as the manager has it now.</summary>
    public void UpdateStaticTime()
    {
        _gameplayManager ??= BonusGameplayManager.Instance;
        if (timerText != null && _gameplayManager != null)
            timerText.Content = _gameplayManager.GetFormattedTime();
    }

    /// <summary>A countdown tick: the clock, and through the last half minute the tick sound and the pulses.</summary>
    public void UpdateTimerUI(int remainTime)
    {
        if (timerText == null)
            return;
        int seconds = Math.Max(0, remainTime);
        timerText.Content = string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", seconds / 60, seconds % 60);
        if (seconds >= 60)
            return;
        int s = seconds % 60;
        if (s <= 30)
            Sounds.Play(AudioType.Tick);
        if (s == 30)
        {
            StopPulses();
            Tweens.To(() => timerText.Color, c => timerText.Color = c, new Color(1f, 0f, 0f, 1f), 1f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(timerText);
        }
        else if (s == 10)
        {
            var t = timerText.Transform;
            Tweens.To(() => t.LocalScale, v => t.LocalScale = v, new Vector3(1.1f), 0.5f)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(timerText);
        }
        else if (s <= 1)
        {
            StopPulses();
        }
    }

    /// <summary>True while the clock pulses (the last half minute, until its final second).</summary>
    public bool IsPulsing => timerText != null && Tweens.IsTweening(timerText);

    /// <summary>A swallowed object: its coins, the counter, one object less to go and its pop-up. Nothing after the run ended.</summary>
    public void OnCollectibleCollected(string typeId, int score)
    {
        _gameplayManager ??= BonusGameplayManager.Instance;
        if (_gameplayManager == null || _gameplayManager.IsBooster(typeId) || !AddCoins(score))
            return;
        _gameplayManager!.UpdateTotalEatables();
        _gameplayManager.SpawnCollectibleText(typeId, score);
    }

    /// <summary>A swallowed coin object: its coins and pop-up; coins never count toward clearing the run.</summary>
    public void OnCoinCollected(string typeId, int score)
    {
        if (AddCoins(score))
            _gameplayManager!.SpawnCollectibleText(typeId, score);
    }

    /// <summary>Opens the pause screen on the scene's controller.</summary>
    public void OnPauseButtonPressed()
    {
        var screens = LevelServices.Screens;
        if (screens == null)
        {
            Log.Warning("[Bonus] No screen controller; the pause screen cannot open.");
            return;
        }
        screens.OpenMenu(MenuType.Pause);
    }

    private bool AddCoins(int score)
    {
        _gameplayManager ??= BonusGameplayManager.Instance;
        var level = _gameplayManager;
        if (level == null || level.IsDestroyed || !level.CollectCoins(score))
            return false;
        Sounds.Play(AudioType.Coin);
        Haptic.PlayHaptic(HapticPreset.LightImpact);
        if (coinText != null)
            coinText.Content = level.totalCoins.ToString(CultureInfo.InvariantCulture);
        PulseCoins();
        return true;
    }

    private void PulseCoins()
    {
        var node = coinPulse ?? coinText?.Transform.Parent;
        if (node == null)
            return;
        Tweens.Kill(node);
        node.LocalScale = new Vector3(CoinPulseScale);
        Tweens.To(() => node.LocalScale, v => node.LocalScale = v, Vector3.One, CoinPulseSeconds).SetEase(Ease.OutQuad).SetTarget(node);
    }

    private void StopPulses()
    {
        if (timerText == null)
            return;
        Tweens.Kill(timerText);
        timerText.Color = Color.White;
        timerText.Transform.LocalScale = Vector3.One;
    }
}
