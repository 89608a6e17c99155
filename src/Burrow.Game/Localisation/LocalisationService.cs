using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Game.StaticData;

namespace Burrow.Game.Localisation;

/// <summary>
/// The run's phrase tables and its current language. Labels look their phrases up by key here and refresh when
/// <see cref="LanguageChanged"/> is raised. The languages are the tables found in the content's "Localisation" folder,
/// one file each; a table is read from the content the first time it is needed.
/// A key the current table lacks shows the English phrase, and failing that the key itself, with one warning per key,
/// so a gap in a translation shows as a readable word rather than a blank.
/// </summary>
public sealed class LocalisationService
{
    public const string DataFolder = "Localisation/";

    /// <summary>The language every table is held against and whose phrases, loading word and billboard stand in for a missing one.</summary>
    public const string DefaultLanguage = "English";

    private readonly Dictionary<string, PhraseTable> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private PhraseTable? _current;
    private List<PhraseTable>? _all;

    /// <summary>Raised after <see cref="CurrentLanguage"/> changed.</summary>
    public event Action? LanguageChanged;

    /// <summary>The English name of the language the labels show ("English", "Russian").</summary>
    public string CurrentLanguage { get; private set; } = DefaultLanguage;

    /// <summary>Where the phrase tables are read from; the shipped content unless a test gives its own.</summary>
    public ContentFiles Content { get; set; } = ContentFiles.Default;

    public static LocalisationService Of(Runtime runtime) => runtime.Service<LocalisationService>();

    /// <summary>Makes <paramref name="language"/> current (its table must exist) and refreshes every label.</summary>
    public void SetCurrentLanguage(string language)
    {
        var table = Table(language);
        if (language == CurrentLanguage && _current is not null)
        {
            return;
        }

        _current = table;
        CurrentLanguage = language;
        LanguageChanged?.Invoke();
    }

    /// <summary>The phrase of <paramref name="key"/> in the current language.</summary>
    public string Phrase(string key)
    {
        _current ??= Table(CurrentLanguage);
        if (_current.Phrases.TryGetValue(key, out var phrase))
        {
            return phrase;
        }

        var fallback = CurrentLanguage == DefaultLanguage ? null : Table(DefaultLanguage);
        if (_reportedMissing.Add(key))
        {
            Log.Warning($"no {CurrentLanguage} phrase for the key '{key}'");
        }

        return fallback is not null && fallback.Phrases.TryGetValue(key, out var english) ? english : key;
    }

    /// <summary>Every language's table, in the order of their names.</summary>
    public IReadOnlyList<PhraseTable> Tables
    {
        get
        {
            if (_all is null)
            {
                var paths = Content.AssetPaths(DataFolder.TrimEnd('/'));
                var all = new List<PhraseTable>(paths.Count);
                for (var i = 0; i < paths.Count; i++)
                {
                    all.Add(Table(paths[i][DataFolder.Length..]));
                }

                _all = all;
            }

            return _all;
        }
    }

    /// <summary>The table for devices of <paramref name="code"/>, compared exactly as written ("ru", not "RU"); null when none is.</summary>
    public PhraseTable? ForCode(string code)
    {
        var tables = Tables;
        for (var i = 0; i < tables.Count; i++)
        {
            if (tables[i].Code == code)
            {
                return tables[i];
            }
        }

        return null;
    }

    /// <summary>The language of the interface on devices of <paramref name="code"/>: its table's when that has phrases, else English.</summary>
    public string InterfaceLanguageFor(string code) => ForCode(code) is { Phrases.Count: > 0 } table ? table.Language : DefaultLanguage;

    /// <summary>The codepoints the interface font holds: those of every table's glyph ranges, ascending.</summary>
    public int[] Codepoints()
    {
        var codepoints = new SortedSet<int>();
        var tables = Tables;
        for (var i = 0; i < tables.Count; i++)
        {
            GlyphRanges.AddTo(tables[i], codepoints);
        }

        return [.. codepoints];
    }

    /// <summary>The table of <paramref name="language"/>, read on first use.</summary>
    public PhraseTable Table(string language)
    {
        if (_tables.TryGetValue(language, out var table))
        {
            return table;
        }

        var path = DataFolder + language;
        table = Content.Read<PhraseTable>(path);
        if (table.Language != language)
        {
            throw new ContentException(ContentFiles.FileName(path), nameof(PhraseTable.Language), $"'{table.Language}' in the table of {language}");
        }

        _tables[language] = table;
        return table;
    }
}
