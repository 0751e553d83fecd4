namespace Vorrand.Profile;

/// <summary>The two kinds of profile picture item; the name is part of the unlock key.</summary>
public enum ProfileType
{
    Avatar = 0,
    Frame = 1,
}
