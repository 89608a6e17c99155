using System.Text;
using System.Text.Json;
using Burrow.Engine.Diagnostics;

namespace Burrow.Engine.Storage;

/// <summary>
/// A settings store kept as one JSON file in a data folder. Every change is written atomically (temp file, flush to
/// disk, rename), so a crash or kill leaves the old or the new file. By default each change is written through at
/// once, durable when its setter returns. With background writes a change takes a copy of the values at once (the
/// texts are shared, not copied), and the copy is turned into JSON, written and flushed to disk off the caller's
/// thread: a frame that saves never waits for the disk or the encoder, changes made
/// while a write is under way are written together once it is done, and <see cref="Flush"/> waits until everything set
/// so far is on disk; the file on disk is always the last completed write, whole.
/// Only a regular file of at most <see cref="MaxFileBytes"/> is read; anything else is a
/// <see cref="StoreUnusableException"/> and nothing is touched. A file that cannot be read is first copied to
/// "name.unreadable.N" beside it and logged, then the store starts empty; when that copy cannot be made the store
/// does not start. A write that fails (disk full, no permission) leaves the old file as it was and no temp file; the
/// values stay in memory, every later change tries again, and the failure is logged at most once a minute.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string DefaultFileName = "settings.json";

    /// <summary>Far above any real store (a record is a few kilobytes); a larger file is not this game's.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>The shortest time between two log lines about failing writes.</summary>
    public static readonly TimeSpan WriteFailureLogInterval = TimeSpan.FromMinutes(1);

    private readonly SettingsValues _values;
    private readonly TimeProvider _time;
    private readonly BackgroundWriter<SettingsValues>? _writer;
    private DateTimeOffset _lastFailureLogged;
    private int _failuresNotLogged;
    private bool _writeFailing;
    private bool _failureLogged;
    private string? _frozenBecause;

    /// <summary>Reads the store's file in <paramref name="folder"/>; <paramref name="writeInBackground"/> writes changes off the caller's thread.</summary>
    public FileSettingsStore(string folder, string fileName = DefaultFileName, TimeProvider? time = null, bool writeInBackground = false)
    {
        _time = time ?? TimeProvider.System;
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
        FilePath = Path.Combine(Folder, fileName);
        _values = Load();
        _writer = writeInBackground ? new BackgroundWriter<SettingsValues>(WriteSnapshot) : null;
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

    /// <summary>
    /// Written through, every change is already on disk: this writes the file once more so that it exists even when
    /// nothing was set. With background writes it waits for the writes under way and waiting, and writes the file only
    /// when nothing was written in this run.
    /// </summary>
    public void Flush()
    {
        if (_writer is null || _writer.Posted == 0)
        {
            Persist();
        }

        WaitForWrites();
    }

    /// <summary>The bytes the store's file holds once every change so far is written.</summary>
    public byte[] ToUtf8() => _values.ToUtf8();

    /// <summary>Replaces every value with those of a store's file, <paramref name="utf8"/>, in their order, in one write; a <see cref="System.Text.Json.JsonException"/> when it is none.</summary>
    public void ReplaceAll(byte[] utf8)
    {
        var values = SettingsValues.Parse(utf8);
        _values.Clear();
        foreach (var pair in values.Ints)
        {
            _values.Ints.Add(pair.Key, pair.Value);
        }

        foreach (var pair in values.Floats)
        {
            _values.Floats.Add(pair.Key, pair.Value);
        }

        foreach (var pair in values.Strings)
        {
            _values.Strings.Add(pair.Key, pair.Value);
        }

        Persist();
    }

    /// <summary>Returns once every change made so far has been written (or its write has failed and been reported).</summary>
    public void WaitForWrites() => _writer?.WaitForWrites();

    /// <summary>The writer of background writes, for tests that hold a write in flight; null when writing through.</summary>
    internal BackgroundWriter<SettingsValues>? Writer => _writer;

    /// <summary>
    /// Keeps the text in "key.unreadable.N". When that cannot be written the store stops writing its file for the rest
    /// of the run, so the text stays where it is, and the store's own file is named as where it was kept.
    /// </summary>
    public string KeepUnreadable(string key, string text)
    {
        var path = AtomicFile.NextFreePath(Folder, key + ".unreadable");
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _frozenBecause = $"the unreadable text of '{key}' could not be copied to {path} ({e.Message})";
            Log.Error($"settings store: {_frozenBecause}; {FilePath} is left as it is and is not written in this run");
            return FilePath;
        }
    }

    private SettingsValues Load()
    {
        // A temp file left by a kill before its rename is never the record: the file it was to replace is intact.
        var temp = FilePath + AtomicFile.TempSuffix;
        if (FileKinds.Of(temp) == FileKind.Directory)
        {
            throw new StoreUnusableException($"{temp} is a folder, where the settings store writes its temp file; move it away");
        }

        File.Delete(temp);
        var kind = FileKinds.Of(FilePath);
        if (kind == FileKind.Missing)
        {
            return new SettingsValues();
        }

        if (kind != FileKind.Regular)
        {
            throw new StoreUnusableException($"{FilePath} is {FileKinds.Describe(kind)}, not a regular file; the saved progress is read only from a regular file");
        }

        var bytes = ReadBounded();
        try
        {
            return SettingsValues.Parse(bytes);
        }
        catch (JsonException e)
        {
            var backup = AtomicFile.NextFreePath(Folder, Path.GetFileName(FilePath) + ".unreadable");
            try
            {
                AtomicFile.WriteAllBytes(backup, bytes);
            }
            catch (Exception copy) when (copy is IOException or UnauthorizedAccessException)
            {
                throw new StoreUnusableException($"{FilePath} is unreadable and could not be copied to {backup} ({copy.Message}); it is left as it is");
            }

            Log.Error($"settings store: {FilePath} is unreadable ({FirstLine(e.Message)}); kept it as {backup} and started empty");
            return new SettingsValues();
        }
    }

    private byte[] ReadBounded()
    {
        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[Math.Min(stream.Length, MaxFileBytes) + 1];
        var read = 0;
        int n;
        while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0)
        {
            read += n;
        }

        if (read > MaxFileBytes)
        {
            throw new StoreUnusableException($"{FilePath} is larger than {MaxFileBytes / (1024 * 1024)} MB, far more than any saved progress; it is left as it is");
        }

        return bytes.AsSpan(0, read).ToArray();
    }

    private void Persist()
    {
        if (_frozenBecause is not null)
        {
            return;
        }

        if (_writer is null)
        {
            Write(_values.ToUtf8());
        }
        else
        {
            _writer.Post(_values.Copy());
        }
    }

    private void WriteSnapshot(SettingsValues values) => Write(values.ToUtf8());

    /// <summary>Writes through, or on the background writer's thread (one write at a time, so the failure count needs no lock).</summary>
    private void Write(byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, bytes);
            if (_writeFailing)
            {
                _writeFailing = false;
                Log.Info($"settings store: wrote {FilePath} again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportWriteFailure(e.Message);
        }
    }

    private void ReportWriteFailure(string reason)
    {
        var now = _time.GetUtcNow();
        if (_failureLogged && now - _lastFailureLogged < WriteFailureLogInterval)
        {
            _failuresNotLogged++;
            return;
        }

        var since = _failuresNotLogged > 0 ? $" ({_failuresNotLogged} more failed since the last line)" : string.Empty;
        Log.Error($"settings store: could not write {FilePath}: {reason}{since}; the last saved file stays as it was, and every change tries again");
        _writeFailing = true;
        _failureLogged = true;
        _lastFailureLogged = now;
        _failuresNotLogged = 0;
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
