using System.Globalization;
using System.Numerics;
using Extension.Scripts.Utility;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.Home;

/// <summary>
/// One tab of the bottom navigation bar. A tab whose screen is not part of the game yet is not shown at all; the
/// selected tab ignores taps, and every tab ignores them while a change animates.
/// </summary>
public sealed class BottomBtn : Component
{
    public BtnType btnType;

    /// <summary>The icon that rises and grows when the tab is selected.</summary>
    public RectTransform? btnTransform;

    /// <summary>Anchored Y of the icon when not selected, and when selected.</summary>
    public float moveFrom;
    public float moveTo = 34f;

    public Image? icon;
    public int unlockAt;
    public Button? button;

    /// <summary>The padlock over the icon; the tab of a missing screen is hidden instead, so it stays off.</summary>
    public GameObject? lockObj;

    public float squash = 0.86f;
    public float stretch = 1.18f;
    public float settle = 1.6f;

    private BtnType _currentBtnType;
    private Canvas? _main;
    private BottomNavBar? _bottomNavBar;
    private bool _available;
    private Action<BtnType>? _onSelected;
    private Delay? _frameDelay;
    private Delay? _tabDelay;
    private Sequence? _squash;
    private bool _changing;

    /// <summary>The tab last announced as selected.</summary>
    public BtnType CurrentBtnType => _currentBtnType;

    /// <summary>The tab's screen is registered, so a tap switches to it (as of the tab's last activation).</summary>
    public bool IsAvailable => _available;

    /// <summary>The screen a tab shows.</summary>
    public static MenuType ScreenOf(BtnType type) => type switch
    {
        BtnType.Skin => MenuType.Skin,
        BtnType.Rank => MenuType.LeaderBoard,
        BtnType.Map => MenuType.Map,
        _ => MenuType.Main,
    };

    /// <summary>What a tap does: nothing while this tab is selected or a change animates; otherwise select and switch.</summary>
    public void OnTap()
    {
        var bar = Bar;
        if (_currentBtnType == btnType || bar?.IsTabChanging == true)
            return;
        if (!_available)
        {
            // Its screen went away since the bar started: the tab leaves rather than promise something.
            GameObject.SetActive(false);
            return;
        }
        if (GameData.CurrentLevel < unlockAt)
        {
            Toast.Show(string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", unlockAt), 1.5f);
            return;
        }
        EventHandler.InvokeSelectedBtn(btnType);
        Switch();
    }

    private BottomNavBar? Bar => _bottomNavBar ??= GetComponentInParent<BottomNavBar>();

    protected override void Awake()
    {
        _frameDelay = Delay.Create(this);
        _tabDelay = Delay.Create(this);
    }

    /// <summary>Takes whether the tab's screen is registered (also done on activation and start).</summary>
    public void RefreshAvailability()
    {
        _available = btnType == BtnType.Home || ScreenGate.IsRegistered(ScreenOf(btnType));
        lockObj?.SetActive(false);
        if (icon != null)
            icon.Color = Color.White;
    }

    protected override void OnEnable()
    {
        RefreshAvailability();
        EventHandler.SelectedBtn += _onSelected ??= OnSelected;
        if (btnType == BtnType.Home)
            EventHandler.InvokeSelectedBtn(BtnType.Home);
    }

    protected override void Start()
    {
        // The bar may wake before the scene's controllers have registered their screens; by the first frame they
        // have, and a tab whose screen is still missing is not shown.
        RefreshAvailability();
        if (!_available)
        {
            GameObject.SetActive(false);
            Bar?.horizontalLayoutGroup?.SetDirty();
            return;
        }
        var controller = MenuController.Instance;
        if (controller != null && controller.Transform.ChildCount > 0)
            _main = Canvas.RootOf(controller.Transform.GetChild(0));
        if (button != null)
            Utils.OnButtonPressed(button, OnTap);
    }

    protected override void OnDisable()
    {
        if (_onSelected != null)
            EventHandler.SelectedBtn -= _onSelected;
        // A change cut short (or still waiting for its frame) must not leave every tab deaf.
        _squash?.Kill();
        EndChange();
    }

    private void OnSelected(BtnType selected)
    {
        _currentBtnType = selected;
        if (selected != btnType)
        {
            _changing = false;
            var running = _squash;
            _squash = null;
            running?.Kill();
            if (btnTransform == null)
                return;
            var rect = btnTransform;
            Tweens.Kill(rect);
            Tweens.Float(rect.AnchoredPosition.Y, moveFrom, 0.15f, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y })
                .SetEase(Ease.OutQuad).SetTarget(rect);
            rect.TweenScale(Vector3.One, 0.15f).SetEase(Ease.OutQuad);
            return;
        }
        _changing = true;
        if (Bar is { } bar)
            bar.IsTabChanging = true;
        _frameDelay?.WaitFrames(1, PlaySelected);
    }

    private void PlaySelected()
    {
        Bar?.Select(this);
        var previous = _squash;
        _squash = null;
        previous?.Kill();
        if (btnTransform == null)
        {
            EndChange();
            return;
        }
        var rect = btnTransform;
        Tweens.Kill(rect);
        var s = rect.LocalScale;
        var squashed = new Vector3(s.X * (1f + (1f - squash) * 0.55f), s.Y * squash, 1f);
        var stretched = new Vector3(s.X * (1f - (stretch - 1f) * 0.35f), s.Y * stretch, 1f);
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .Append(rect.TweenScale(squashed, 0.1f).SetEase(Ease.OutQuad))
            .Append(rect.TweenScale(stretched, 0.14f).SetEase(Ease.OutBack))
            .Join(Tweens.Float(rect.AnchoredPosition.Y, moveTo, 0.16f, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }))
            .Append(rect.TweenScale(new Vector3(settle, settle, 1f), 0.1f).SetEase(Ease.OutQuad))
            .SetTarget(this);
        // Only the change this tab is playing may end it; a replaced sequence says nothing.
        Action ended = () =>
        {
            if (!ReferenceEquals(_squash, sequence))
                return;
            _squash = null;
            EndChange();
        };
        sequence.OnComplete(ended).OnKill(ended);
        _squash = sequence;
    }

    private void EndChange()
    {
        if (!_changing)
            return;
        _changing = false;
        if (Bar is { } bar)
            bar.IsTabChanging = false;
    }

    private void Switch()
    {
        switch (btnType)
        {
            case BtnType.Home:
                _tabDelay?.Wait(0.3f, SortBehind);
                ScreenGate.Switch(MenuType.Main);
                CloseTopOverlay();
                break;
            case BtnType.Rank:
                if (_main != null)
                    _main.SortingOrder = 12;
                if (MenuController.Instance is { currentMenu: not MenuType.None } scene)
                    scene.CloseMenu();
                ScreenGate.Switch(MenuType.LeaderBoard);
                break;
            default:
                _tabDelay?.Wait(0.3f, SortBehind);
                CloseTopOverlay();
                ScreenGate.Switch(ScreenOf(btnType), static menu => (menu as IAutoOpenedMenu)?.ShowMenu());
                break;
        }
    }

    private void SortBehind()
    {
        if (_main != null)
            _main.SortingOrder = 1;
    }

    private static void CloseTopOverlay()
    {
        if (MenuControllerDdl.Instance is { currentMenu: not MenuType.None } overlay)
            overlay.CloseMenu();
    }
}
