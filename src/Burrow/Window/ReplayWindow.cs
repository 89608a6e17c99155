using Burrow.Audio;
using Burrow.Engine;
using Burrow.Engine.Audio;
using Burrow.Hosting;
using Burrow.Rendering;
using Burrow.Replay;
using Raylib_cs;

namespace Burrow.Window;

/// <summary>
/// A replay played in the window: the recorded frames with their own time steps, whatever the window's pace, under
/// a "REPLAY" mark. The player's keys steer the playing and never reach the game: Space pauses and resumes, Right
/// runs one frame while paused, 1, 2, 3 and 4 play at half, normal, double and four times the speed. The window's
/// pointer is not fed to the game. When the replay has run its frames its end is printed and the picture stays
/// until the window is closed (or the asked-for frames are drawn).
/// </summary>
public static class ReplayWindow
{
    private static readonly float[] Speeds = [0.5f, 1f, 2f, 4f];

    public static int Loop(GameSession session, ReplayFile replay, TextWriter stdout, TextWriter stderr, out string state)
    {
        var options = session.Options;
        var runtime = new Runtime(replay.Setup.Seed);
        using var renderer = new SceneRenderer(runtime);
        using var audio = new RaylibAudioBackend();
        AudioSystem.For(runtime).Backend = audio;
        var play = ReplayRun.Start(session, replay, runtime);
        var exitCode = 0;
        var frame = 0;
        var speed = 1f;
        var owed = 0f;
        var paused = false;
        var ended = false;
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Space))
            {
                paused = !paused;
            }

            for (var i = 0; i < Speeds.Length; i++)
            {
                if (Raylib.IsKeyPressed(KeyboardKey.One + i))
                {
                    speed = Speeds[i];
                }
            }

            owed = paused ? (Raylib.IsKeyPressed(KeyboardKey.Right) ? 1f : 0f) : owed + speed;
            while (owed >= 1f && !play.Done)
            {
                owed -= 1f;
                play.Step();
            }

            if (play.Done && !ended)
            {
                ended = true;
                exitCode = ReplayRun.End(session, replay, play.Finish(), stdout, stderr);
            }

            if (Raylib.GetScreenWidth() != runtime.Screen.Width || Raylib.GetScreenHeight() != runtime.Screen.Height)
            {
                Raylib.SetWindowSize(runtime.Screen.Width, runtime.Screen.Height);
            }

            Raylib.BeginDrawing();
            renderer.Draw(runtime);
            DrawMark(ended ? "REPLAY: END" : paused ? "REPLAY: PAUSED" : $"REPLAY x{speed:0.#}", play.Played, play.Frames);
            frame++;
            var last = frame == options.Frames;
            if (last && options.ScreenshotPath is { } path && !Screenshot.Save(path))
            {
                stderr.WriteLine($"burrow: could not save the screenshot to '{path}'");
                exitCode = 1;
            }

            Raylib.EndDrawing();
            if (last)
            {
                break;
            }
        }

        state = GameSession.ActiveStateName(runtime);
        return exitCode;
    }

    private static void DrawMark(string text, int played, int frames)
    {
        var line = $"{text}  {played}/{frames}";
        const int size = 16;
        // A tab on the window's top edge, over the top bar's rim: the bar's figures and the buttons below stay readable.
        var width = Raylib.MeasureText(line, size);
        var x = (Raylib.GetScreenWidth() - width) / 2;
        Raylib.DrawRectangle(x - 8, 0, width + 16, size + 6, new Color(20, 20, 28, 220));
        Raylib.DrawText(line, x, 3, size, new Color(255, 90, 90, 255));
    }
}
