namespace Vorrand.Art;

/// <summary>Sprite names of the settings, statistics and profile pictures drawn at start-up.</summary>
public static class SettingsIcons
{
    public const string Sound = "icon/sound";
    public const string Music = "icon/music";
    public const string Vibrate = "icon/vibrate";
    public const string Share = "icon/share";
    public const string Privacy = "icon/privacy";
    public const string Edit = "icon/edit";
    public const string Calendar = "icon/calendar";
    public const string Flame = "icon/flame";

    /// <summary>The red "off" sign laid over a switched-off setting's icon.</summary>
    public const string Off = "icon/off";

    /// <summary>The avatar and frame shown until the player picks their own.</summary>
    public const string DefaultAvatar = "profile/avatar-default";
    public const string DefaultFrame = "profile/frame-default";

    /// <summary>Every picture, in the order a gallery shows them.</summary>
    public static readonly string[] All = [Sound, Music, Vibrate, Share, Privacy, Edit, Calendar, Flame, Off, DefaultAvatar, DefaultFrame];
}
