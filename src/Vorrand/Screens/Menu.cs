using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Screens;

/// <summary>A screen: shown and hidden only by the controller that lists it, identified by its type.</summary>
public class Menu : Component
{
    /// <summary>Close with the hide tweens instead of at once.</summary>
    public bool _useAnimation;

    /// <summary>Show and hide the first child; the screen object itself stays active (to keep hearing events).</summary>
    public bool activeChild;

    private MenuTweening? _menuTweening;

    public MenuType type;

    /// <summary>The controller that holds this screen; it collects the screens of its host from its scene.</summary>
    public ScreenHost host;

    private Action? _playClickSound;

    public bool UseAnimation
    {
        get => _useAnimation;
        set => _useAnimation = value;
    }

    // Looked up on first use: the controller hides its screens before they ever woke.
    private MenuTweening? Tweening => _menuTweening ??= GetComponent<MenuTweening>();

    /// <summary>Wires a button of the screen: its earlier listeners go, then the action, then the click sound.</summary>
    public void OnButtonPressed(Button? button, Action listener)
    {
        if (button == null)
        {
            Log.Warning("There is a 'Button' that is not attached to the '" + Name + "' script,  but a script is trying to access it.");
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(listener);
        button.OnClick.AddListener(_playClickSound ??= PlayClickSound);
    }

    public void PlayClickSound() => Sounds.Play(AudioType.Click);

    /// <summary>Activates or deactivates the screen's target (first child with <see cref="activeChild"/>, else the screen object).</summary>
    public void ActiveObject(bool isActive)
    {
        if (isActive)
            Tweening?.CancelHide();
        TargetOf(GameObject, activeChild).SetActive(isActive);
    }

    /// <summary>Hides the screen: after its hide tweens with <see cref="UseAnimation"/>, else at once.</summary>
    public void SetDisable()
    {
        var tweening = Tweening;
        if (_useAnimation && tweening != null)
            tweening.SetDisableGameobject(activeChild);
        else
            ActiveObject(false);
    }

    protected override void Awake() => _menuTweening ??= GetComponent<MenuTweening>();

    internal static GameObject TargetOf(GameObject screen, bool activeChild) =>
        activeChild && screen.Transform.ChildCount > 0 ? screen.Transform.GetChild(0).GameObject : screen;
}
