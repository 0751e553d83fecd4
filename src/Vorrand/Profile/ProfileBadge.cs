using System.Numerics;
using Vorrand.Engine.Rendering;
using Vorrand.Engine.Scenes;
using Vorrand.Engine.UI;
using Vorrand.Widgets;

namespace Vorrand.Profile;

/// <summary>
/// The player's look as one widget: the chosen avatar inside the chosen, animated frame. Wherever the player
/// is shown (a leaderboard's own row, the profile screen's preview) it follows the choice while it is active.
/// </summary>
public sealed class ProfileBadge : Component
{
    /// <summary>The avatar's size against the badge's: the frame's ring sits round it.</summary>
    public const float AvatarShare = 0.74f;

    public Image? avatar;
    public Image? frame;
    public IProfileData? profileData;

    private Action? _update;

    /// <summary>Shows the player's avatar and frame as the save has them now.</summary>
    public void Show()
    {
        var data = profileData ?? ProfileScriptable.Default;
        if (avatar != null)
            data.SetAvatar(avatar);
        if (frame != null)
            data.SetFrame(frame);
    }

    protected override void OnEnable()
    {
        Show();
        EventHandler.UpdateProfile += _update ??= Show;
    }

    protected override void OnDisable()
    {
        if (_update != null)
            EventHandler.UpdateProfile -= _update;
    }

    /// <summary>A badge of <paramref name="size"/> centred at <paramref name="offset"/> in <paramref name="parent"/>.</summary>
    public static ProfileBadge Create(Transform parent, float size, Vector2 offset = default, string name = "Profile Badge")
    {
        var root = UiKit.Node(name, parent).Centre(new Vector2(size), offset);
        var back = UiKit.Image(root, Art.UiSprites.Circle, Theme.Darken(Theme.Panel, 0.1f), name: "Back");
        back.RectTransform.Centre(new Vector2(size * AvatarShare));
        var avatar = UiKit.Icon(root, Art.SettingsIcons.DefaultAvatar, size * AvatarShare, default, "Avatar");
        var frame = UiKit.Icon(root, Art.SettingsIcons.DefaultFrame, size, default, "Frame");
        frame.Color = Color.White;
        return root.GameObject.AddComponent(new ProfileBadge { avatar = avatar, frame = frame });
    }
}
