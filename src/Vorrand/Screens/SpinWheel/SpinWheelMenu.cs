using System.Globalization;
using Vorrand.Ads;
using Vorrand.DeviceServices;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;
using Vorrand.Gameplay;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Events.SpinWheel;
using Vorrand.Flow;
using Vorrand.Rewards;
using Vorrand.Widgets;
using Wheel = Vorrand.Events.SpinWheel.SpinWheel;

namespace Vorrand.Screens.SpinWheel;

/// <summary>
/// The spin wheel: one free spin per cooldown, an extra one after five won levels, and one for each watched ad.
/// The reward is drawn and stored when the spin starts; the wheel turns onto exactly that sector and hands it to
/// the 2X reward screen, whose collection takes it off the books.
/// </summary>
public sealed class SpinWheelMenu : Menu, IAutoOpenedMenu
{
    public const string FiveLevelsToast = "Complete 5 Levels";

    public Button? closeBtn;
    public Button? watchAdBtn;
    public Button? freeBtn;
    public Button? free2Btn;
    public ProgressBar? freeSpinSlider;
    public Text? freeSpinText;
    public GameObject? btnParent;
    public RectTransform? circle;
    public GameObject? refreshTime;
    public Text? nextFreeTurnTimerText;
    public GameObject? clickBlocker;

    /// <summary>Each sector's icon and label on the wheel, in sector order.</summary>
    public RewardObject[] sectors = [];

    public float _startAngle;
    public float _finalAngle;
    public float _currentLerpRotationTime;
    public bool _isFreeTurnAvailable;

    private List<Events.SpinWheel.SpinData> _sets = [];
    private SpinPending? _turning;
    private float _rotation;
    private Action? _onSecond;
    private Action? _markCollected;

    public SpinWheelMenu()
    {
        type = MenuType.Spin;
    }

    /// <summary>The wheel is turning.</summary>
    public bool IsTurning => _turning != null;

    /// <summary>The wheel's rotation now, degrees counter-clockwise.</summary>
    public float Rotation => _rotation;

    /// <summary>The spin on the wheel (turning, or landed and waiting to be collected).</summary>
    public SpinPending? Spin => _turning ?? Wheel.Pending;

    public void ShowMenu()
    {
        clickBlocker?.SetActive(false);
        _sets = Wheel.LoadSets(LevelServices.Session?.RcScriptable?.spinData);
        if (_sets.Count == 0)
            return;
        // A spin drawn before the game closed is offered again as it was; the wheel keeps its set until then.
        if (Wheel.Pending is { } pending)
        {
            LoadData(false);
            _rotation = Wheel.RestOf(Wheel.TargetOf(pending.Sector));
            _startAngle = _rotation;
            if (circle != null)
                circle.RotationZ = _rotation;
            UpdateTurnButtons();
            HandOver(pending);
            return;
        }
        if (Wheel.IsFreeSpinReady)
        {
            LoadData(!_isFreeTurnAvailable && GameData.GetString(FreeSetKey) != FreeSetStamp());
            _isFreeTurnAvailable = true;
        }
        else
        {
            Tick();
            LoadData(false);
        }
        UpdateTurnButtons();
    }

    /// <summary>Puts the current wheel set on the sectors; with <paramref name="updateNewData"/> the next set first.</summary>
    public void LoadData(bool updateNewData)
    {
        if (_sets.Count == 0)
            return;
        if (updateNewData)
        {
            Wheel.NextSet(_sets.Count);
            GameData.SetString(FreeSetKey, FreeSetStamp());
        }
        var set = Wheel.Current(_sets);
        for (int i = 0; i < sectors.Length && i < set.spinItem.Count; i++)
        {
            sectors[i].Sprite = RewardIcons.Of(set.spinItem[i].type);
            sectors[i].SetText2(set.spinItem[i].rewardTxt);
        }
    }

    public void FreeBtn() => TurnWheel(SpinKind.Free);

    public void Free2Btn()
    {
        if (GameData.FreeSpinLevel < Wheel.LevelsForSpin)
        {
            Toast.Show(FiveLevelsToast, 1.5f);
            return;
        }
        TurnWheel(SpinKind.FiveLevels);
    }

    /// <summary>A spin for an ad: it turns only on the ad's reward, never on its load, and one ad turns it once.</summary>
    public void WatchAdBtn()
    {
        if (IsTurning || Wheel.Pending != null)
            return;
        AdsManager.RequestRewardedAd("Spin", OnAdReward);
    }

    public void CloseBtn()
    {
        if (IsTurning)
            return;
        MenuController.Instance?.CloseMenu();
    }

