using System.Numerics;
using Burrow.Engine.Audio;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.Localisation;
using Burrow.Game.Settings;
using Burrow.Settings;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The settings panel of a game as a player reaches it: the gear, the rows' controls at their places in the window, and
/// the game's settings kept in a data folder's settings file, as the desktop program keeps them.
/// </summary>
internal sealed class SettingsScreen
{
    private SettingsScreen(MergeScreen merge) => Merge = merge;

    public MergeScreen Merge { get; }

    public GameScenario Game => Merge.Game;

    public SettingsPanel Panel => Game.Host.Runtime.FindObjectOfType<SettingsPanel>(includeInactive: true)!;

    public Button Gear => Game.Host.Runtime.FindObjectOfType<SettingsButton>(includeInactive: true)!.Button!;

    public SettingsService Service => SettingsService.Of(Game.Host.Runtime);

    /// <summary>The music's own source and the effects' source, whose volumes the sliders set.</summary>
    public AudioSource MusicSource => Game.Factory.AudioObject!.Source!;

    public AudioSource EffectsSource => Game.Factory.AudioObject!.GameObject.Transform.Find("Effects")!.GameObject.GetComponent<AudioSource>()!;

    public string Language => LocalisationService.Of(Game.Host.Runtime).CurrentLanguage;

    /// <summary>
    /// Starts the game over <paramref name="store"/> with its settings in <paramref name="folder"/>'s settings file, on
    /// a device in English, with <paramref name="window"/> as the full screen the panel switches (none: a run without a
    /// window), and runs it into the merge phase.
    /// </summary>
    public static SettingsScreen Start(string folder, Burrow.Engine.Storage.ISettingsStore store, IFullScreen? window = null, bool newGame = true) =>
        new(MergeScreen.Open(GameScenario.Start(
            store,
            newGame ? storage => storage.SetInt(Burrow.Game.Persistence.DataNames.IsTutorialComplete, 1) : null,
            content: runtime =>
            {
                var file = new DesktopSettingsFile(folder);
                file.Load();
                SettingsService.Of(runtime).File = new GameSettingsFile(file);
                SettingsService.Of(runtime).FullScreen = window;
                DeviceLanguage.Of(runtime).Code = "en";
            })));

    /// <summary>Presses the gear and lets the panel come up, as a player looks before pressing on.</summary>
    public void Open()
    {
        Game.Host.Click(Merge.PointOf(Gear));
        Assert.True(Panel.IsOpen, "the gear did not open the settings");
        Game.Host.RunSeconds(0.5f);
    }

    public void Close()
    {
        Game.Host.Click(Merge.PointOf(Panel.CloseButton!));
        Game.Host.Step();
    }

    /// <summary>Presses the slider's track at <paramref name="share"/> of its width from the left and lets go.</summary>
    public void SetSlider(SettingSlider slider, float share)
    {
        var (min, max) = Merge.ScreenRectOf(slider.GetComponent<RectTransform>()!);
        var at = new Vector2(min.X + ((max.X - min.X) * share), (min.Y + max.Y) * 0.5f);
        Game.Host.Drag(new Vector2(min.X + 2f, at.Y), at);
        Game.Host.RunSeconds(0.4f);
    }

    public void Press(SettingsRow row)
    {
        Game.Host.Click(Merge.PointOf(Panel.Choice(row)!.Button!));
        Game.Host.RunSeconds(0.4f);
    }
}
