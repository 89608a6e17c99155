using System.Text;
using System.Text.Json;
using Burrow.Engine.Diagnostics;

namespace Burrow.Engine.Storage;

/// <summary>
/// A settings store kept as one JSON file in a data folder. Every change is written through at once and atomically
/// (temp file, flush to disk, rename), so each write is durable and a crash or kill leaves the old or the new file.
/// A file that cannot be read is kept as "name.unreadable.N" beside it, logged, and the store starts empty.
/// A write that fails (disk full, no permission) is logged; the values stay in memory and the old file stays intact.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "settings.json";

    private readonly SettingsValues _values;

    public FileSettingsStore(string folder, string fileName = DefaultFileName)
    {
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
        FilePath = Path.Combine(Folder, fileName);
        _values = Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        _values.SetString(key, value);
        Persist();
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _values.SetInt(key, value);
        Persist();
    }

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        _values.SetFloat(key, value);
        Persist();
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public void DeleteKey(string key)
    {
        if (_values.DeleteKey(key))
        {
            Persist();
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        Persist();
    }

    /// <summary>Every change is already on disk; this writes the file once more so that it exists even when nothing was set.</summary>
    public void Flush() => Persist();

    public string KeepUnreadable(string key, string text)
    {
        var path = AtomicFile.NextFreePath(Folder, key + ".unreadable");
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings store: could not keep unreadable text of '{key}' in {path}: {e.Message}");
        }

        return path;
    }

    private SettingsValues Load()
    {
        // A temp file left by a kill before its rename is never the record: the file it was to replace is intact.
        File.Delete(FilePath + AtomicFile.TempSuffix);
        if (!File.Exists(FilePath))
        {
            return new SettingsValues();
        }

        var bytes = File.ReadAllBytes(FilePath);
        try
        {
            return SettingsValues.Parse(bytes);
        }
        catch (JsonException e)
        {
            var backup = AtomicFile.NextFreePath(Folder, Path.GetFileName(FilePath) + ".unreadable");
            File.Copy(FilePath, backup);
            Log.Error($"settings store: {FilePath} is unreadable ({FirstLine(e.Message)}); kept it as {backup} and started empty");
            return new SettingsValues();
        }
    }

    private void Persist()
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, _values.ToUtf8());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings store: could not write {FilePath}: {e.Message}");
        }
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
