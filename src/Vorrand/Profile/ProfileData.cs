namespace Vorrand.Profile;

/// <summary>One avatar: its picture and how it unlocks (<see cref="count"/> is the unlock level).</summary>
public sealed class ProfileData
{
    public int id;
    public string sprite = "";
    public ProfileUnlockType unlockType;
    public int count;
}
