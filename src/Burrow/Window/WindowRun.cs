using Burrow.Audio;
using Burrow.DailyDig;
using Burrow.Engine.Audio;
using Burrow.Engine.Diagnostics;
using Burrow.Engine;
using Burrow.Hosting;
using Burrow.Launch;
using Burrow.Rendering;
using Burrow.Replay;
using Burrow.Ui;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// The desktop window: runs the frame loop on real frame time, draws each frame, feeds pointer and focus changes in
/// between, and ends when the window is closed or the asked-for frames are done. Esc does not close it.
/// </summary>
public static class WindowRun
{
    // A stall (window dragged, debugger) must not become one huge game step.
    private const float MaxFrameTime = 0.25f;

    /// <summary>
    /// The exit code; <paramref name="state"/> is the game state active when the loop ended, <paramref name="recorded"/>
    /// the run's recording, finished by the caller. With <paramref name="replay"/> the window plays it instead of the game.
    /// </summary>
    public static int Run(GameSession session, InputScript script, RunMeter meter, TextWriter stdout, TextWriter stderr, Func<string, string?> environment, ReplayFile? replay, out string state, out GameRuns? runs)
    {
        var options = session.Options;
        state = "none";
        runs = null;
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
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.VSyncHint);
            var (width, height) = replay is null ? (options.WindowWidth, options.WindowHeight) : (replay.Setup.Width, replay.Setup.Height);
            Raylib.InitWindow(width, height, replay is null ? "Burrow" : "Burrow: replay");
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

            return Loop(session, script, meter, stderr, out state, out runs);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(GameSession session, InputScript script, RunMeter meter, TextWriter stderr, out string state, out GameRuns runs)
    {
        var options = session.Options;
        using var audio = new RaylibAudioBackend();
        runs = new GameRuns(session, seed =>
        {
            var made = new Runtime(seed);
            made.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            AudioSystem.For(made).Backend = audio;
            return made;
        });
        var pointer = new PointerFeed();
        var keyboard = new KeyboardFeed();
        var scripted = new ScriptFeed(script);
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
            runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            // Before the focus: a move to the background saves, and its save reads the clock as a replay will.
            runs.Clock?.Follow(TimeProvider.System.GetUtcNow());
            FocusWatch.Poll(runtime);
            pointer.Poll(runtime);
            keyboard.Poll(runtime);
            scripted.Poll(runtime, frame + 1);
            meter.TickStarting();
            runtime.Tick(options.FrameMilliseconds is { } ms ? ms / 1000f : MathF.Min(Raylib.GetFrameTime(), MaxFrameTime));
            meter.TickDone();
            runs.AfterFrame();

            Raylib.BeginDrawing();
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
