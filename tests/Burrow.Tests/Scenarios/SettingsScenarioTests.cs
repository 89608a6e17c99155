/*
 * Plays the settings panel through a running game and checks what reaches the sound sources, the
 * labels, the clock and the settings file. The restart and broken-file tests go through
 * SettingsScreen, which keeps the settings in a file in this test's temporary folder, while the
 * others start a dig or a plain game and find the panels in the runtime. Clock.TimeScale is the
 * common measure of whether the game stands still: 0 while a panel is open, and the earlier speed
 * once it has closed. The helpers at the end stop a game in a chosen way, measure a camera turn
 * and search the object tree.
 */
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.LevelFlow;
using Burrow.Game.MergePhase;
using Burrow.Game.Persistence;
using Burrow.Game.Settings;
using Burrow.Game.UI.Leaderboard;
using Burrow.Settings;
using Burrow.Tests.Game.Persistence;

namespace Burrow.Tests.Scenarios;

/// <summary>The settings panel: each setting does what it says and is there after a restart and after a broken file; time stands still while it is open.</summary>
public sealed class SettingsScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory gets
    /// an empty folder of its own and no settings file passes from one row to the next.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("burrow-settings-");

    private string SettingsPath => Path.Combine(_folder.FullName, DesktopSettingsFile.FileName);

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Each setting changes what it says, and all are there when the game starts again, however it ended.</summary>
    [Theory]
    [InlineData("killed")]
    [InlineData("closed")]
    [InlineData("left in the background")]
    public void EverySettingChangesWhatItSaysAndIsThereAfterARestart(string ending)
    {
        // The store and the window are made outside both using blocks because the second game has
        // to start on the first one's saved record. The settings themselves pass between the games
        // through the file in the folder.
        var store = new MemorySettingsStore();
        var window = new FakeWindow();
        using (var settings = new Disposer(SettingsScreen.Start(_folder.FullName, store, window)))
        {
            var screen = settings.Screen;
            var runtime = screen.Game.Host.Runtime;
            // The volumes before any change are the full-share values: a slider at 0.5 must give
            // half of this figure, whatever level the game's sound starts from.
            var musicBase = screen.MusicSource.Volume;
            var effectsBase = screen.EffectsSource.Volume;
            screen.Open();
            Assert.Equal(0f, runtime.Clock.TimeScale);

            screen.SetSlider(screen.Panel.MusicSlider!, 0.5f);
            screen.SetSlider(screen.Panel.EffectsSlider!, 0.2f);
            Assert.Equal(musicBase * 0.5f, screen.MusicSource.Volume, 3);
            Assert.Equal(effectsBase * 0.2f, screen.EffectsSource.Volume, 3);

            // The language goes first, so the words checked on the later rows are Russian: "ВКЛ"
            // for on and "ВЫКЛ" for off.
            screen.Press(SettingsRow.Language);
            Assert.Equal("Russian", screen.Language);
            Assert.Equal("Русский", screen.Panel.Choice(SettingsRow.Language)!.Words);
            Assert.Equal("КУПИТЬ", screen.Merge.Ui.MergeMenu.BuyShovelButton.Button!.Transform.Find("Title")!.GameObject.GetComponent<Label>()!.Text);

            screen.Press(SettingsRow.FullScreen);
            Assert.True(window.IsFullScreen);
            Assert.Equal("ВКЛ", screen.Panel.Choice(SettingsRow.FullScreen)!.Words);

            screen.Press(SettingsRow.ReducedMotion);
            Assert.Equal("ВКЛ", screen.Panel.Choice(SettingsRow.ReducedMotion)!.Words);
            screen.Press(SettingsRow.PauseOnFocusLoss);
            // Pause on focus loss starts switched on, so one press turns it off, while the one
            // press on reduced motion above turned that on.
            Assert.Equal("ВЫКЛ", screen.Panel.Choice(SettingsRow.PauseOnFocusLoss)!.Words);
            screen.Close();
            Assert.Equal(1f, runtime.Clock.TimeScale);

            // Without the pause, a window that only lost the focus plays on; a minimised one still stops.
            runtime.Focus.ReportWindow(minimised: false, focused: false);
            // A step runs after each report, before the checks, so the clock is judged on a frame
            // that has seen the new window state.
            screen.Game.Host.Step();
            Assert.False(runtime.Focus.InBackground);
            Assert.Equal(1f, runtime.Clock.TimeScale);
            runtime.Focus.ReportWindow(minimised: true, focused: false);
            screen.Game.Host.Step();
            Assert.Equal(0f, runtime.Clock.TimeScale);
            runtime.Focus.ReportWindow(minimised: false, focused: true);
            screen.Game.Host.Step();
            Assert.Equal(1f, runtime.Clock.TimeScale);
            // The game is ended with the panel already closed and the window in focus again, so
            // the three endings start from the same state.
            End(screen.Game, ending);
        }

        // With newGame false nothing is seeded, so the finished tutorial has to come from the
        // record the first game left in the store.
        using (var settings = new Disposer(SettingsScreen.Start(_folder.FullName, store, window, newGame: false)))
        {
            var screen = settings.Screen;
            var expected = new PlayerSettings { MusicVolume = 0.5f, EffectsVolume = 0.2f, Language = "Russian", ReducedMotion = true, PauseOnFocusLoss = false };
            // Compares the whole settings value, so a member not named in the expected one must
            // still have its initial value, and the slider shares must come back from the file as
            // exactly 0.5 and 0.2.
            Assert.Equal(expected, screen.Service.Current);
            Assert.Equal("Russian", screen.Language);
            Assert.False(screen.Game.Host.Runtime.Focus.PausesOnFocusLoss);
            Assert.Equal(0.5f, AudioVolumes.Of(screen.Game.Host.Runtime).Music);
            screen.Open();
            Assert.Equal("50%", SliderFigure(screen.Panel.MusicSlider!));
            Assert.Equal("ВКЛ", screen.Panel.Choice(SettingsRow.ReducedMotion)!.Words);
        }
    }

    /// <summary>A file that cannot be read, or a value of the wrong kind, gives the defaults (each bad key with one warning) and the next change writes a good file.</summary>
    [Theory]
    [InlineData("{ \"Version\": 1, \"Game\": {", 1, "defaults")]
    [InlineData("not json at all", 1, "defaults")]
    [InlineData("{ \"Game\": [ 1, 2 ] }", 1, "defaults")]
    [InlineData("{ \"Game\": { \"MusicVolume\": \"loud\", \"EffectsVolume\": 0.3, \"ReducedMotion\": 1, \"PauseOnFocusLoss\": false } }", 2, "kept")]
    [InlineData("{ \"Game\": { \"MusicVolume\": 7, \"EffectsVolume\": 0.3, \"Language\": 12, \"PauseOnFocusLoss\": false } }", 2, "kept")]
    [InlineData("{ \"Game\": { \"EffectsVolume\": 0.3, \"Language\": \"Klingon\", \"PauseOnFocusLoss\": false } }", 1, "kept")]
    public void ABrokenSettingsFileStartsFromTheDefaultsWithAWarningABadKeyAndIsWrittenAgainAtTheNextChange(string text, int warnings, string good)
    {
        File.WriteAllText(SettingsPath, text);
        // Capturing starts before the game does, because the settings file is loaded during Start
        // and its warnings would otherwise be missed. The using declarations end in reverse order,
        // so the game is disposed while the log is still captured.
        using var log = new LogCapture();
        using var settings = new Disposer(SettingsScreen.Start(_folder.FullName, new MemorySettingsStore()));
        var screen = settings.Screen;

        // In a "kept" row the readable keys survive beside the bad ones. With "loud" for the music
        // and 1 for reduced motion, those two fall back with a warning for each, while effects 0.3
        // and the pause setting false stay. A "defaults" row loses the whole file for a single
        // warning.
        var expected = good == "kept" ? new PlayerSettings { EffectsVolume = 0.3f, PauseOnFocusLoss = false } : PlayerSettings.Default;
        Assert.Equal(expected, screen.Service.Current);
        Assert.Equal("English", screen.Language);
        // Other warnings of the run are left out of the count. The unknown language is matched by
        // its own word, so its warning counts whether or not it names the file.
        var lines = log.Lines.Where(l => l.Level == LogLevel.Warning && (l.Text.Contains(SettingsPath, StringComparison.Ordinal) || l.Text.Contains("Klingon", StringComparison.Ordinal))).ToArray();
        Assert.Equal(warnings, lines.Length);
        Assert.All(lines, l => Assert.DoesNotContain('\n', l.Text));

        // A run without a window says it has no full screen, and the row takes no press.
        screen.Open();
        Assert.Equal("NO WINDOW", screen.Panel.Choice(SettingsRow.FullScreen)!.Words);
        Assert.False(screen.Panel.Choice(SettingsRow.FullScreen)!.Button!.IsInteractable());
        screen.Press(SettingsRow.ReducedMotion);
        // A second reader loads the file from disk while the game is still running, so the press
        // itself must have written it, without waiting for a quit.
        var reread = new DesktopSettingsFile(_folder.FullName).Load().Game;
        Assert.Equal(expected with { ReducedMotion = true }, reread);
    }

    /// <summary>The panel stops game time and gives it back at the speed the switch shows, in the dig at normal and at double speed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelStopsTimeAndGivesItBackAtTheSpeedTheSwitchShows(bool doubleSpeed)
    {
        using var game = DigLevel.Start(DigLevel.Layout(["gr gr gr gr gr", "gr gr gr gr gr", "gr gr gr gr gr"]), DigLevel.Chests(1), new Dictionary<int, int> { [0] = 1, [1] = 1 });
        var screen = MergeScreen.Open(game);
        var runtime = game.Host.Runtime;
        screen.ClickDrop();
        var speed = runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true)!;
        // The speed button is not on screen as soon as the drop is clicked, so the test waits for
        // it to appear before it can be pressed.
        Assert.True(game.Host.RunUntil(() => speed.ChangeSpeedButton!.GameObject.ActiveInHierarchy, 120));
        game.Host.RunSeconds(0.5f);
        if (doubleSpeed)
        {
            screen.Click(speed.ChangeSpeedButton!);
        }

        // The scale to be given back depends on the switch: 2 after the press and 1 without it. A
        // panel that simply set the clock to 1 on closing would fail the double-speed row.
        var scale = doubleSpeed ? 2f : 1f;
        Assert.Equal(scale, runtime.Clock.TimeScale);
        var gear = runtime.FindObjectOfType<SettingsButton>(includeInactive: true)!.Button!;
        game.Host.RunSeconds(0.5f);
        screen.Click(gear);
        var panel = runtime.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        Assert.True(panel.IsOpen);
        Assert.Equal(0f, runtime.Clock.TimeScale);
        // The shovel's place is taken after the panel has opened and must be exactly the same a
        // second later, which shows that the dig itself stands still and not just the clock's
        // figure.
        var shovel = game.Factory.Grid!.Shovels[0].Transform.Position;
        game.Host.RunSeconds(1f);
        Assert.Equal(shovel, game.Factory.Grid!.Shovels[0].Transform.Position);
        Assert.True(speed.X2Speed == doubleSpeed, "the switch changed while the game stood still");

        game.Host.PressKey(Burrow.Engine.Input.Key.Escape);
        game.Host.Step(2);
        Assert.False(panel.IsOpen);
        Assert.Equal(scale, runtime.Clock.TimeScale);
        Assert.Equal(doubleSpeed, speed.X2Speed);
    }

    /// <summary>Esc closes whichever panel is open; with none open it opens the settings.</summary>
    [Theory]
    [InlineData("settings")]
    [InlineData("leaderboard")]
    public void EscClosesTheOpenPanel(string open)
    {
        using var game = GameScenario.Start(storage => storage.SetInt(DataNames.IsTutorialComplete, 1));
        var screen = MergeScreen.Open(game);
        var runtime = game.Host.Runtime;
        var settings = runtime.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
        var leaderboard = runtime.FindObjectOfType<LeaderboardView>(includeInactive: true)!;
        if (open == "settings")
        {
            game.Host.PressKey(Burrow.Engine.Input.Key.Escape);
            game.Host.Step(2);
            Assert.True(settings.IsOpen);
        }
        else
        {
            screen.Click(runtime.FindObjectOfType<LeaderbordButton>(includeInactive: true)!.GetComponent<Button>()!);
            Assert.True(leaderboard.GameObject.ActiveSelf);
        }

        // Both panels stop the clock, so this holds for either row before Esc is pressed.
        Assert.Equal(0f, runtime.Clock.TimeScale);
        game.Host.PressKey(Burrow.Engine.Input.Key.Escape);
        game.Host.Step(2);
        // Both panels are checked in both rows: the Esc that closes the leaderboard must not also
        // open the settings.
        Assert.False(settings.IsOpen);
        Assert.False(leaderboard.GameObject.ActiveSelf);
        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.IsType<MergeState>(game.ActiveState);
    }

    /// <summary>Reduced motion: a bomb's blast leaves the camera still, and a merge's pop is shorter and without its flash.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionStillsTheCameraAndShortensThePops(bool reduced)
    {
        var bomb = new Burrow.Game.StaticData.BombPlacement { Row = 0, Column = 1, TargetColumn = 4, MaxDelta = 0.15f, TimeDelay = 1.5f };
        // The setting is saved before the game starts and handed in as its settings file, so the
        // run has it from the start without the panel being opened.
        var file = new MemorySettingsFile();
        file.Save(new PlayerSettings { ReducedMotion = reduced });
        using var game = DigLevel.Start(
            DigLevel.Layout(["gr .. gr gr gr", ".. .. .. .. .."], bombs: [bomb]),
            DigLevel.Chests(2),
            new Dictionary<int, int> { [1] = 1, [5] = 1, [6] = 1 },
            storage => storage.SetInt(DataNames.MaxMergedShovelLevel, 5),
            settings: file);
        var screen = MergeScreen.Open(game);

        game.Host.Drag(screen.ScreenOfCell(5), screen.DragTargetFor(5, Burrow.Game.Board.CellContent.PlaceIn(screen.Cells[6])));
        var merged = Assert.IsType<Burrow.Game.Board.MergebleObject>(screen.Cells[6].CellContent);
        // The pop is taken straight after the drag, while it is still playing; settling the screen
        // first would leave nothing to time.
        var pop = merged.MergePop!;
        Assert.True(pop.IsPlaying);
        Assert.Equal(!reduced, FindChild(merged.Transform, "PopFlash")!.GameObject.ActiveInHierarchy);
        var seconds = 0f;
        Assert.True(game.Host.RunUntil(() =>
        {
            // The condition runs as the game is stepped, adding a frame's time at each look, so
            // the sum is the pop's length to within about a frame. Half a second divides the short
            // pop from the full one.
            seconds += game.Host.FrameTime;
            return !pop.IsPlaying;
        }, 120));
        Assert.True(reduced ? seconds < 0.5f : seconds > 0.5f, $"the pop played {seconds:0.00} s");
        screen.Settle();

        var camera = Burrow.Engine.Rendering.Camera.Main!.Transform;
        // The rest position is read after the screen has settled and before the drop, so any later
        // difference is a turn made during the dig.
        var rest = camera.LocalRotation;
        screen.ClickDrop();
        var turned = 0f;
        // The result is not asserted because with reduced motion the wait is meant to run out. The
        // largest turn seen is kept, so a shake that swings back between two looks at the camera
        // still counts.
        game.Host.RunUntil(() =>
        {
            turned = MathF.Max(turned, Angle(camera.LocalRotation, rest));
            return turned > 0.5f;
        }, 600);
        Assert.Equal(!reduced, turned > 0.5f);
    }

    /// <summary>
    /// "killed" has no case here, so nothing is called on the game and it gets neither a quit nor a
    /// move to the background before it is disposed.
    /// </summary>
    private static void End(GameScenario game, string ending)
    {
        switch (ending)
        {
            case "closed":
                game.Quit();
                break;
            case "left in the background":
                game.Host.Runtime.Focus.SetInBackground(true);
                game.Host.Step();
                break;
        }
    }

    /// <summary>
    /// The angle between two rotations in degrees. The absolute value is taken because a quaternion
    /// and its negative are the same rotation, and the clamp keeps rounding from pushing the dot
    /// product past 1, where Acos gives NaN. Equal rotations give a dot of 1 and so 0 degrees.
    /// </summary>
    private static float Angle(System.Numerics.Quaternion a, System.Numerics.Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// Searches depth first, looking at a child before its descendants, and returns the first match
    /// or null. The parent's own name is not tested.
    /// </summary>
    private static Burrow.Engine.Objects.Transform? FindChild(Burrow.Engine.Objects.Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child;
            }

            if (FindChild(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The figure's label is not under the slider but beside it, as the "Value" child of the same
    /// parent.
    /// </summary>
    private static string SliderFigure(SettingSlider slider) =>
        slider.Transform.Parent!.Find("Value")!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Stands for the desktop window and just remembers the last state asked for, so the
    /// full-screen row can be pressed and checked without a real window.
    /// </summary>
    private sealed class FakeWindow : IFullScreen
    {
        public bool IsFullScreen { get; private set; }

        public void SetFullScreen(bool fullScreen) => IsFullScreen = fullScreen;
    }

    /// <summary>
    /// SettingsScreen is not disposable itself, so this wrapper lets a using block dispose the game
    /// behind it, also when an assertion fails.
    /// </summary>
    private sealed class Disposer(SettingsScreen screen) : IDisposable
    {
        public SettingsScreen Screen => screen;

        public void Dispose() => screen.Game.Dispose();
    }
}
