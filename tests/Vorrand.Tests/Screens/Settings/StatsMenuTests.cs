using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Profile;
using Vorrand.Screens;
using Vorrand.Screens.Settings;

namespace Vorrand.Tests.Screens.Settings;

public sealed class StatsMenuTests : SettingsTest
{
    private static readonly TimeZoneInfo EastOfUtc = TimeZoneInfo.CreateCustomTimeZone("UTC+02", TimeSpan.FromHours(2), "UTC+02", "UTC+02");
    private static readonly TimeZoneInfo WestOfUtc = TimeZoneInfo.CreateCustomTimeZone("UTC-05", TimeSpan.FromHours(-5), "UTC-05", "UTC-05");

    private readonly Action _countProfileUpdates;
    private int _profileUpdates;

    public StatsMenuTests()
    {
        _countProfileUpdates = () => _profileUpdates++;
        EventHandler.UpdateProfile += _countProfileUpdates;
        GameData.PlayerName = "Player1234";
    }

    public override void Dispose()
    {
        EventHandler.UpdateProfile -= _countProfileUpdates;
        base.Dispose();
    }

    private StatsMenu Menu => Screens.Stats;

    private InputField Field => Menu.input!;

    [Fact]
    public void The_screen_shows_the_saved_values_the_default_pictures_and_no_way_to_a_profile_screen_that_is_not_there()
    {
        GameData.CurrentLevel = 37;
        GameData.PlayerName = "Nova";
        GameData.PlayDate = "2025-03-14T23:30:00Z";
        GameData.TotalFirstTryWins = 12;
        GameData.LongestWinStreak = 5;
        GameData.TotalThreeStarWins = 9;
        Menu.timeZone = EastOfUtc;

        Open(MenuType.Stats);

        Assert.Equal("37", Menu.levelTxt!.Content);
        Assert.Equal("Nova", Field.Text);
        Assert.Equal("15/3/2025", Menu.dateTxt!.Content); // shortly before midnight UTC is the next day east of it
        Assert.Equal(("12", "5", "9"), (Menu.firstTryTxt!.Content, Menu.streakTxt!.Content, Menu.threeStarTxt!.Content));
        Assert.Equal((SettingsIcons.DefaultAvatar, SettingsIcons.DefaultFrame), (Menu.avatar!.Sprite, Menu.frame!.Sprite));
        Assert.False(Menu.editBtn!.GameObject.ActiveSelf);
        Menu.EditBtn();
        Assert.Equal(MenuType.Stats, Scene.currentMenu);
    }

    [Theory]
    [InlineData("2025-03-14T23:30:00Z", 2, "15/3/2025")]
    [InlineData("2025-03-14T23:30:00Z", -5, "14/3/2025")]
    [InlineData("2025-03-14T02:30:00Z", -5, "13/3/2025")]
    [InlineData("2025-12-31 23:59:59", 2, "1/1/2026")] // no offset given: UTC
    [InlineData("2025-01-05T08:00:00+09:00", 0, "4/1/2025")]
    [InlineData("2025-03-04", 2, "4/3/2025")] // a bare date has no time of day to move
    [InlineData("2025-03-04", -5, "4/3/2025")]
    [InlineData("", 2, "-")]
    [InlineData("yesterday", 2, "-")]
    public void The_first_play_date_is_the_day_it_was_in_the_players_time_zone(string stored, int offsetHours, string shown)
    {
        var zone = offsetHours switch { 2 => EastOfUtc, -5 => WestOfUtc, _ => TimeZoneInfo.Utc };

        Assert.Equal(shown, FirstPlayDate.Format(stored, zone));
    }

