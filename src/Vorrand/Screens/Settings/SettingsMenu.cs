using Vorrand.DeviceServices;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;

namespace Vorrand.Screens.Settings;

/// <summary>The settings screen: sound, music and vibration switches, sharing, the privacy policy and the version.</summary>
public sealed class SettingsMenu : Menu
{
    /// <summary>What the version label starts with.</summary>
    public const string VersionPrefix = "Version: ";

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

    /// <summary>Each "off" mark shows while its setting is off.</summary>
    public void UpdateImages()
    {
        vibrateImage?.SetActive(!GameData.Vibrate);
        soundImage?.SetActive(!GameData.Sound);
        musicImage?.SetActive(!GameData.Music);
    }
}
