namespace Vorrand.Profile;

/// <summary>One frame: its picture, the animation it loops, how it unlocks and, for a special one, how it is earned.</summary>
public sealed class FrameData
{
    public int id;
    public string icon = "";
    public string animName = FrameAnimations.Shine;
    public ProfileUnlockType unlockType;
    public int count;
    public string description = "";
}
