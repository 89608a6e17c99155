using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Game.Audio;
using Burrow.Game.Localisation;

namespace Burrow.Game.Settings;

/// <summary>
/// The run's player settings: read from <see cref="File"/> once at start-up, applied to the run (the volumes, the
/// language, the window's focus pause) and written back at each change. The host gives the file and, when it has a
/// window, the full screen before the game starts.
/// </summary>
public sealed class SettingsService
{
    private Runtime? _runtime;
    private float _reducedPopScale = 1f;
    private PlayerSettings _saved = PlayerSettings.Default;

    public ISettingsFile File { get; set; } = new MemorySettingsFile();

    /// <summary>The window's full screen; null in a run without a window, whose panel says so.</summary>
    public IFullScreen? FullScreen { get; set; }

    public PlayerSettings Current { get; private set; } = PlayerSettings.Default;

    /// <summary>How much shorter a pop plays: 1, or the settings table's share while motion is reduced.</summary>
    public float PopScale => Current.ReducedMotion ? _reducedPopScale : 1f;

    public static SettingsService Of(Runtime runtime)
    {
        var service = runtime.Service<SettingsService>();
        service._runtime ??= runtime;
        return service;
    }

    /// <summary>Reads the file and applies what it holds; a picked language the content no longer has is dropped with a warning.</summary>
    public void Load(float reducedPopScale)
    {
        _reducedPopScale = reducedPopScale;
        var read = File.Load();
        if (read.Language is { } language && !HasTable(language))
        {
            Log.Warning($"settings: there is no {language} phrase table any more; the device's language is used");
            read = read with { Language = null };
        }

        Current = read;
        _saved = read;
        Apply(languageChanged: read.Language is not null);
    }

    /// <summary>Makes <paramref name="next"/> the settings, applies and saves them; nothing happens when they are the same.</summary>
    public void Change(PlayerSettings next)
    {
        Set(next);
        Save();
    }

    /// <summary>Makes <paramref name="next"/> the settings and applies them, to be saved later (a slider while it is dragged).</summary>
    public void Set(PlayerSettings next)
    {
        if (next == Current)
        {
            return;
        }

        var languageChanged = next.Language != Current.Language;
        Current = next;
        Apply(languageChanged);
    }

    /// <summary>Writes the settings to the file unless it already holds them.</summary>
    public void Save()
    {
        if (Current == _saved)
        {
            return;
        }

        _saved = Current;
        File.Save(Current);
    }

    private bool HasTable(string language)
    {
        var tables = LocalisationService.Of(_runtime!).Tables;
        for (var i = 0; i < tables.Count; i++)
        {
            if (tables[i].Language == language)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply(bool languageChanged)
    {
        var runtime = _runtime!;
        runtime.Focus.PausesOnFocusLoss = Current.PauseOnFocusLoss;
        AudioVolumes.Of(runtime).Set(Current.MusicVolume, Current.EffectsVolume);
        if (languageChanged && Current.Language is { } language)
        {
            // The picked language plays as a device of its code would: its phrases (or English's), loading word and billboard.
            var localisation = LocalisationService.Of(runtime);
            var code = localisation.Table(language).Code;
            DeviceLanguage.Of(runtime).Code = code;
            localisation.SetCurrentLanguage(localisation.InterfaceLanguageFor(code));
            var billboards = new List<BillboardTextureSptiteChanger>();
            runtime.FindObjectsOfType(billboards);
            for (var i = 0; i < billboards.Count; i++)
            {
                billboards[i].OnLanguageDetected(code);
            }
        }
    }
}
