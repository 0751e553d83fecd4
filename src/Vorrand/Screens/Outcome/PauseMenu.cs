using Vorrand.DeviceServices;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.Time;
using Vorrand.Engine.UI;
using Vorrand.Gameplay;

namespace Vorrand.Screens.Outcome;

/// <summary>The pause screen: sound, music and vibration switches, back to play, or home through the quit question.</summary>
public sealed class PauseMenu : Menu
{
    public Button? soundBtn;
    public GameObject? soundImage;
    public Button? musicBtn;
    public GameObject? musicImage;
    public Button? vibrateBtn;
    public GameObject? vibrateImage;
    public Button? closeBtn;
    public Button? homeBtn;

    private int _openedInFrame = -1;

    public PauseMenu()
    {
        type = MenuType.Pause;
    }

    protected override void Start()
    {
        OnButtonPressed(soundBtn, SoundBtn);
        OnButtonPressed(musicBtn, MusicBtn);
        OnButtonPressed(vibrateBtn, VibrateBtn);
        OnButtonPressed(closeBtn, CloseBtn);
        OnButtonPressed(homeBtn, HomeBtn);
    }

    protected override void OnEnable()
    {
        UpdateImages();
        GamePause.Hold(PauseReason.PauseScreen);
        _openedInFrame = GameTime.FrameCount;
    }

    // Escape or P again resumes; the press that opened the screen is not also the one that closes it.
    protected override void Update()
    {
        if (GameTime.FrameCount == _openedInFrame || !(Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.P)))
            return;
        if (MenuController.Instance is { } screens && screens.Type == MenuType.Pause)
            CloseBtn();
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

    public void CloseBtn()
    {
        MenuController.Instance?.CloseMenu();
        GamePause.Release(PauseReason.PauseScreen);
    }

    public void HomeBtn() => MenuController.Instance?.SwitchMenu(MenuType.LevelQuit);

    /// <summary>Each "off" marker shows while its setting is off.</summary>
    public void UpdateImages()
    {
        soundImage?.SetActive(!GameData.Sound);
        musicImage?.SetActive(!GameData.Music);
        vibrateImage?.SetActive(!GameData.Vibrate);
    }
}
