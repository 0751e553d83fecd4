using Vorrand.Art;
using Vorrand.Engine.Platform;
using Vorrand.Engine.UI;

namespace Vorrand.Profile;

/// <summary>
/// The avatars and frames, in list order. The save keeps the chosen item's position in its list; a position is
/// only trusted when it is inside the list and the item there is unlocked, else the first item is shown.
/// </summary>
public sealed class ProfileScriptable : IProfileData
{
    private static ProfileScriptable? _default;

    public List<ProfileData> avatar = [];
    public List<FrameData> frames = [];

    /// <summary>The game's own avatars and frames.</summary>
    public static ProfileScriptable Default => _default ??= CreateDefault();

    /// <summary>True when the item's unlock flag is set; the first item of each list is everyone's from the start.</summary>
    public static bool IsUnlocked(ProfileType type, int id, int index) =>
        index == 0 || GameData.IsBool(GameData.ProfileItemUnlockKey(type, id));

    /// <summary>The avatar to show: the stored position when it is in the list and unlocked, else 0.</summary>
    public int AvatarIndex()
    {
        int i = GameData.SelectedAvatar;
        return i >= 0 && i < avatar.Count && IsUnlocked(ProfileType.Avatar, avatar[i].id, i) ? i : 0;
    }

    /// <summary>The frame to show: the stored position when it is in the list and unlocked, else 0.</summary>
    public int FrameIndex()
    {
        int i = GameData.SelectedFrame;
        return i >= 0 && i < frames.Count && IsUnlocked(ProfileType.Frame, frames[i].id, i) ? i : 0;
    }

    /// <summary>The avatar picture at <paramref name="index"/> (the first one for a position outside the list).</summary>
    public string AvatarSprite(int index) =>
        avatar.Count == 0 ? SettingsIcons.DefaultAvatar : avatar[index >= 0 && index < avatar.Count ? index : 0].sprite;

    public void SetAvatar(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = AvatarSprite(AvatarIndex());
    }

    public void SetFrame(Image frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        if (frames.Count == 0)
        {
            frame.Sprite = SettingsIcons.DefaultFrame;
            return;
        }
        var data = frames[FrameIndex()];
        PlayerOf(frame).Play(data.icon, data.animName);
    }

    /// <summary>The animation player of a frame picture, added on first use.</summary>
    public static FramePlayer PlayerOf(Image frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        return frame.GameObject.GetComponent<FramePlayer>()
            ?? frame.GameObject.AddComponent(new FramePlayer { picture = frame, moves = frame.Transform.ChildCount == 0 });
    }

    /// <summary>
    /// Unlocks an item whose condition now holds (the level reached, or for a special frame the three-star wins)
    /// and says whether it is unlocked. Only the profile screen calls this, as it lists the item.
    /// </summary>
    public static bool UnlockIfEarned(ProfileType type, int id, int index, ProfileUnlockType unlockType, int count)
    {
        if (IsUnlocked(type, id, index))
            return true;
        int reached = unlockType == ProfileUnlockType.Level ? GameData.CurrentLevel : GameData.TotalThreeStarWins;
        if (reached < count)
            return false;
        GameData.SetBool(GameData.ProfileItemUnlockKey(type, id), true);
        return true;
    }

    /// <summary>
    /// The save keeps positions, so the content must keep each item's id equal to its position; one error line
    /// per list that does not, and false.
    /// </summary>
    public bool CheckIds()
    {
        bool ok = true;
        for (int i = 0; i < avatar.Count && ok; i++)
            ok = avatar[i].id == i;
        if (!ok)
            Log.Error("[Profile] avatar ids must equal their positions; stored choices would point at the wrong avatar");
        bool framesOk = true;
        for (int i = 0; i < frames.Count && framesOk; i++)
            framesOk = frames[i].id == i;
        if (!framesOk)
            Log.Error("[Profile] frame ids must equal their positions; stored choices would point at the wrong frame");
        return ok && framesOk;
    }

    private static readonly int[] AvatarLevels = [1, 3, 6, 10, 15, 20, 30, 40];

    private static ProfileScriptable CreateDefault()
    {
        var profile = new ProfileScriptable();
        for (int i = 0; i < ProfileArt.AvatarCount; i++)
            profile.avatar.Add(new ProfileData { id = i, sprite = ProfileArt.AvatarSprite(i), unlockType = ProfileUnlockType.Level, count = AvatarLevels[i] });
        profile.frames.AddRange(
        [
            Frame(0, FrameAnimations.Shine, ProfileUnlockType.Level, 1, ""),
            Frame(1, FrameAnimations.Spin, ProfileUnlockType.Level, 5, ""),
            Frame(2, FrameAnimations.Pulse, ProfileUnlockType.Level, 12, ""),
            Frame(3, FrameAnimations.Wobble, ProfileUnlockType.Level, 25, ""),
            Frame(4, FrameAnimations.Pulse, ProfileUnlockType.Special, 10, "Win 10 levels with three stars"),
            Frame(5, FrameAnimations.Spin, ProfileUnlockType.Special, 30, "Win 30 levels with three stars"),
        ]);
        profile.CheckIds();
        return profile;
    }

    private static FrameData Frame(int id, string animation, ProfileUnlockType unlock, int count, string description) =>
        new() { id = id, icon = ProfileArt.FrameSprite(id), animName = animation, unlockType = unlock, count = count, description = description };
}
