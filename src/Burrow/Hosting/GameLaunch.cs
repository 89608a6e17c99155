using Burrow.DailyDig;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game;
using Burrow.Game.Core;
using Burrow.Game.StaticData;
using Burrow.Launch;
using Burrow.Replay;
using Burrow.Window;

namespace Burrow.Hosting;

/// <summary>
/// The start-up the player's program and the tools share once their command line is read: the display, the content
/// folder, the data folder's lock, the log, the saved progress, the content check and a level trial's record, each
/// failing with one line; then the program's own run, the report line and the orderly finish.
/// </summary>
public static class GameLaunch
{
    /// <summary>0 done (or the run's own code), 1 the game could not run here, 2 a bad command line found only now.</summary>
    /// <param name="usage">The calling program's usage, shown with a refusal of its command line.</param>
    public static int Run(LaunchOptions options, string usage, TextWriter stdout, TextWriter stderr, Func<string, string?> environment, SessionRun run)
    {
        if (!options.Headless && !options.Layout && !DisplayCheck.HasDisplay(environment))
        {
            stderr.WriteLine(DisplayCheck.NoDisplayLine(environment));
            return 1;
        }

        if (!UseContent(options.ContentDirectory, usage, stderr))
        {
            return 2;
        }

        var dataDirectory = DataFolder.Resolve(options.DataDirectory, environment);
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryAcquire(dataDirectory);
        }
        catch (UnauthorizedAccessException e)
        {
            stderr.WriteLine(OneLine.Of($"burrow: the data folder '{dataDirectory}' cannot be written ({e.Message}); give another --data-dir"));
            return 1;
        }
        catch (IOException e)
        {
            stderr.WriteLine(OneLine.Of($"burrow: cannot use the data folder '{dataDirectory}': {e.Message}"));
            return 1;
        }

        if (folderLock is null)
        {
            // Two games on one save would each overwrite the other's progress.
            stderr.WriteLine(OneLine.Of($"burrow: another Burrow is already running on the data folder '{dataDirectory}'; close it first or give another --data-dir"));
            return 1;
        }

        using (folderLock)
        {
            return RunLocked(options, usage, dataDirectory, stdout, stderr, run);
        }
    }

    /// <summary>
    /// The run body of the player's program: the window, or with --headless the headless host, fed by
    /// <paramref name="script"/>, the run recorded; with <paramref name="replay"/> that replay is played instead.
    /// </summary>
    public static SessionRun WindowOrHeadless(InputScript script, TextWriter stderr, Func<string, string?> environment, TextWriter? stdout = null, ReplayFile? replay = null) =>
        (GameSession session, RunMeter meter, out string state) =>
        {
            var output = stdout ?? TextWriter.Null;
            if (replay is not null && session.Options.Headless)
            {
                return ReplayRun.Headless(session, replay, meter, output, stderr, out state);
            }

            GameRuns? runs;
            int exitCode;
            if (session.Options.Headless)
            {
                state = HeadlessRun.Run(session, script, meter, out runs);
                exitCode = 0;
            }
            else
            {
                CodeWarmup.Start();
                exitCode = WindowRun.Run(session, script, meter, output, stderr, environment, replay, out state, out runs);
            }

            using (runs)
            {
                return runs is null || runs.Finish(output, stderr) ? exitCode : 1;
            }
        };

    /// <summary>Reads the authored data from <paramref name="directory"/> from now on, when given; false, with one line, when it names no folder.</summary>
    public static bool UseContent(string? directory, string usage, TextWriter stderr)
    {
        if (directory is null)
        {
            return true;
        }

        if (!Directory.Exists(directory))
        {
            RefuseCommandLine(stderr, usage, $"--content names no folder: '{directory}'");
            return false;
        }

        ContentFiles.Default = new ContentFiles(directory);
        return true;
    }

    /// <summary>A bad command line: one line saying why, then the usage; exit code 2.</summary>
    public static int RefuseCommandLine(TextWriter stderr, string usage, string message)
    {
        stderr.WriteLine(OneLine.Of("burrow: " + message));
        stderr.Write(usage);
        stderr.WriteLine();
        return 2;
    }

    private static int RunLocked(LaunchOptions options, string usage, string dataDirectory, TextWriter stdout, TextWriter stderr, SessionRun run)
    {
        Log.OpenFile(Path.Combine(dataDirectory, DataFolder.LogFileName));

        // The report counts the errors of this run only, the settings store's reading of its file included.
        var errors = new ErrorTally();
        Log.CountErrorsIn(errors);
        DesktopServices services;
        try
        {
            services = DesktopServices.Open(dataDirectory);
        }
        catch (StoreUnusableException e)
        {
            // Starting on a fresh record here would overwrite the progress the player cannot read right now.
            stderr.WriteLine(OneLine.Of("burrow: " + e.Message));
            Log.CloseFile();
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine(OneLine.Of($"burrow: cannot read the saved progress in '{dataDirectory}': {e.Message}"));
            Log.CloseFile();
            return 1;
        }

        try
        {
            GameSession.CheckContent();
        }
        catch (ContentException e)
        {
            stderr.WriteLine(OneLine.Of(e.Message));
            Log.CloseFile();
            return 1;
        }

        var session = new GameSession(options, services, errors);
        if (options.Level is { } level)
        {
            try
            {
                session.Store = LevelTrial.Store(level, options.Board);
            }
            catch (LaunchOptionsException e)
            {
                Log.CloseFile();
                return RefuseCommandLine(stderr, usage, e.Message);
            }
        }

        try
        {
            var meter = new RunMeter(options.Frames);
            var exitCode = run(session, meter, out var state);
            if (options.Report)
            {
                stdout.WriteLine(meter.FormatReport(state, errors.Count));
            }

            // The game stopped itself (a level it could not build) and said why in its log, on stderr too.
            return session.StopReason is not null ? 1 : exitCode;
        }
        catch (DllNotFoundException e)
        {
            stderr.WriteLine(OneLine.Of($"burrow: the window library could not be loaded ({e.Message}); see README.md for the packages it needs"));
            return 1;
        }
        finally
        {
            services.Finish();
            Log.CloseFile();
        }
    }
}
