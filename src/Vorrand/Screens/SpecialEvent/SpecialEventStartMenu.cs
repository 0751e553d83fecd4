/*
 * Runs the event's start screen: presses are bound once in Start, while each enabling refreshes
 * the item's picture and replays the title animation, which disabling kills. Start leads to the
 * event screen directly or by way of the restart offer.
 */
using System.Numerics;
using Vorrand.Engine.Tweening;
using Vorrand.Engine.UI;
using Vorrand.Flow;
using Vorrand.Screens.Home;

namespace Vorrand.Screens.SpecialEvent;

/// <summary>The event's start screen: its title pops in, start goes to the event screen, close to the next queued screen.</summary>
public sealed class SpecialEventStartMenu : Menu
{
    /// <summary>
    /// Used by both ways to the event screen. A menu that is not an IAutoOpenedMenu is left without
    /// a ShowMenu call.
    /// </summary>
    private static readonly Action<Menu> ShowEvent = static menu => (menu as IAutoOpenedMenu)?.ShowMenu();

    public Button? startBtn;
    public Button? closeBtn;
    public RectTransform? title;
    public Image? item;

    public SpecialEventStartMenu()
    {
        type = MenuType.SpecialEventStart;
    }

    protected override void Start()
    {
        OnButtonPressed(startBtn, StartBtn);
        OnButtonPressed(closeBtn, CloseBtn);
    }

    protected override void OnEnable()
    {
        if (item != null && GameManager.Instance?.eventCollectibleData?.sprite is { } sprite)
            item.Sprite = sprite;
        if (title == null)
            return;
        // Zeroed at once so the title stays invisible through the 0.3 second wait; it reaches full
        // size after 0.7 seconds.
        title.LocalScale = Vector3.Zero;
        Tweens.Sequence().AppendInterval(0.3f).Append(title.TweenScale(1f, 0.4f).SetEase(Ease.OutBack)).SetTarget(this);
    }

    protected override void OnDisable() => Tweens.Kill(this);

    /// <summary>To the event screen; a completed event first offers its restart.</summary>
    public void StartBtn()
    {
        // If no restart screen is registered, a completed event opens directly.
        if (GameData.EventCompleted && ScreenGate.IsRegistered(MenuType.RestartEvent))
        {
            ScreenGate.Switch(MenuType.RestartEvent, static menu => (menu as RestartEventMenu)?.ShowMenu(OpenEvent));
            return;
        }
        ScreenGate.Switch(MenuType.SpecialEvent, ShowEvent);
    }

    public void CloseBtn()
    {
        MenuController.Instance?.CloseMenu();
        GameManager.Instance?.CheckAndOpenMenu();
    }

    private static void OpenEvent() => ScreenGate.Switch(MenuType.SpecialEvent, ShowEvent);
}
