namespace Vorrand.DeviceServices;

/// <summary>The game's web addresses, kept in one place so a release changes them here only.</summary>
public static class GameLinks
{
    /// <summary>The privacy policy page the settings screen opens.</summary>
    public const string PrivacyPolicyUrl = "https://vorrand.example/privacy";

    /// <summary>The game's store page, the link that sharing hands on.</summary>
    public const string StoreUrl = "https://vorrand.example/download";

    /// <summary>The game's package identifier in the store.</summary>
    public const string AppId = "com.quenor.vorrand";

    /// <summary>The store's page of the game, where a player leaves a rating.</summary>
    public const string StorePageUrl = "https://vorrand.example/store/details?id=" + AppId;
}
