/*
 * Hands each call on to an in-memory store and, when the key written is DataNames.GameName, also
 * appends the text to a list, so a test can go through the saves in the order they were made.
 */
using Burrow.Engine.Storage;
using Burrow.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>An in-memory settings store that keeps the text of every save of the record.</summary>
internal sealed class SaveLog : ISettingsStore
{
    private readonly MemorySettingsStore _store = new();

    /// <summary>
    /// One entry for each string write of the record, oldest first; a text written twice is listed
    /// twice, and deleting keys leaves the list as it is.
    /// </summary>
    public List<string> Texts { get; } = new();

    public IReadOnlyList<KeyValuePair<string, string>> Unreadable => _store.Unreadable;

    public void SetString(string key, string value)
    {
        _store.SetString(key, value);
        // The store has already taken the value here, so a write that throws adds no entry.
        if (key == DataNames.GameName)
        {
            Texts.Add(value);
        }
    }

    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _store.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public bool HasKey(string key) => _store.HasKey(key);

    public void DeleteKey(string key) => _store.DeleteKey(key);

    public void DeleteAll() => _store.DeleteAll();

    public void Flush() => _store.Flush();

    public string KeepUnreadable(string key, string text) => _store.KeepUnreadable(key, text);
}
