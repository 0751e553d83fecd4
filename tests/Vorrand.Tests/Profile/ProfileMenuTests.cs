using Vorrand.Profile;
using Vorrand.Screens;

namespace Vorrand.Tests.Profile;

public sealed class ProfileMenuTests : ProfileTest
{
    private readonly Action _countUpdates;
    private int _updates;

    public ProfileMenuTests()
    {
        _countUpdates = () => _updates++;
        EventHandler.UpdateProfile += _countUpdates;
    }

    public override void Dispose()
    {
        EventHandler.UpdateProfile -= _countUpdates;
        base.Dispose();
    }

    private ProfileMenu Menu => Screens.Profile;

    private InfoPopup Bubble => Screens.Info;

    private List<T> Cells<T>() where T : Vorrand.Engine.Scenes.Component => Menu.Cells<T>().ToList();

    private void Open(int level)
    {
        GameData.CurrentLevel = level;
        Show(MenuType.Profile);
    }

    [Fact]
    public void Listing_unlocks_and_stores_what_the_level_has_earned_and_nothing_more()
    {
        Open(10);
        var avatars = Cells<ProfileItem>();
        var locked = avatars.Select(c => c.lockObj!.ActiveSelf).ToList();
        // Avatars unlock at 1, 3, 6, 10, 15, 20, 30, 40.
        Assert.Equal([false, false, false, false, true, true, true, true], locked);
        Assert.True(GameData.IsBool(GameData.ProfileItemUnlockKey(ProfileType.Avatar, 3)));
        Assert.False(GameData.IsBool(GameData.ProfileItemUnlockKey(ProfileType.Avatar, 4)));

        // Reaching the level is not enough: the screen has to list the item again.
        GameData.CurrentLevel = 15;
        Assert.False(GameData.IsBool(GameData.ProfileItemUnlockKey(ProfileType.Avatar, 4)));
        Menu.LoadAvatar();
        RunFrames(1);
        Assert.True(GameData.IsBool(GameData.ProfileItemUnlockKey(ProfileType.Avatar, 4)));
    }

    [Fact]
    public void A_locked_avatar_takes_the_highlight_and_explains_itself_but_the_choice_stays()
    {
        Open(10);
        Tap(Cells<ProfileItem>()[5].button);
        RunFrames(2);

        Assert.Equal([false, false, false, false, false, true, false, false], Cells<ProfileItem>().Select(c => c.selected!.ActiveSelf));
        Assert.True(Bubble.IsOpen);
        Assert.Equal("Unlock at level 20", Bubble.text!.Content);
        Assert.Equal((0, 0), (GameData.SelectedAvatar, _updates));

        // Shown again, the highlight is back on the stored choice.
        Menu.ShowMenu();
        RunFrames(1);
        Assert.True(Cells<ProfileItem>()[0].selected!.ActiveSelf);
        Assert.False(Bubble.IsOpen);
    }

    [Fact]
    public void An_unlocked_avatar_is_chosen_stored_and_announced()
    {
        Open(10);
        Tap(Cells<ProfileItem>()[3].button);
        RunFrames(1);

        Assert.Equal((3, 1), (GameData.SelectedAvatar, _updates));
        Assert.True(Cells<ProfileItem>()[3].selected!.ActiveSelf);
        Assert.False(Cells<ProfileItem>()[0].selected!.ActiveSelf);
    }

    [Fact]
    public void The_bubble_knows_a_second_tap_by_the_cell_itself_and_a_tab_change_closes_it()
    {
        Open(1);
        var cells = Cells<ProfileItem>();
        // Every cell has the same name; only the cell itself tells them apart.
        Assert.Equal(cells[6].selected!.Name, cells[7].selected!.Name);

        Tap(cells[6].button);
        RunFrames(2);
        Assert.Same(cells[6].selected!.RectTransform, Bubble.Owner);
        Tap(cells[7].button);
        RunFrames(2);
        Assert.True(Bubble.IsOpen);
        Assert.Same(cells[7].selected!.RectTransform, Bubble.Owner);
        Assert.Equal("Unlock at level 40", Bubble.text!.Content);

        Tap(cells[7].button);
        RunFrames(1);
        Assert.False(Bubble.IsOpen);

        Tap(cells[6].button);
        RunFrames(2);
        Assert.True(Bubble.IsOpen);
        Tap(Menu.frameBtn);
        RunFrames(30);
        Assert.False(Bubble.IsOpen);
        Assert.Equal(ProfileType.Frame, Menu.Tab);
    }

    [Theory]
    [InlineData(1, 0, "Unlock at level 5")]
    [InlineData(4, 0, "Win 10 levels with three stars")]
    [InlineData(4, 10, null)] // earned: no bubble, the frame is chosen
    public void A_locked_frame_explains_how_it_is_earned_and_keeps_the_highlight_on_the_worn_one(int frame, int threeStarWins, string? info)
    {
        GameData.TotalThreeStarWins = threeStarWins;
        Open(1);
        Menu.LoadFrame();
        RunFrames(1);
        var cells = Cells<FrameItem>();
        Assert.Equal(ProfileScriptable.Default.frames.Count, cells.Count);

        Tap(cells[frame].button);
        RunFrames(2);

        if (info == null)
        {
            Assert.Equal((frame, 1), (GameData.SelectedFrame, _updates));
            Assert.True(cells[frame].selected!.ActiveSelf);
            return;
        }
        Assert.Equal(info, Bubble.text!.Content);
        Assert.Equal((0, 0), (GameData.SelectedFrame, _updates));
        Assert.True(cells[0].selected!.ActiveSelf);
        Assert.False(cells[frame].selected!.ActiveSelf);
    }

    [Fact]
    public void Frames_play_their_own_loop_and_the_tabs_mirror_their_pictures()
    {
        Open(30);
        Menu.LoadFrame();
        RunFrames(10);
        var players = Cells<FrameItem>().Select(c => ProfileScriptable.PlayerOf(c.icon!)).ToList();
        Assert.Equal(ProfileScriptable.Default.frames.Select(f => f.animName), players.Select(p => p.Playing));
        // The spinning frame has turned; the glinting one stays upright.
        Assert.NotEqual(0f, Cells<FrameItem>()[1].icon!.RectTransform.RotationZ);
        Assert.Equal(0f, Cells<FrameItem>()[0].icon!.RectTransform.RotationZ);
        Assert.Equal(-1f, Menu.tabImage[0]!.GameObject.Transform.LocalScale.X);
        Assert.Equal(Menu.tabSprite[1], Menu.tabImage[0]!.Sprite);
    }

    [Theory]
    [InlineData(false, 0f)] // a cell on the left half: the bubble opens to the right of it
    [InlineData(true, 0.5f)]
    public void The_bubble_opens_toward_the_middle_or_centred_on_its_anchor(bool isCenter, float pivotX)
    {
        Open(1);
        var anchor = Cells<ProfileItem>()[4].selected!.RectTransform!;
        Bubble.ShowInfo("A row's note", anchor, 0f, 0f, null, isCenter);
        RunFrames(2);

        Assert.Equal(pivotX, Bubble.infoTransform!.Pivot.X);
        Assert.Equal(1f, Bubble.Flip.X);
        Assert.Equal("A row's note", Bubble.text!.Content);
        Assert.True(Bubble.infoTransform.SizeDelta.X > InfoPopup.Padding.X);
    }
}