    [Theory]
    [InlineData("Alice", "Alice")]
    [InlineData("  Bob1  ", "Bob1")]
    [InlineData("ABCDEFGHIJKLMNO", "ABCDEFGHIJKLMNO")]
    [InlineData("Zoë🙂", "Zoë🙂")]
    [InlineData("שלום עולם", "שלום עולם")]
    [InlineData("<color=red>x", "<color=red>x")] // kept as typed; labels show markup literally
    [InlineData("a\tb\u0000cd\n", "abcd")]
    [InlineData("", null)]
    [InlineData("abc", null)]
    [InlineData("      ", null)]
    [InlineData("   ab   ", null)]
    [InlineData("\u0007\u0007\u0007\u0007\u0007", null)]
    [InlineData("ABCDEFGHIJKLMNOP", null)]
    [InlineData("🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂🙂", null)]
    [InlineData("\u202Eevil\u202C", "evil")] // a right-to-left override would turn the label round
    [InlineData("\u2066Ann\u2069a", "Anna")] // isolates
    [InlineData("B\u200Bo\u200Db\u200Cb\uFEFF", "Bobb")] // zero-width characters
    [InlineData("Tag\U000E0041\U000E0042s", "Tags")] // tag characters
    [InlineData("Zoe\u0301\u0301\u0301\u0301\u0301\u0301", "Zoe\u0301\u0301\u0301")] // marks past three per letter
    [InlineData("\u0301\u0301Noah", "Noah")] // marks with no letter to sit on
    [InlineData("Vie\u0323\u0302t", "Vie\u0323\u0302t")] // real stacked marks stay
    [InlineData("\u200B\u200B\u200B\u200B\u200B", null)] // nothing left
    [InlineData("\u3164\u3164\u3164\u3164", null)] // blank letters only
    [InlineData("\u2800 \u2800 \u2800", null)]
    public void A_name_is_stored_trimmed_when_it_has_4_to_15_characters_and_refused_with_the_toast_otherwise(string submitted, string? stored)
    {
        Open(MenuType.Stats);

        Menu.OnSubmit(submitted);

        Assert.Equal(stored ?? "Player1234", GameData.PlayerName);
        Assert.Equal(stored == null ? 0 : 1, _profileUpdates);
        Assert.Equal(stored == null ? ["Name between 4 to 15 characters"] : [], Toasts.Shown);
    }

    [Fact]
    public void Submitting_the_stored_name_again_tells_the_screens_again()
    {
        Open(MenuType.Stats);

        Menu.OnSubmit("Player1234");
        Menu.OnSubmit("Player1234");

        Assert.Equal(2, _profileUpdates);
    }

    [Fact]
    public void Renaming_by_typing_stores_on_enter_keeps_editing_after_a_refusal_and_shows_the_stored_name_once_editing_ends()
    {
        Open(MenuType.Stats);
        Tap(Field);
        PressKey(Key.Backspace, times: 10);
        Type("Al");
        PressKey(Key.Enter);
        Assert.Equal(["Name between 4 to 15 characters"], Toasts.Shown);
        Assert.True(Field.IsEditing);
        Assert.Equal("Al", Field.Text);
        Assert.Equal("Player1234", GameData.PlayerName);

        PressKey(Key.Backspace, times: 2);
        Type("  Nova Star and more");
        PressKey(Key.Enter);
        Assert.Equal("Nova Star and", GameData.PlayerName); // the field held 15 characters; stored trimmed
        Assert.False(Field.IsEditing);
        Assert.Equal("Nova Star and", Field.Text);

        Tap(Field);
        Type("!!");
        Tap(Menu.levelTxt!); // editing ends without Enter
        RunFrames(1);
        Assert.Equal("Nova Star and", Field.Text);
        Assert.Equal("Nova Star and", GameData.PlayerName);
        Assert.Equal(1, _profileUpdates);
    }

    [Fact]
    public void The_pictures_follow_the_profile_while_shown_and_the_edit_button_leads_to_a_registered_profile_screen()
    {
        var profile = new FakeProfile();
        Menu.profileData = profile;
        var profileScreen = GameObject.CreateUi("Profile").AddComponent(new FakeProfileMenu { type = MenuType.Profile });
        Scene.RegisterMenu(profileScreen);
        profileScreen.ActiveObject(false);

        Open(MenuType.Stats);
        Assert.Equal(1, profile.Calls);
        EventHandler.InvokeUpdateProfile();
        Assert.Equal(2, profile.Calls);
        Assert.Equal("avatar 2", Menu.avatar!.Sprite);
        Assert.True(Menu.editBtn!.GameObject.ActiveSelf);

        Tap(Menu.editBtn);
        Assert.Equal(MenuType.Profile, Scene.currentMenu);
        Assert.Equal(1, profileScreen.Shown);
        Scene.CloseMenu();
        Scene.CloseMenu();
        RunFrames(1);
        EventHandler.InvokeUpdateProfile();
        Assert.Equal(2, profile.Calls);
    }

    private sealed class FakeProfile : IProfileData
    {
        public int Calls { get; private set; }

        public void SetAvatar(Image avatar) => avatar.Sprite = "avatar " + ++Calls;

        public void SetFrame(Image frame) => frame.Sprite = "frame " + Calls;
    }

    private sealed class FakeProfileMenu : Menu, IProfileMenu
    {
        public int Shown { get; private set; }

        public void ShowMenu() => Shown++;
    }
}
