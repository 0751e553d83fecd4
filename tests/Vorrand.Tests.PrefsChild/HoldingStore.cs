using Vorrand.Engine.Storage;

namespace Vorrand.Tests.PrefsChild;

/// <summary>
/// The file's store, which can be told to stop for good after the next set returns, so a kill lands between two
/// writes of one claim. A claim that is not one transaction leaves that first write on disk.
/// </summary>
internal sealed class HoldingStore(IPreferenceStore inner) : IPreferenceStore
{
    private Action? _held;

    public void HoldAfterNextSet(Action held) => _held = held;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public double GetDouble(string key, double defaultValue = 0d) => inner.GetDouble(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public void Flush() => inner.Flush();
    public PreferenceTransaction BeginTransaction() => inner.BeginTransaction();
    public void Dispose() => inner.Dispose();

    public void SetInt(string key, int value)
    {
        inner.SetInt(key, value);
        Hold();
    }

    public void SetFloat(string key, float value)
    {
        inner.SetFloat(key, value);
        Hold();
    }

    public void SetDouble(string key, double value)
    {
        inner.SetDouble(key, value);
        Hold();
    }

    public void SetString(string key, string value)
    {
        inner.SetString(key, value);
        Hold();
    }

    public void DeleteKey(string key)
    {
        inner.DeleteKey(key);
        Hold();
    }

    public void DeleteAll()
    {
        inner.DeleteAll();
        Hold();
    }

    private void Hold()
    {
        if (_held is not { } held)
            return;
        _held = null;
        held();
        // The parent kills us here; the cap only keeps an orphan from waiting forever.
        Thread.Sleep(TimeSpan.FromSeconds(30));
    }
}
