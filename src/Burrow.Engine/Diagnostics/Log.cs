namespace Burrow.Engine.Diagnostics;

/// <summary>
/// Plain-line engine log. Lines go to stderr and, once <see cref="OpenFile"/> is called, to a log file.
/// Error lines are counted so a run can report them. Sinks can be added for tests.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? _file;
    private static int _errorCount;

    /// <summary>Extra receivers of every line (level, text), in subscription order.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>When false, nothing is written to stderr (tests keep their output clean).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static int ErrorCount => Volatile.Read(ref _errorCount);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message)
    {
        Interlocked.Increment(ref _errorCount);
        Write(LogLevel.Error, message);
    }

    /// <summary>Appends every later line to <paramref name="path"/>; the folder is created when missing.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void ResetErrorCount() => Interlocked.Exchange(ref _errorCount, 0);

    private static void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        lock (Gate)
        {
            if (WriteToConsole)
            {
                Console.Error.WriteLine(line);
            }

            _file?.WriteLine(line);
        }

        LineWritten?.Invoke(level, message);
    }
}
