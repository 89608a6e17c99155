using Burrow.Autoplay;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.Platform;
using Burrow.Game.StaticData;
using Burrow.Hosting;
using Burrow.Launch;
using Burrow.Window;

namespace Burrow;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error, Environment.GetEnvironmentVariable);

    /// <summary>The whole program: 0 done, 1 it could not run here (no display, data folder, window), 2 bad command line.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, Func<string, string?> environment)
    {
        LaunchOptions options;
        InputScript script;
        try
        {
            options = LaunchOptionsParser.Parse(args);
            script = options.InputScriptPath is { } path ? InputScript.Load(path) : InputScript.Empty;
        }
        catch (LaunchOptionsException e)
        {
            stderr.WriteLine(OneLine.Of("burrow: " + e.Message));
            stderr.Write(LaunchOptionsParser.Usage);
            stderr.WriteLine();
            return 2;
        }

        if (options.ShowHelp)
        {
            stdout.Write(LaunchOptionsParser.Usage);
            stdout.WriteLine();
            return 0;
        }

        if (!options.Headless && options.BalancePath is null && !DisplayCheck.HasDisplay(environment))
        {
            stderr.WriteLine(DisplayCheck.NoDisplayLine(environment));
            return 1;
        }

        if (options.ContentDirectory is { } content)
        {
            if (!Directory.Exists(content))
            {
                stderr.WriteLine($"burrow: --content names no folder: '{content}'");
                return 2;
            }

            ContentFiles.Default = new ContentFiles(content);
        }

        var dataDirectory = DataFolder.Resolve(options.DataDirectory, environment);
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryAcquire(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
            return RunLocked(options, script, dataDirectory, stdout, stderr, environment);
        }
    }

    private static int RunLocked(LaunchOptions options, InputScript script, string dataDirectory, TextWriter stdout, TextWriter stderr, Func<string, string?> environment)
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
                stderr.WriteLine("burrow: " + e.Message);
                Log.CloseFile();
                return 2;
            }
        }

        if (options.BalancePath is not null)
        {
            try
            {
                return BalanceRun.Run(options, stdout, stderr);
            }
            finally
            {
                services.Finish();
                Log.CloseFile();
            }
        }

        try
        {
            var meter = new RunMeter(options.Frames);
            string state;
            int exitCode;
            if (options.Headless && options.Autoplay)
            {
                state = AutoplayRun.Run(session, meter, stdout);
                exitCode = 0;
            }
            else if (options.Headless)
            {
                state = HeadlessRun.Run(session, script, meter);
                exitCode = 0;
            }
            else
            {
                CodeWarmup.Start();
                exitCode = WindowRun.Run(session, script, meter, stderr, environment, out state);
            }

            if (options.Report)
            {
                stdout.WriteLine(meter.FormatReport(state, errors.Count));
            }

            return exitCode;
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
