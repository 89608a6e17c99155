namespace Burrow.Engine.Storage;

/// <summary>
/// A persistent key-value store of ints, floats and strings that survives restarts. One key holds one value: setting
/// a key under another type replaces it. Getters of an absent key, or of a key holding another type, give the default.
/// </summary>
public interface ISettingsStore
{
    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Makes sure everything set so far is on disk.</summary>
    void Flush();

    /// <summary>
    /// Keeps <paramref name="text"/>, read under <paramref name="key"/> and found unusable, beside the store where no
    /// later write or <see cref="DeleteAll"/> touches it. Returns the name it was kept under.
    /// </summary>
    string KeepUnreadable(string key, string text);
}
