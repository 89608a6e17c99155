namespace Burrow.Engine.Storage;

/// <summary>A settings store that lives in memory: for tests and headless runs. Kept texts are listed in <see cref="Unreadable"/>.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsValues _values;
    private readonly List<KeyValuePair<string, string>> _unreadable = new();

    public MemorySettingsStore()
        : this(new SettingsValues())
    {
    }

    private MemorySettingsStore(SettingsValues values) => _values = values;

    /// <summary>A store holding what a store's file holds (a replay starts from one); a <see cref="System.Text.Json.JsonException"/> when it is none.</summary>
    public static MemorySettingsStore FromUtf8(byte[] utf8) => new(SettingsValues.Parse(utf8));

    /// <summary>Texts handed to <see cref="KeepUnreadable"/>, by the name they were kept under.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Unreadable => _unreadable;

    /// <summary>The bytes a file store would hold with these values.</summary>
    public byte[] ToUtf8() => _values.ToUtf8();

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value) => _values.SetString(key, value);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _values.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _values.SetFloat(key, value);

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    public void DeleteAll() => _values.Clear();

    public void Flush()
    {
        // Nothing outlives the process, so there is nothing to push anywhere.
    }

    public string KeepUnreadable(string key, string text)
    {
        var name = key + ".unreadable." + (_unreadable.Count + 1);
        _unreadable.Add(new KeyValuePair<string, string>(name, text));
        return name;
    }
}
