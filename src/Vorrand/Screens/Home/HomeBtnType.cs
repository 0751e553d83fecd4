namespace Vorrand.Screens.Home;

/// <summary>Which remote unlock entry a home feature button's level lock reads; the numbers are fixed.</summary>
public enum HomeBtnType
{
    /// <summary>No entry: the button keeps its design-time unlock level.</summary>
    None = 0,
    DailyReward = 1,
    Spin = 2,
    FreeLoot = 4,
    StarEvent = 5,
    DrillEevent = 6,
    BuzzOffer = 8,
}
