using System.Globalization;
using Vorrand.Engine.UI;
using Vorrand.Events.SpecialEvent;
using Vorrand.Flow;
using Vorrand.Widgets;

namespace Vorrand.Screens.SpecialEvent;

/// <summary>The restart offer of a completed event: the event screen's own restart, at the same price.</summary>
public sealed class RestartEventMenu : Menu
{
    public Button? restartBtn;
    public Button? cancelBtn;
    public Text? priceText;

    private Action? _callback;

    public RestartEventMenu()
    {
        type = MenuType.RestartEvent;
    }

    /// <summary>Keeps <paramref name="callback"/> to run after a paid restart.</summary>
    public void ShowMenu(Action? callback) => _callback = callback;

    protected override void Start()
    {
        OnButtonPressed(restartBtn, RestartBtn);
        OnButtonPressed(cancelBtn, CancelBtn);
    }

    protected override void OnEnable()
    {
        if (priceText != null)
            priceText.Content = SpecialEventProgress.RestartPrice.ToString(CultureInfo.InvariantCulture);
    }

    public void RestartBtn()
    {
        if (!SpecialEventProgress.TryRestart())
        {
            Toast.Show(SpecialEventMenu.NotEnoughCoins, 1.5f);
            return;
        }
        GameManager.Instance?.LoadEventCollectibleData();
        var callback = _callback;
        _callback = null;
        MenuController.Instance?.CloseMenu();
        callback?.Invoke();
    }

    public void CancelBtn()
    {
        _callback = null;
        MenuController.Instance?.CloseMenu();
    }
}
