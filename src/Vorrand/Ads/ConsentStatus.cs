namespace Vorrand.Ads;

/// <summary>The player's answer on the consent screen, as stored.</summary>
public enum ConsentStatus
{
    /// <summary>Not answered yet.</summary>
    Unknown = 0,

    /// <summary>Personalised ads and analytics.</summary>
    Agreed = 1,

    /// <summary>Neither: non-personalised ads, no analytics.</summary>
    Declined = 2,

    /// <summary>The player picked each purpose on its own.</summary>
    Chosen = 3,
}
