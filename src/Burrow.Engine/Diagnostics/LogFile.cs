namespace Burrow.Engine.Diagnostics;

/// <summary>A run's open log file: lines are appended whole, and the first failing write closes it for good.</summary>
internal sealed class LogFile
{
    private readonly object _gate = new();
    private readonly string _path;
    private StreamWriter? _writer;

    public LogFile(StreamWriter writer, string path)
    {
        _writer = writer;
        _path = path;
    }

    /// <summary>Appends <paramref name="line"/>; when that fails, closes the file and returns the warning to give.</summary>
    public string? Write(string line)
    {
        lock (_gate)
        {
            if (_writer is null)
            {
                return null;
            }

            try
            {
                _writer.WriteLine(line);
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                CloseLocked();
                return $"log: cannot write {_path} ({e.Message}); the log goes to stderr alone from now on";
            }
        }
    }

    public void Close()
    {
        lock (_gate)
        {
            CloseLocked();
        }
    }

    private void CloseLocked()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Disposing flushes what the failed write left in the buffer; that fails the same way, and the file is closed anyway.
        }
    }
}
