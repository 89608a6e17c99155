using System.Text;
using System.Text.Json;
using Burrow.Engine.Hosting;
using Burrow.Game;
using Burrow.Game.LevelFlow;
using Burrow.Game.Tools;
using Burrow.Game.Tutorial;

namespace Burrow.Hosting;

/// <summary>
/// A designer's check of a level's merge screen (--level N --layout): the level trial runs headless at the window's
/// size into its merge phase, every element that shows there at times is shown, and one JSON line gives the window
/// rectangles of the board's cells and of every element that takes a press.
/// </summary>
public static class LayoutRun
{
    /// <summary>Frames the game gets to reach the merge phase (goal preview included) and to let the shown elements pop in.</summary>
    private const int MaxFramesToMergePhase = 60 * 60;

    private const int PopInFrames = 30;

    /// <summary>Runs the survey and writes its line; false when the merge phase never came.</summary>
    public static bool Run(GameSession session, TextWriter stdout, TextWriter stderr)
    {
        var options = session.Options;
        var host = new HeadlessHost(options.Seed, 1f / 60f, options.WindowWidth, options.WindowHeight);
        session.Start(host.Runtime);
        // Level 2 opens on the buy hint, the merge screen with the tutorial hand over it.
        if (!host.RunUntil(() => GameSession.ActiveStateName(host.Runtime) is nameof(MergeState) or nameof(TutorialLevel2State), MaxFramesToMergePhase))
        {
            stderr.WriteLine($"burrow: level {options.Level} never reached its merge phase; the log says why");
            return false;
        }

        var factory = AllServices.Container.Single<IGameFactory>();
        var ui = factory.UI!;
        MergeScreenSurvey.ShowEverything(host.Runtime, ui);
        host.Step(PopInFrames);
        stdout.WriteLine(Line(options.WindowWidth, options.WindowHeight, MergeScreenSurvey.Cells(factory.Grid!), MergeScreenSurvey.PressTakers(host.Runtime, ui)));
        host.Runtime.Quit();
        return true;
    }

    /// <summary>{"window":[W,H],"cells":[{"index":0,"x":…,"y":…,"w":…,"h":…},…],"buttons":[{"name":"SKIP",…},…]}</summary>
    public static string Line(int width, int height, IReadOnlyList<SurveyRect> cells, IReadOnlyList<SurveyRect> buttons)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("window");
            json.WriteNumberValue(width);
            json.WriteNumberValue(height);
            json.WriteEndArray();
            json.WriteStartArray("cells");
            for (var i = 0; i < cells.Count; i++)
            {
                json.WriteStartObject();
                json.WriteNumber("index", i);
                Rect(json, cells[i]);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteStartArray("buttons");
            for (var i = 0; i < buttons.Count; i++)
            {
                json.WriteStartObject();
                json.WriteString("name", buttons[i].Name);
                Rect(json, buttons[i]);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Rect(Utf8JsonWriter json, SurveyRect rect)
    {
        json.WriteNumber("x", Pixels(rect.X));
        json.WriteNumber("y", Pixels(rect.Y));
        json.WriteNumber("w", Pixels(rect.W));
        json.WriteNumber("h", Pixels(rect.H));
    }

    private static double Pixels(float value) => Math.Round(value, 1, MidpointRounding.AwayFromZero);
}
