using Vorrand.Engine.Platform;
using Vorrand.Profile;
using Vorrand.Tests.Support;

namespace Vorrand.Tests.Profile;

/// <summary>A stored position is worn only when it is inside its list and the item there is the player's.</summary>
public sealed class StoredChoiceTests : EngineTest
{
    // A list of four skins (ids 0..3) where the player owns the ones given.
    private static SkinScriptable Skins(int count, params int[] owned)
    {
        var list = new SkinScriptable();
        for (int i = 0; i < count; i++)
            list.skins.Add(new SkinData { id = i, sprite = "skin" + i, name = "Skin " + i, amount = 100 });
        foreach (int id in owned)
            GameData.SetBool(GameData.SkinUnlockKey(id), true);
        return list;
    }

    [Theory]
    [InlineData(4, 2, new[] { 2 }, 2)] // owned and in the list
    [InlineData(4, 3, new[] { 2 }, 0)] // in the list, never bought
    [InlineData(2, 3, new[] { 3 }, 0)] // owned, but the list was shortened under it
    [InlineData(4, -1, new int[0], 0)]
    [InlineData(0, 0, new int[0], 0)] // no skins at all: nothing to index
    [InlineData(4, 0, new int[0], 0)] // the first skin is everyone's
    public void The_worn_skin_is_the_stored_one_only_when_it_is_listed_and_owned(int count, int stored, int[] owned, int worn)
    {
        var skins = Skins(count, owned);
        GameData.SelectedSkin = stored;

        Assert.Equal(worn, skins.EquippedIndex());
    }

    [Fact]
    public void A_reordered_list_checks_ownership_by_the_id_now_at_the_stored_position()
    {
        var skins = Skins(4, 3);
        GameData.SelectedSkin = 3;
        Assert.Equal(3, skins.EquippedIndex());

        // The owned skin moved to position 1; the one now at 3 is not the player's.
        (skins.skins[1], skins.skins[3]) = (skins.skins[3], skins.skins[1]);
        Assert.Equal(0, skins.EquippedIndex());
        Assert.False(skins.CheckIds());
        Assert.Single(LogLines.Lines, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(ProfileType.Avatar, 3, true, 3)]
    [InlineData(ProfileType.Avatar, 3, false, 0)]
    [InlineData(ProfileType.Avatar, 8, true, 0)] // past the end of the list
    [InlineData(ProfileType.Frame, 2, true, 2)]
    [InlineData(ProfileType.Frame, 2, false, 0)]
    [InlineData(ProfileType.Frame, -4, true, 0)]
    public void The_shown_avatar_and_frame_are_the_stored_ones_only_when_listed_and_unlocked(ProfileType type, int stored, bool unlocked, int shown)
    {
        var profile = ProfileScriptable.Default;
        if (unlocked && stored >= 0)
            GameData.SetBool(GameData.ProfileItemUnlockKey(type, stored), true);
        if (type == ProfileType.Avatar)
            GameData.SelectedAvatar = stored;
        else
            GameData.SelectedFrame = stored;

        Assert.Equal(shown, type == ProfileType.Avatar ? profile.AvatarIndex() : profile.FrameIndex());
    }

    [Fact]
    public void The_shipped_lists_keep_every_id_at_its_position()
    {
        Assert.True(SkinScriptable.Default.CheckIds());
        Assert.True(ProfileScriptable.Default.CheckIds());
        Assert.True(SkinScriptable.Default.skins.Count >= 8);
        Assert.Equal(0, SkinScriptable.Default.skins[0].amount);
        // Every skin looks different in a level: no two share rim, pattern and shaft.
        var looks = SkinScriptable.Default.skins.Select(s => (s.look!.Rim, s.look.Pattern, s.look.ShaftTop)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }
}
