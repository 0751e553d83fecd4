using System.Globalization;
using Vorrand.Economy;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Screens;
using Vorrand.Widgets;

namespace Vorrand.Gameplay;

/// <summary>
/// A pre-level toggle that chooses the extra-time or the hole booster for the next level. The choice goes to
/// the game manager, which the level manager reads at the level start; unlimited use keeps it chosen.
/// </summary>
public sealed class BoosterBtn : Component
{
    private const float ToastSeconds = 1.5f;

    /// <summary><see cref="PowerupType.AddTime"/> or <see cref="PowerupType.HoleBooster"/>.</summary>
    public PowerupType powerupType = PowerupType.AddTime;

    /// <summary>The level from which it can be used.</summary>
    public int unLockCount;

    public GameObject? lockObject;
    public GameObject? unLockObject;
    public Text? unLockTxt;
    public Button? button;
    public GameObject? addBtn;
    public GameObject? textParent;
    public GameObject? infinityParent;
    public GameObject? selected;
    public Text? text;
    public Text? timeText;
    public Image? image;

    /// <summary>Background pictures: element 0 when not selected, element 1 when selected.</summary>
    public string?[] selectedBg = [null, null];

    /// <summary>Where the choice is kept; the session's game manager when not set.</summary>
    public IBoosterChoice? choice;

    private int _count;
    private bool _selected;
    private bool _infinity;
    private bool _isUnlocked;

    private readonly Action _press;
    private readonly Action _onSecond;
    private readonly Action _onCountChanged;
    private readonly Action<object> _onAddOpened;

    public BoosterBtn()
    {
        _press = OnBoosterBtnClick;
        _onSecond = OnSecondTick;
        _onCountChanged = HandlePowerupCountChanged;
        _onAddOpened = screen => (screen as IPowerupOffer)?.ShowMenu(powerupType);
    }

    public bool IsSelected => _selected;

    public bool IsInfinity => _infinity;

    public bool IsUnlocked => _isUnlocked;

    public int Count => _count;

    protected override void Awake()
    {
        if (button != null)
            Utils.OnButtonPressed(button, _press);
    }

    protected override void OnEnable()
    {
        EventHandler.OnSecondTick += _onSecond;
        InventoryManager.OnPowerupCountChanged += _onCountChanged;

        _isUnlocked = GameData.CurrentLevel >= unLockCount;
        lockObject?.SetActive(!_isUnlocked);
        unLockObject?.SetActive(_isUnlocked);
        if (unLockTxt != null)
            unLockTxt.Content = string.Format(CultureInfo.InvariantCulture, "Lvl {0}", unLockCount);
        _count = Math.Max(0, InventoryManager.GetPowerupCount(powerupType));
        if (_isUnlocked && UnlimitedUse.IsActive(powerupType))
        {
            _selected = true;
            _infinity = true;
            ShowTime();
        }
        else
        {
            _selected = false;
            _infinity = false;
        }
        UpdateBtn();
        ShowCount();
    }

    protected override void OnDisable()
    {
        EventHandler.OnSecondTick -= _onSecond;
        InventoryManager.OnPowerupCountChanged -= _onCountChanged;
    }

    /// <summary>A press: toggles the choice, or explains why it cannot.</summary>
    public void OnBoosterBtnClick()
    {
        if (!_isUnlocked)
        {
            Toast.Show(string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", unLockCount), ToastSeconds);
            return;
        }
        if (_infinity)
            return;
        if (_count > 0)
        {
            _selected = !_selected;
            UpdateBtn();
            return;
        }
        var screens = LevelServices.OverlayScreens;
        if (screens == null)
        {
            Log.Warning($"[BoosterBtn] No overlay screen controller; the add-power-up screen for {powerupType} cannot open.");
            Toast.Show("Try again later", ToastSeconds);
            return;
        }
        screens.OpenMenu(MenuType.AddPowerUp, _onAddOpened);
    }

    /// <summary>Selection mark, one badge, the background, and the choice handed to the game manager.</summary>
    public void UpdateBtn()
    {
        selected?.SetActive(_selected);
        infinityParent?.SetActive(_infinity);
        addBtn?.SetActive(!_infinity && _count <= 0);
        textParent?.SetActive(!_infinity && _count > 0);
        if (image != null && selectedBg.Length > 1)
            image.Sprite = selectedBg[_selected ? 1 : 0];

        var target = choice ?? LevelServices.Session as IBoosterChoice;
        if (target == null)
            return;
        if (powerupType == PowerupType.AddTime)
            target.UseAddTimeBooster = _selected;
        else if (powerupType == PowerupType.HoleBooster)
            target.UseHoleBooster = _selected;
    }

    public void HandlePowerupCountChanged()
    {
        _count = Math.Max(0, InventoryManager.GetPowerupCount(powerupType));
        ShowCount();
        UpdateBtn();
    }

    private void OnSecondTick()
    {
        var left = InventoryManager.GetPowerUpTime(powerupType);
        if (left > TimeSpan.Zero && _isUnlocked)
        {
            ShowTime();
            if (left.TotalSeconds <= 1d && _infinity)
                EndUnlimited();
            return;
        }
        // Unlimited time can also run out between two ticks (a clock set forward, a long pause):
        // the free choice must go with it, or the level would get a booster nobody paid for.
        if (_infinity)
            EndUnlimited();
    }

    private void EndUnlimited()
    {
        _selected = false;
        _infinity = false;
        UpdateBtn();
    }

    private void ShowTime()
    {
        if (timeText != null)
            timeText.Content = Utils.TimeFormatText(UnlimitedUse.TimeLeft(powerupType));
    }

    private void ShowCount()
    {
        if (text != null)
            text.Content = _count.ToString(CultureInfo.InvariantCulture);
    }
}
