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
            stderr.WriteLine("burrow: " + e.Message);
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
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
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
        try
        {
            Log.OpenFile(Path.Combine(dataDirectory, DataFolder.LogFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"burrow: cannot use the data folder '{dataDirectory}': {e.Message}");
            return 1;
        }

        // The report counts the errors of this run only, the settings store's reading of its file included.
        Log.ResetErrorCount();
        try
        {
            DesktopServices.UseDataFolder(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Starting on a fresh record here would overwrite the progress the player cannot read right now.
            stderr.WriteLine($"burrow: cannot read the saved progress in '{dataDirectory}': {e.Message}");
            Log.CloseFile();
            return 1;
        }

        try
        {
            GameSession.CheckContent();
        }
        catch (ContentException e)
        {
            stderr.WriteLine(e.Message);
            Log.CloseFile();
            return 1;
        }

        if (options.Level is { } level)
        {
            try
            {
                SettingsStore.Current = LevelTrial.Store(level, options.Board);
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
                Log.CloseFile();
            }
        }

        try
        {
            var meter = new RunMeter();
            string state;
            int exitCode;
            if (options.Headless && options.Autoplay)
            {
                state = AutoplayRun.Run(options, meter, stdout);
                exitCode = 0;
            }
            else if (options.Headless)
            {
                state = HeadlessRun.Run(options, meter);
                exitCode = 0;
            }
            else
            {
                exitCode = WindowRun.Run(options, script, meter, stderr, environment, out state);
            }

            if (options.Report)
            {
                stdout.WriteLine(meter.FormatReport(state));
            }

            return exitCode;
        }
        catch (DllNotFoundException e)
        {
            stderr.WriteLine($"burrow: the window library could not be loaded ({e.Message}); see README.md for the packages it needs");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
