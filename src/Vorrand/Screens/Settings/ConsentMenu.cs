using Vorrand.Ads;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Screens.Settings;

/// <summary>
/// The privacy screen on the overlay: agree, decline, or choose personalised ads and analytics one by one. It opens
/// by itself at first start and from the settings screen; closing it without an answer counts for this launch only.
/// </summary>
public sealed class ConsentMenu : Menu
{
    public Button? agreeBtn;
    public Button? declineBtn;
    public Button? chooseBtn;
    public Button? saveBtn;
    public Button? closeBtn;
    public GameObject? answerGroup;
    public GameObject? choiceGroup;
    public ToggleSwitch? adsSwitch;
    public ToggleSwitch? analyticsSwitch;

    public ConsentMenu()
    {
        type = MenuType.Consent;
        host = ScreenHost.Overlay;
    }

    /// <summary>The choice panel with the two switches is showing.</summary>
    public bool IsChoosing => choiceGroup is { ActiveSelf: true };

    protected override void Start()
    {
        OnButtonPressed(agreeBtn, Agree);
        OnButtonPressed(declineBtn, Decline);
        OnButtonPressed(chooseBtn, ShowChoices);
        OnButtonPressed(saveBtn, SaveChoices);
        OnButtonPressed(closeBtn, Dismiss);
    }

    protected override void OnEnable()
    {
        ConsentManager.MarkShown();
        answerGroup?.SetActive(true);
        choiceGroup?.SetActive(false);
    }

    public void Agree() => Answered(ConsentManager.Agree);

    public void Decline() => Answered(ConsentManager.Decline);

    /// <summary>Shows the switches, set to what the player chose last (both off the first time).</summary>
    public void ShowChoices()
    {
        bool answered = ConsentManager.Status != ConsentStatus.Unknown;
        adsSwitch?.Toggle.SetIsOnWithoutNotify(answered && ConsentManager.PersonalisedAds);
        analyticsSwitch?.Toggle.SetIsOnWithoutNotify(answered && ConsentManager.AnalyticsAllowed);
        adsSwitch?.Snap(adsSwitch.Toggle.IsOn);
        analyticsSwitch?.Snap(analyticsSwitch.Toggle.IsOn);
        answerGroup?.SetActive(false);
        choiceGroup?.SetActive(true);
    }

    public void SaveChoices() =>
        Answered(() => ConsentManager.Choose(adsSwitch?.Toggle.IsOn ?? false, analyticsSwitch?.Toggle.IsOn ?? false));

    public void Dismiss()
    {
        ConsentManager.Dismiss();
        Close();
    }

    private void Answered(Action answer)
    {
        answer();
        Close();
    }

    private static void Close()
    {
        if (MenuControllerDdl.Instance is { currentMenu: MenuType.Consent } overlay)
            overlay.CloseMenu();
    }
}
