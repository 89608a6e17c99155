using Burrow.Audio;
using Burrow.DailyDig;
using Burrow.Engine.Audio;
using Burrow.Engine.Diagnostics;
using Burrow.Engine;
using Burrow.Game.Settings;
using Burrow.Hosting;
using Burrow.Launch;
using Burrow.Rendering;
using Burrow.Replay;
using Burrow.Settings;
using Burrow.Ui;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// The desktop window: runs the frame loop on real frame time, draws each frame, feeds pointer and focus changes in
/// between, and ends when the window is closed or the asked-for frames are done. Esc does not close it. The window
/// opens as it was last left (or at --window's size), F11 and Alt+Enter switch full screen.
/// </summary>
public static class WindowRun
{
    // A stall (window dragged, debugger) must not become one huge game step.
    private const float MaxFrameTime = 0.25f;

    /// <summary>
    /// The exit code; <paramref name="state"/> is the game state active when the loop ended, <paramref name="runs"/>
    /// the session's runs, finished and disposed by the caller. With <paramref name="replay"/> the window plays it
    /// instead of the game.
    /// </summary>
    public static int Run(GameSession session, InputScript script, RunMeter meter, TextWriter stdout, TextWriter stderr, Func<string, string?> environment, ReplayFile? replay, out string state, out GameRuns? runs)
    {
        var options = session.Options;
        state = "none";
        runs = null;
        var settingsFile = session.Preferences;
        var settings = settingsFile.Current;
        var start = WindowStart.Choose(options, settings.Window);
        var display = environment("DISPLAY") ?? string.Empty;
        using (var hold = XDisplayHold.Open(display))
        {
            if (hold is null)
            {
                stderr.WriteLine(DisplayCheck.UnreachableMessage(display));
                return 1;
            }

            // raylib cannot report a window it failed to make (it crashes), so what it needs is checked first.
            if (!hold.HasGlx())
            {
                stderr.WriteLine(DisplayCheck.WindowFailedMessage);
                return 1;
            }

            RaylibLog.Install();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
            var (width, height) = replay is null ? (start.Width, start.Height) : (replay.Setup.Width, replay.Setup.Height);
            Raylib.InitWindow(width, height, replay is not null ? "Burrow: replay" : options.DeveloperTools ? BuildVersion.Line : "Burrow");
        }

        if (!Raylib.IsWindowReady())
        {
            stderr.WriteLine(DisplayCheck.WindowFailedMessage);
            return 1;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            if (replay is not null)
            {
                return ReplayWindow.Loop(session, replay, stdout, stderr, out state);
            }

            var window = WindowKeeper.Open(settingsFile, settings, start.OnMonitors(WindowKeeper.Monitors()));
            try
            {
                return Loop(session, script, meter, window, stderr, out state, out runs);
            }
            finally
            {
                window.Save();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(GameSession session, InputScript script, RunMeter meter, WindowKeeper window, TextWriter stderr, out string state, out GameRuns runs)
    {
        var options = session.Options;
        using var audio = new RaylibAudioBackend();
        var fullScreen = new WindowFullScreen(window);
        runs = new GameRuns(session, seed =>
        {
            var made = new Runtime(seed);
            made.Screen.SetSize(WindowPixels.Width, WindowPixels.Height);
            AudioSystem.For(made).Backend = audio;
            SettingsService.Of(made).FullScreen = fullScreen;
            return made;
        });
        var pointer = new PointerFeed();
        var keyboard = new KeyboardFeed();
        var scripted = new ScriptFeed(script);
        var gamepad = new GamepadFeed();
        runs.Start();
        var runtime = runs.Runtime;
        var renderer = new SceneRenderer(runtime);
        runs.Switched += next =>
        {
            // The run before has quit: its pictures go with it, and the next run's are drawn from now on.
            renderer.Dispose();
            runtime = next;
            renderer = new SceneRenderer(next);
        };
        var exitCode = 0;
        var frame = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            if (keyboard.Poll(runtime))
            {
                window.ToggleFullScreen();
            }

            fullScreen.ApplyAsked();

            window.Poll();
            runtime.Screen.SetSize(WindowPixels.Width, WindowPixels.Height);

            // Before the focus: a move to the background saves, and its save reads the clock as a replay will.
            runs.Clock?.Follow(TimeProvider.System.GetUtcNow());
            FocusWatch.Poll(runtime);
            pointer.Poll(runtime);
            gamepad.Poll(runtime);
            scripted.Poll(runtime, frame + 1);
            meter.TickStarting();
            runtime.Tick(options.FrameMilliseconds is { } ms ? ms / 1000f : MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
            meter.TickDone();
            runs.AfterFrame();

            Raylib.BeginDrawing();
            WindowPixels.DrawInPixels();
            renderer.Draw(runtime);
            frame++;
            var last = frame == options.Frames;
            if (last && options.ScreenshotPath is { } path && !Screenshot.Save(path))
            {
                stderr.WriteLine($"burrow: could not save the screenshot to '{path}'");
                exitCode = 1;
            }

            Raylib.EndDrawing();
            meter.FrameDone();
            if (last)
            {
                break;
            }
        }

        state = GameSession.ActiveStateName(runtime);
        runtime.Quit();
        renderer.Dispose();
        Log.Info($"window closed after {frame} frames");
        return exitCode;
    }
}
