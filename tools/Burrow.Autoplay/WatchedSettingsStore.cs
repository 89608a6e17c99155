/*
 * Forwards each settings call to a wrapped store and counts the string writes that hit one key,
 * the saved record's. SetString raises the count and TakeSaves hands it out and clears it.
 * SaveChecker polls it after a frame, and when it is not zero reads the saved data back through
 * Inner.
 */
using Burrow.Engine.Storage;

namespace Burrow.Autoplay;

/// <summary>A settings store that tells when the saved record is written; everything else passes through to the store it wraps.</summary>
internal sealed class WatchedSettingsStore : ISettingsStore
{
    private readonly ISettingsStore _inner;
    private readonly string _recordKey;

    public WatchedSettingsStore(ISettingsStore inner, string recordKey)
    {
        _inner = inner;
        _recordKey = recordKey;
    }

    public ISettingsStore Inner => _inner;

    /// <summary>Writes of the record since the count was last taken.</summary>
    public int Saves { get; private set; }

    /// <summary>
    /// Taking the count resets it: after two writes the first call returns 2 and the next 0, so a
    /// second caller would miss saves already taken.
    /// </summary>
    public int TakeSaves()
    {
        var saves = Saves;
        Saves = 0;
        return saves;
    }

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        _inner.SetString(key, value);
        // Counted only once the inner write has returned, so a write that throws adds nothing;
        // writing an unchanged value still counts.
        if (key == _recordKey)
        {
            Saves++;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _inner.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _inner.SetFloat(key, value);

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key) => _inner.DeleteKey(key);

    public void DeleteAll() => _inner.DeleteAll();

    public void Flush() => _inner.Flush();

    public string KeepUnreadable(string key, string text) => _inner.KeepUnreadable(key, text);
}
