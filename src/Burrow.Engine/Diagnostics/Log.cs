using Burrow.Engine.Storage;

namespace Burrow.Engine.Diagnostics;

/// <summary>
/// Plain-line engine log. Lines go to stderr and, once <see cref="OpenFile"/> is called, to a log file. Opening the
/// file and writing a line never throw: a log file that cannot be written (disk full, file gone) is dropped with one
/// warning, and the lines go on to stderr alone. The file, the extra receivers and the error count belong to one run: to the thread that set
/// them up and the tasks it starts from then on, so two runs in one process (two tests at once) never write into each
/// other's file, hear each other's lines or count each other's errors.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<ErrorTally?> Tally = new();
    private static readonly AsyncLocal<LogFile?> File = new();
    private static readonly AsyncLocal<Action<LogLevel, string>?> Receivers = new();

    /// <summary>Extra receivers of every line (level, text) of this run, in subscription order.</summary>
    public static event Action<LogLevel, string>? LineWritten
    {
        add => Receivers.Value += value;
        remove => Receivers.Value -= value;
    }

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
    /// Appends every later line of this run to <paramref name="path"/>; the folder is created when missing. A file that
    /// cannot be opened, or that is no regular file, leaves the log on stderr alone, with one warning that says why.
    /// </summary>
    public static void OpenFile(string path)
    {
        CloseFile();
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            RegularFile.Require(full);
            File.Value = new LogFile(new StreamWriter(new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true }, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"log: cannot open {full} ({e.Message}); the log goes to stderr alone");
        }
    }

    public static void CloseFile()
    {
        var file = File.Value;
        File.Value = null;
        file?.Close();
    }

    private static void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        lock (Gate)
        {
            WriteConsole(line);
        }

        var lost = File.Value?.Write(line);
        if (lost is not null)
        {
            lock (Gate)
            {
                WriteConsole(Format(LogLevel.Warning, lost));
            }
        }

        var receivers = Receivers.Value;
        receivers?.Invoke(level, message);
        if (lost is not null)
        {
            receivers?.Invoke(LogLevel.Warning, lost);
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
}
