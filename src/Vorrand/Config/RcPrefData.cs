using Vorrand.Engine.Storage;

namespace Vorrand.Config;

/// <summary>The ad configuration cached between launches, as the JSON of <see cref="AdRcData"/>.</summary>
public static class RcPrefData
{
    /// <summary>The cached JSON, or "" when none was saved.</summary>
    public static string RcAdData
    {
        get => Prefs.GetString(GameData.AdRcDataKey, "");
        set => Prefs.SetString(GameData.AdRcDataKey, value);
    }
}
