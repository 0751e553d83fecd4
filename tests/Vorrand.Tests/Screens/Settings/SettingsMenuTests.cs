using System.Reflection;
using Vorrand.DeviceServices;
using Vorrand.Engine.Audio;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;
using Vorrand.Widgets;
using Vorrand.Screens;
using Vorrand.Screens.Settings;

namespace Vorrand.Tests.Screens.Settings;

public sealed class SettingsMenuTests : SettingsTest
{
    private SettingsMenu Menu => Screens.Settings;

    private (bool Sound, bool Music, bool Vibrate) Marks =>
        (Menu.soundImage!.ActiveSelf, Menu.musicImage!.ActiveSelf, Menu.vibrateImage!.ActiveSelf);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void Each_off_mark_shows_as_the_screen_opens_while_its_setting_is_off_and_each_switch_flips_only_its_own(bool sound, bool music, bool vibrate)
    {
        GameData.Sound = sound;
        GameData.Music = music;
        GameData.Vibrate = vibrate;

        Open(MenuType.Setting);
        Assert.Equal((!sound, !music, !vibrate), Marks);

        Tap(Menu.musicBtn!);
        Assert.Equal((sound, !music, vibrate), (GameData.Sound, GameData.Music, GameData.Vibrate));
        Assert.Equal((!sound, music, !vibrate), Marks);
        Tap(Menu.soundBtn!);
        Tap(Menu.vibrateBtn!);
        Assert.Equal((!sound, !music, !vibrate), (GameData.Sound, GameData.Music, GameData.Vibrate));
        Assert.Equal((sound, music, vibrate), Marks);
    }

    [Fact]
    public void With_the_sound_controller_the_music_switch_stops_and_restarts_the_home_music()
    {
        var loop = new AudioClip("home music", new float[4410], 44100);
        var controller = SoundControllerBuilder.Build(new SoundSet(new AudioSettings(), loop, loop));
        GameData.Music = true;
        controller.PlayBgMusic2();
        Open(MenuType.Setting);

        Tap(Menu.musicBtn!);
        Assert.False(controller._bgMusicSource!.IsPlaying);
        Assert.True(Menu.musicImage!.ActiveSelf);
        Tap(Menu.musicBtn!);

        Assert.True(controller._bgMusicSource.IsPlaying);
        Assert.False(Menu.musicImage.ActiveSelf);
    }

    [Fact]
    public void The_screen_shows_the_games_version_privacy_opens_the_policy_page_and_close_closes_it()
    {
        string version = typeof(SettingsMenu).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Open(MenuType.Setting);

        Assert.Equal("Version: " + version.Split('+')[0], Menu.versionText!.Content);
        Assert.DoesNotContain("+", Menu.versionText.Content, StringComparison.Ordinal);
        Tap(Menu.privacy!);
        Assert.Equal([new Uri(GameLinks.PrivacyPolicyUrl)], Opener.Opened);
        Tap(Menu.close!);
        RunFrames(1);

        Assert.Equal(MenuType.None, Scene.currentMenu);
        Assert.False(Menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Share_puts_the_share_text_with_the_store_link_on_the_clipboard_or_says_it_could_not()
    {
        Open(MenuType.Setting);
        Tap(Menu.share!);
        Clipboard.Backend = null;
        Tap(Menu.share!);

        string copied = Assert.Single(Copied.Texts);
        Assert.StartsWith("⚫This black hole eats it all", copied, StringComparison.Ordinal);
        Assert.EndsWith("\n" + GameLinks.StoreUrl, copied, StringComparison.Ordinal);
        Assert.Equal([ShareManager.CopiedToast, ShareManager.NotCopiedToast], Toasts.Shown);
        Assert.True(Logged(LogLevel.Warning, "[Share] no clipboard on this platform to copy the game's link to"));
    }

    [Fact]
    public void The_share_callback_hears_where_the_link_went()
    {
        var results = new List<(ShareResult, string)>();
        ShareManager.ShareAppLink((result, target) => results.Add((result, target)));
        Clipboard.Backend = null;
        ShareManager.ShareAppLink((result, target) => results.Add((result, target)));

        Assert.Equal([(ShareResult.Shared, ShareManager.ClipboardTarget), (ShareResult.NotShared, "")], results);
    }

    [Fact]
    public void The_accessibility_rows_change_and_store_their_settings_and_the_size_stops_at_its_ends()
    {
        Accessibility.UiScalePercent = 130;
        Accessibility.ReducedMotion = true;
        Open(MenuType.Setting);
        Assert.Equal(("130%", "Off", "On"), (Menu.scaleText!.Content, Menu.colourBlindText!.Content, Menu.reducedMotionText!.Content));

        for (int i = 0; i < 3; i++)
            Tap(Menu.scaleUpBtn!);
        Assert.Equal((150, "150%"), (Accessibility.UiScalePercent, Menu.scaleText.Content));
        Assert.False(Menu.scaleUpBtn!.Interactable);
        Assert.True(Menu.scaleDownBtn!.Interactable);

        Tap(Menu.colourBlindBtn!);
        Tap(Menu.reducedMotionBtn!);
        Assert.Equal((true, false), (Accessibility.ColourBlind, Accessibility.ReducedMotion));
        Assert.Equal(("On", "Off"), (Menu.colourBlindText.Content, Menu.reducedMotionText.Content));

        for (int i = 0; i < 5; i++)
            Tap(Menu.scaleDownBtn!);
        Assert.Equal(100, Accessibility.UiScalePercent);
        Assert.False(Menu.scaleDownBtn.Interactable);
    }

    [Fact]
    public void The_close_button_shows_its_key_while_the_keyboard_was_used_last()
    {
        Open(MenuType.Setting);
        var cap = Menu.close!.GetComponent<KeyHint>()!.cap!;
        Assert.False(cap.ActiveSelf);

        PressKey(Key.Tab);
        Assert.True(cap.ActiveSelf);
        Assert.Equal("Esc", cap.GetComponentInChildren<Text>()!.Content);

        // The mouse only moving is enough to put the caps away.
        QueueInput(() => Input.SetPointer(0, new System.Numerics.Vector2(300f, 300f), false));
        RunFrames(1);
        Assert.False(cap.ActiveSelf);
    }

    private bool Logged(LogLevel level, string line) => LogLines.Lines.Contains((level, line));
}
