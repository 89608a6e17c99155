using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.Localisation;

namespace Burrow.Game.Settings;

/// <summary>
/// The settings panel over the game: game time stands still while it is open and comes back at the speed the speed
/// switch shows (or stays still when another screen had stopped it). Its rows show the run's settings and change
/// them: the two volumes (the music's mirrors the music button: at 0 the music is off), the language among every
/// phrase table found, the window's full screen, reduced motion and the pause when the window loses the focus. The
/// keys reach its rows through <see cref="FocusedRow"/>, <see cref="Adjust"/> and <see cref="Press"/>.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public static readonly int RowCount = Enum.GetValues<SettingsRow>().Length;

    private SettingSlider? _music;
    private SettingSlider? _effects;
    private SettingChoice? _language;
    private SettingChoice? _fullScreen;
    private SettingChoice? _reducedMotion;
    private SettingChoice? _pauseOnFocusLoss;
    private RectTransform[] _rows = [];
    private IMusicSwitch? _musicSwitch;
    private Button? _close;
    private ClickListener? _closeListener;
    private float _timeScaleBefore = 1f;
    private bool _frozen;
    private bool _shownMusicPlaying;
    private PlayerSettings? _shown;
    private bool? _shownFullScreen;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The row the keys act on.</summary>
    public SettingsRow FocusedRow { get; private set; }

    /// <summary>The band of <see cref="FocusedRow"/>, where the keys' focus ring goes.</summary>
    public RectTransform FocusedRect => _rows[(int)FocusedRow];

    public Button? CloseButton => _close;

    public SettingSlider? MusicSlider => _music;

    public SettingSlider? EffectsSlider => _effects;

    public SettingChoice? Choice(SettingsRow row) => row switch
    {
        SettingsRow.Language => _language,
        SettingsRow.FullScreen => _fullScreen,
        SettingsRow.ReducedMotion => _reducedMotion,
        SettingsRow.PauseOnFocusLoss => _pauseOnFocusLoss,
        _ => null,
    };

    private SettingsService Service => SettingsService.Of(Runtime);

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        var clock = Runtime.Clock;
        _timeScaleBefore = clock.TimeScale;
        _frozen = true;
        clock.TimeScale = 0f;
        FocusedRow = SettingsRow.Music;
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>Moves the keys' focus up (-1) or down (+1) a row, stopping at the ends.</summary>
    public void MoveFocus(int rows) => FocusedRow = (SettingsRow)Math.Clamp((int)FocusedRow + rows, 0, RowCount - 1);

    /// <summary>Changes the focused row's setting one step down (-1) or up (+1): a tenth of a volume, the previous or next language, a switch.</summary>
    public void Adjust(int direction)
    {
        switch (FocusedRow)
        {
            case SettingsRow.Music:
                SetMusic(_music!.Value + (direction * 0.1f));
                Service.Save();
                break;
            case SettingsRow.Effects:
                SetEffects(_effects!.Value + (direction * 0.1f));
                Service.Save();
                break;
            case SettingsRow.Language:
                StepLanguage(direction);
                break;
            default:
                Press();
                break;
        }
    }

    /// <summary>What a press on the focused row's button does; nothing on a slider.</summary>
    public void Press()
    {
        switch (FocusedRow)
        {
            case SettingsRow.Language:
                StepLanguage(1);
                break;
            case SettingsRow.FullScreen:
                ToggleFullScreen();
                break;
            case SettingsRow.ReducedMotion:
                Service.Change(Service.Current with { ReducedMotion = !Service.Current.ReducedMotion });
                break;
            case SettingsRow.PauseOnFocusLoss:
                Service.Change(Service.Current with { PauseOnFocusLoss = !Service.Current.PauseOnFocusLoss });
                break;
        }
    }

    internal void Author(Authoring authoring)
    {
        _music = authoring.Music;
        _effects = authoring.Effects;
        _language = authoring.Language;
        _fullScreen = authoring.FullScreen;
        _reducedMotion = authoring.ReducedMotion;
        _pauseOnFocusLoss = authoring.PauseOnFocusLoss;
        _rows = authoring.Rows;
        _musicSwitch = authoring.MusicSwitch;
        _close = authoring.Close;
        _music.Moved += SetMusic;
        _effects.Moved += SetEffects;
        _music.Released += Service.Save;
        _effects.Released += Service.Save;
    }

    /// <summary>The panel's row buttons, by row: what a press on each changes.</summary>
    internal void OnChoicePressed(SettingsRow row)
    {
        FocusedRow = row;
        Press();
    }

    protected override void OnEnable()
    {
        (_closeListener ??= new ClickListener(Close)).Listen(_close);
        _shown = null;
        _shownFullScreen = null;
        Refresh();
    }

    protected override void OnDisable()
    {
        _closeListener?.Stop();
        Service.Save();
        if (!_frozen)
        {
            return;
        }

        _frozen = false;
        if (_timeScaleBefore <= 0f)
        {
            return;
        }

        var speed = Runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true);
        if (speed is not null)
        {
            speed.ChangeSpeed(_timeScaleBefore > 1f);
        }
        else
        {
            Runtime.Clock.TimeScale = _timeScaleBefore;
        }
    }

    // The music button and the full-screen keys change what the panel shows while it is open.
    protected override void Update() => Refresh();

    private void SetMusic(float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (volume <= 0f)
        {
            // At 0 the music is off, as by its button; the level it had comes back when it is switched on again.
            _musicSwitch?.StopAudio();
        }
        else
        {
            if (_musicSwitch is { IsPlaying: false })
            {
                _musicSwitch.PlayAudio();
            }

            Service.Set(Service.Current with { MusicVolume = volume });
        }

        Refresh();
    }

    private void SetEffects(float volume)
    {
        Service.Set(Service.Current with { EffectsVolume = Math.Clamp(volume, 0f, 1f) });
        Refresh();
    }

    private void StepLanguage(int direction)
    {
        var localisation = LocalisationService.Of(Runtime);
        var tables = localisation.Tables;
        var current = Service.Current.Language ?? localisation.CurrentLanguage;
        var at = 0;
        for (var i = 0; i < tables.Count; i++)
        {
            if (tables[i].Language == current)
            {
                at = i;
            }
        }

        var next = tables[(((at + direction) % tables.Count) + tables.Count) % tables.Count];
        Service.Change(Service.Current with { Language = next.Language });
    }

    private void ToggleFullScreen()
    {
        if (Service.FullScreen is { } window)
        {
            window.SetFullScreen(!window.IsFullScreen);
        }
    }

    private void Refresh()
    {
        var settings = Service.Current;
        var playing = _musicSwitch?.IsPlaying ?? true;
        var fullScreen = Service.FullScreen?.IsFullScreen;
        if (ReferenceEquals(settings, _shown) && playing == _shownMusicPlaying && fullScreen == _shownFullScreen)
        {
            return;
        }

        _shown = settings;
        _shownMusicPlaying = playing;
        _shownFullScreen = fullScreen;
        _music?.Show(playing ? settings.MusicVolume : 0f);
        _effects?.Show(settings.EffectsVolume);
        var localisation = LocalisationService.Of(Runtime);
        _language?.ShowName(localisation.Table(settings.Language ?? localisation.CurrentLanguage).OwnName);
        _fullScreen?.ShowSwitch(fullScreen == true, available: fullScreen is not null);
        _reducedMotion?.ShowSwitch(settings.ReducedMotion);
        _pauseOnFocusLoss?.ShowSwitch(settings.PauseOnFocusLoss);
    }

    /// <summary>The panel's controls, each by name, the rows' bands in row order, and the music button it mirrors.</summary>
    internal sealed class Authoring
    {
        public required SettingSlider Music { get; init; }

        public required SettingSlider Effects { get; init; }

        public required SettingChoice Language { get; init; }

        public required SettingChoice FullScreen { get; init; }

        public required SettingChoice ReducedMotion { get; init; }

        public required SettingChoice PauseOnFocusLoss { get; init; }

        public required RectTransform[] Rows { get; init; }

        public required IMusicSwitch? MusicSwitch { get; init; }

        public required Button Close { get; init; }
    }
}
