namespace Vorrand.Profile;

/// <summary>How an avatar or frame is earned.</summary>
public enum ProfileUnlockType
{
    /// <summary>On reaching the level in <c>count</c>.</summary>
    Level = 0,

    /// <summary>By something else; for our frames, <c>count</c> three-star wins.</summary>
    Special = 1,
}
