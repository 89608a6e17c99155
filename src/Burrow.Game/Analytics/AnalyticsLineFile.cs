using System.Text.Json;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;

namespace Burrow.Game.Analytics;

/// <summary>
/// An append-only file of one JSON object per line: {"time": ISO local time, "name": event, "parameters": {...}}.
/// The file is opened on first use (or by <see cref="TryOpen"/>); when it cannot be opened or written, the failure is
/// logged once and later lines are dropped; nothing it does throws into the game. Safe to use from a worker thread and
/// the main thread at once.
/// </summary>
internal sealed class AnalyticsLineFile
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly TimeProvider _time;
    private readonly MemoryStream _line = new();
    private FileStream? _stream;
    private bool _failed;

    public AnalyticsLineFile(string path, TimeProvider time)
    {
        _path = Path.GetFullPath(path);
        _time = time;
    }

    public string FilePath => _path;

    public bool TryOpen()
    {
        lock (_gate)
        {
            return OpenLocked();
        }
    }

    public void Write(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        lock (_gate)
        {
            if (!OpenLocked())
            {
                return;
            }

            _line.SetLength(0);
            using (var json = new Utf8JsonWriter(_line))
            {
                json.WriteStartObject();
                json.WriteString("time", _time.GetLocalNow());
                json.WriteString("name", name);
                json.WriteStartObject("parameters");
                if (parameters is not null)
                {
                    foreach (var pair in parameters)
                    {
                        WriteValue(json, pair.Key, pair.Value);
                    }
                }

                json.WriteEndObject();
                json.WriteEndObject();
            }

            _line.WriteByte((byte)'\n');
            try
            {
                _stream!.Write(_line.GetBuffer(), 0, (int)_line.Length);
                _stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail(e.Message);
            }
        }
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case string s: json.WriteString(key, s); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            case decimal m: json.WriteNumber(key, m); break;
            case bool b: json.WriteBoolean(key, b); break;

            // An enumeration value is reported by its name.
            default: json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private bool OpenLocked()
    {
        if (_stream is not null)
        {
            return true;
        }

        if (_failed)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            RegularFile.Require(_path);
            _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.Message);
            return false;
        }
    }

    private void Fail(string reason)
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Disposing flushes the line that just failed and fails the same way; the file is closed all the same.
        }

        _stream = null;
        _failed = true;
        Log.Error($"analytics: cannot write {_path}: {reason}; its events are dropped");
    }
}
