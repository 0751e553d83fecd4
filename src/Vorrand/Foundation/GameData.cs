using Vorrand.Engine.Scenes;
using Vorrand.Engine.Storage;

namespace Vorrand.Foundation;

/// <summary>
/// The game's saved state, straight over the preference store: every read goes to the store and
/// every write goes back to it, so there is nothing to load or save. Defaults apply at read time
/// only; nothing is written until a value is set. Booleans are the ints 1 and 0 and read true only
/// for 1.
/// </summary>
public static partial class GameData
{
    /// <summary>True when the int under <paramref name="key"/> is 1.</summary>
    public static bool IsBool(string key) => GetBool(key, false);

    /// <summary>Stores 1 or 0 under <paramref name="key"/>.</summary>
    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Prefs.SetString(key, value);

    /// <summary>
    /// Opens a claim: every value written until it completes is saved together or not at all, also when the game
    /// is killed in between; leaving it without <see cref="PreferenceTransaction.Complete"/> puts everything back.
    /// A claim opened inside another joins it.
    /// </summary>
    public static PreferenceTransaction BeginClaim() => Prefs.Transaction();

    /// <summary>Runs <paramref name="grant"/> as one claim: all of its writes stay, or, when it throws, none.</summary>
    public static void Claim(Action grant) => Prefs.Transaction(grant);

    /// <summary>Build index of the active scene; not stored.</summary>
    public static int SceneIndex => SceneManager.ActiveScene.BuildIndex;

    private static bool GetBool(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;
}
