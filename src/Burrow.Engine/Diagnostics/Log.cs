using Burrow.Engine.Storage;

namespace Burrow.Engine.Diagnostics;

/// <summary>
/// Plain-line engine log. Lines go to stderr and, once <see cref="OpenFile"/> is called, to a log file. Opening the
/// file and writing a line never throw: a log file that cannot be written (disk full, file gone) is dropped with one warning, and the lines
/// go on to stderr alone. Error lines are counted by the runtime current on the writing thread or task, so a run can
/// report them. Sinks can be added for tests.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<ErrorTally?> Tally = new();
    private static StreamWriter? _file;
    private static string? _filePath;

    /// <summary>Extra receivers of every line (level, text), in subscription order.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>When false, nothing is written to stderr (tests keep their output clean).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        Tally.Value?.Add();
        Write(LogLevel.Error, message);
    }

    /// <summary>
    /// Counts the error lines of this thread, and of the tasks it starts from now on, in <paramref name="tally"/>.
    /// A runtime calls this for its own tally when it is created and when it becomes current.
    /// </summary>
    public static void CountErrorsIn(ErrorTally tally)
    {
        if (!ReferenceEquals(Tally.Value, tally))
        {
            Tally.Value = tally;
        }
    }

    /// <summary>
    /// Appends every later line to <paramref name="path"/>; the folder is created when missing. A file that cannot be
    /// opened, or that is no regular file, leaves the log on stderr alone, with one warning that says why.
    /// </summary>
    public static void OpenFile(string path)
    {
        string? refused = null;
        lock (Gate)
        {
            DropFile();
            var full = Path.GetFullPath(path);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                RegularFile.Require(full);
                _file = new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                _filePath = full;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                refused = $"log: cannot open {full} ({e.Message}); the log goes to stderr alone";
            }
        }

        if (refused is not null)
        {
            Warning(refused);
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            DropFile();
        }
    }

    private static void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        string? lost = null;
        lock (Gate)
        {
            WriteConsole(line);
            if (_file is not null)
            {
                try
                {
                    _file.WriteLine(line);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    lost = $"log: cannot write {_filePath} ({e.Message}); the log goes to stderr alone from now on";
                    DropFile();
                    WriteConsole(Format(LogLevel.Warning, lost));
                }
            }
        }

        LineWritten?.Invoke(level, message);
        if (lost is not null)
        {
            LineWritten?.Invoke(LogLevel.Warning, lost);
        }
    }

    private static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "warning: " + message,
        LogLevel.Error => "error: " + message,
        _ => message,
    };

    private static void WriteConsole(string line)
    {
        if (!WriteToConsole)
        {
            return;
        }

        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed or full stderr has nowhere left to say so.
        }
    }

    private static void DropFile()
    {
        var file = _file;
        _file = null;
        _filePath = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Disposing flushes what the failed write left in the buffer; that fails the same way, and the file is closed anyway.
        }
    }
}
