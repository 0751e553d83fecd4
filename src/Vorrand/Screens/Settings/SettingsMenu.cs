using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Settings;

/// <summary>
/// The settings screen: sound, music and vibration switches, the accessibility options (interface size,
/// colour-blind colours, reduced motion), sharing, the privacy policy and the version.
/// </summary>
public sealed class SettingsMenu : Menu
{
    /// <summary>What the version label starts with.</summary>
    public const string VersionPrefix = "Version: ";

    /// <summary>What an accessibility switch says while on and while off (its words tell it, not a colour).</summary>
    public const string OnText = "On";
    public const string OffText = "Off";

    private static readonly Action<ShareResult, string> IgnoreShare = static (_, _) => { };

    public Button? vibrateBtn;
    public GameObject? vibrateImage;
    public Button? soundBtn;
    public GameObject? soundImage;
    public Button? musicBtn;
    public GameObject? musicImage;
    public Button? close;
    public Button? privacy;
    public Button? share;

    /// <summary>Opens the privacy screen again, to change the consent answer.</summary>
    public Button? privacyChoices;

    public Button? scaleDownBtn;
    public Button? scaleUpBtn;

    /// <summary>The interface size, "120%".</summary>
    public Text? scaleText;

    public Button? colourBlindBtn;
    public Text? colourBlindText;
    public Button? reducedMotionBtn;
    public Text? reducedMotionText;

    /// <summary>A label kept for the player's id; nothing fills it.</summary>
    public Text? userId;

    public Text? versionText;

    public SettingsMenu()
    {
        type = MenuType.Setting;
    }

    protected override void Start()
    {
        OnButtonPressed(soundBtn, SoundBtn);
        OnButtonPressed(musicBtn, MusicBtn);
        OnButtonPressed(vibrateBtn, VibrateBtn);
        OnButtonPressed(close, CloseBtn);
        OnButtonPressed(share, ShareBtn);
        OnButtonPressed(privacy, PrivacyBtn);
        OnButtonPressed(privacyChoices, PrivacyChoicesBtn);
        OnButtonPressed(scaleDownBtn, ScaleDownBtn);
        OnButtonPressed(scaleUpBtn, ScaleUpBtn);
        OnButtonPressed(colourBlindBtn, ColourBlindBtn);
        OnButtonPressed(reducedMotionBtn, ReducedMotionBtn);
    }

    protected override void OnEnable()
    {
        if (versionText != null)
            versionText.Content = VersionPrefix + AppVersion.Text;
        UpdateImages();
    }

    public void SoundBtn()
    {
        SoundController.FlipSound();
        UpdateImages();
    }

    public void MusicBtn()
    {
        SoundController.FlipMusic();
        UpdateImages();
    }

    public void VibrateBtn()
    {
        SoundController.FlipVibrate();
        UpdateImages();
    }

    public void CloseBtn() => MenuController.Instance?.CloseMenu();

    public void ShareBtn() => ShareManager.ShareAppLink(IgnoreShare);

    public void PrivacyBtn() => Browser.OpenUrl(GameLinks.PrivacyPolicyUrl);

    public void PrivacyChoicesBtn() => MenuControllerDdl.Instance?.OpenMenu(MenuType.Consent);

    public void ScaleDownBtn() => StepScale(-Accessibility.ScaleStep);

    public void ScaleUpBtn() => StepScale(Accessibility.ScaleStep);

    public void ColourBlindBtn()
    {
        Accessibility.ColourBlind = !Accessibility.ColourBlind;
        UpdateImages();
    }

    public void ReducedMotionBtn()
    {
        Accessibility.ReducedMotion = !Accessibility.ReducedMotion;
        UpdateImages();
    }

    /// <summary>Each "off" mark shows while its setting is off; the accessibility rows show their values.</summary>
    public void UpdateImages()
    {
        vibrateImage?.SetActive(!GameData.Vibrate);
        soundImage?.SetActive(!GameData.Sound);
        musicImage?.SetActive(!GameData.Music);
        int scale = Accessibility.UiScalePercent;
        if (scaleText != null)
            scaleText.Content = scale.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        // A step that would leave the range is greyed out rather than doing nothing.
        if (scaleDownBtn != null)
            scaleDownBtn.Interactable = scale > Accessibility.MinScale;
        if (scaleUpBtn != null)
            scaleUpBtn.Interactable = scale < Accessibility.MaxScale;
        if (colourBlindText != null)
            colourBlindText.Content = Accessibility.ColourBlind ? OnText : OffText;
        if (reducedMotionText != null)
            reducedMotionText.Content = Accessibility.ReducedMotion ? OnText : OffText;
    }

    private void StepScale(int step)
    {
        Accessibility.UiScalePercent += step;
        UpdateImages();
    }
}