    protected override void Awake()
    {
        base.Awake();
        _onSecond = Tick;
        _markCollected = Wheel.MarkCollected;
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(freeBtn, FreeBtn);
        OnButtonPressed(free2Btn, Free2Btn);
        OnButtonPressed(watchAdBtn, WatchAdBtn);
    }

    protected override void OnEnable()
    {
        Sounds.Play(AudioType.Popup);
        EventHandler.OnSecondTick += _onSecond;
    }

    protected override void OnDisable() => EventHandler.OnSecondTick -= _onSecond;

    protected override void Update()
    {
        if (_turning is not { } spin)
            return;
        _currentLerpRotationTime += GameTime.DeltaTime;
        if (_currentLerpRotationTime >= Wheel.TurnSeconds)
            _currentLerpRotationTime = Wheel.TurnSeconds;
        _rotation = _startAngle + (_finalAngle - _startAngle) * Wheel.Progress(_currentLerpRotationTime);
        if (circle != null)
            circle.RotationZ = _rotation;
        if (_currentLerpRotationTime < Wheel.TurnSeconds)
            return;
        _turning = null;
        _startAngle = Wheel.RestOf(_finalAngle);
        clickBlocker?.SetActive(false);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Reward {0} {1}", spin.Type, spin.Value));
        Sounds.Play(AudioType.Star);
        UpdateTurnButtons();
        HandOver(spin);
    }

    private void OnAdReward()
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning("[Spin] The ad's reward came after the wheel closed; no spin.");
            return;
        }
        TurnWheel(SpinKind.Ad);
    }

    private void TurnWheel(SpinKind kind)
    {
        if (IsTurning || _sets.Count == 0)
            return;
        if (Wheel.Start(kind, Wheel.Current(_sets)) is not { } spin)
            return;
        clickBlocker?.SetActive(true);
        if (kind == SpinKind.Free)
            _isFreeTurnAvailable = false;
        _currentLerpRotationTime = 0f;
        _startAngle = _rotation;
        _finalAngle = Wheel.TargetOf(spin.Sector);
        _turning = spin;
        UpdateTurnButtons();
    }

    // The landed reward goes to the 2X screen; collecting it there is what takes it off the wheel's books.
    private void HandOver(SpinPending spin)
    {
        var overlay = MenuControllerDdl.Instance;
        if (overlay?.GetMenu(MenuType.Reward2X) is not Reward2XMenu reward)
        {
            Log.Warning("[Spin] No 2X reward screen; the reward waits for the next opening.");
            return;
        }
        overlay.OpenMenu(MenuType.Reward2X);
        reward.ShowMenu(spin.Type, RewardIcons.Of(spin.Type), spin.Value, GrantLedger.SpinWheel, _markCollected);
    }

    private void Tick()
    {
        var left = Wheel.CooldownLeft();
        if (left > TimeSpan.Zero)
        {
            if (nextFreeTurnTimerText != null)
                nextFreeTurnTimerText.Content = Utils.TimeFormat(left);
            if (left <= TimeSpan.FromSeconds(1) && !_isFreeTurnAvailable && !IsTurning)
            {
                _isFreeTurnAvailable = true;
                LoadData(true);
                UpdateTurnButtons();
            }
            return;
        }
        if (!_isFreeTurnAvailable && !IsTurning && Wheel.Pending == null)
        {
            _isFreeTurnAvailable = true;
            LoadData(GameData.GetString(FreeSetKey) != FreeSetStamp());
            UpdateTurnButtons();
        }
    }

    /// <summary>The free spin's button, or the ad and five-level buttons with the countdown.</summary>
    public void UpdateTurnButtons()
    {
        bool free = Wheel.IsFreeSpinReady;
        _isFreeTurnAvailable = free;
        refreshTime?.SetActive(!free);
        btnParent?.SetActive(!free);
        freeBtn?.GameObject.SetActive(free);
        int levels = Math.Clamp(GameData.FreeSpinLevel, 0, Wheel.LevelsForSpin);
        freeSpinSlider?.AnimateTo(levels / (float)Wheel.LevelsForSpin, 0.8f);
        if (freeSpinText != null)
            freeSpinText.Content = levels.ToString(CultureInfo.InvariantCulture) + "/5";
        // The home button's badge follows the free spin at once, not at the next visit of the home screen.
        Screens.Home.MainMenu.Instance?.Features.UpdateSpinDot();
    }

    // The next set goes on the wheel once per free spin: the stamp is the cooldown the set was taken for.
    private const string FreeSetKey = "SpinSetTakenFor";

    private static string FreeSetStamp() =>
        Prefs.HasKey(GameData.LastFreeTurnTimeTicksKey) ? GameData.GetString(GameData.LastFreeTurnTimeTicksKey, "x") : "never";
}
