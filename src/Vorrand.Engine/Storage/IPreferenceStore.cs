namespace Vorrand.Engine.Storage;

/// <summary>
/// A key-value store of ints, floats and strings. A key holds one kind at a time; reading it as
/// another kind gives the default. Every set is durable once the call returns (or, for a store that
/// batches, at <see cref="Flush"/>, which the frame loop calls at the end of each frame).
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>A float key at the full precision it was set with (<see cref="SetDouble"/>); a key set as a float reads as that float.</summary>
    double GetDouble(string key, double defaultValue = 0d);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);

    /// <summary>Sets a float key without narrowing it to single precision (money values).</summary>
    void SetDouble(string key, double value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every earlier set durable.</summary>
    void Flush();

    /// <summary>
    /// Opens a transaction scope: the changes until it completes are kept all together or not at all, also when
    /// the process dies in between. A scope opened while another is open joins it.
    /// </summary>
    PreferenceTransaction BeginTransaction();
}
