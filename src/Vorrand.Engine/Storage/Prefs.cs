namespace Vorrand.Engine.Storage;

/// <summary>The game's preference store, reached statically; the host installs the real one at start.</summary>
public static class Prefs
{
    private static IPreferenceStore _store = new MemoryPreferenceStore();

    public static IPreferenceStore Store
    {
        get => _store;
        set => _store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static double GetDouble(string key, double defaultValue = 0d) => _store.GetDouble(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => _store.SetInt(key, value);
    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);
    public static void SetDouble(string key, double value) => _store.SetDouble(key, value);
    public static void SetString(string key, string value) => _store.SetString(key, value);
    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();
    public static void Flush() => _store.Flush();

    /// <summary>Opens a transaction scope on the store (see <see cref="IPreferenceStore.BeginTransaction"/>).</summary>
    public static PreferenceTransaction Transaction() => _store.BeginTransaction();

    /// <summary>Runs <paramref name="changes"/> as one transaction: all of them are kept, or, when it throws, none.</summary>
    public static void Transaction(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        using var scope = _store.BeginTransaction();
        changes();
        scope.Complete();
    }
}
