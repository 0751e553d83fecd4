using Vorrand.Art;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Profile;
using Vorrand.Scenes.Sandbox;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Profile;

/// <summary>Wherever the player is drawn, the chosen avatar and frame show, and they follow a new choice.</summary>
public sealed class ProfileDisplayTests : EngineTest
{
    public ProfileDisplayTests()
    {
        GameData.SetBool(GameData.ProfileItemUnlockKey(ProfileType.Avatar, 2), true);
        GameData.SetBool(GameData.ProfileItemUnlockKey(ProfileType.Frame, 1), true);
    }

    [Fact]
    public void A_leaderboard_row_shows_the_players_own_badge_and_the_rivals_their_initials()
    {
        var canvas = Vorrand.Widgets.UiKit.CreateCanvas("List").RectTransform;
        var row = GameObject.Instantiate(LeaderboardRow.CreateTemplate(60f), canvas).GetComponent<LeaderboardRow>()!;
        GameData.SelectedAvatar = 2;

        row.Bind(new LeaderboardEntry("7", "You", "Y", "100", Color.White, true), 6);
        RunFrames(1);
        Assert.True(row.badge!.GameObject.ActiveSelf);
        Assert.False(row.avatar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal(ProfileScriptable.Default.avatar[2].sprite, row.badge.avatar!.Sprite);

        GameData.SelectedFrame = 1;
        EventHandler.InvokeUpdateProfile();
        Assert.Equal(ProfileScriptable.Default.frames[1].icon, row.badge.frame!.Sprite);

        row.Bind(new LeaderboardEntry("8", "Mia", "M", "90", Color.White, false), 7);
        Assert.False(row.badge.GameObject.ActiveSelf);
        Assert.True(row.avatar.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_home_buttons_frame_glints_in_place_so_the_avatar_on_it_never_turns()
    {
        var canvas = Vorrand.Widgets.UiKit.CreateCanvas("Home").RectTransform;
        var frame = Vorrand.Widgets.UiKit.Image(canvas, SettingsIcons.DefaultFrame, Color.White);
        var avatar = Vorrand.Widgets.UiKit.Icon(frame.RectTransform, SettingsIcons.DefaultAvatar, 60f);
        GameData.SelectedFrame = 1; // the spinning one
        GameData.SelectedAvatar = 2;

        ProfileScriptable.Default.SetFrame(frame);
        ProfileScriptable.Default.SetAvatar(avatar);
        RunFrames(30);

        Assert.Equal(ProfileScriptable.Default.frames[1].icon, frame.Sprite);
        Assert.Equal(0f, frame.RectTransform.RotationZ);
        Assert.Equal(ProfileScriptable.Default.avatar[2].sprite, avatar.Sprite);
    }
}
