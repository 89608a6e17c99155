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

    /// <summary>
    /// The codepoints the interface font holds, those of every table's glyph ranges, each once: first the ranges of
    /// letters, then the single signs, each in the order of the tables (English first, then by name) and of their
    /// entries. The order places the glyphs in the font's atlas, so it stays the same from run to run.
    /// </summary>
    public List<int> Codepoints()
    {
        var tables = new List<PhraseTable>(Tables);
        var english = tables.FindIndex(t => t.Language == DefaultLanguage);
        if (english > 0)
        {
            (tables[0], tables[english]) = (tables[english], tables[0]);
            tables.Sort(1, tables.Count - 1, Comparer<PhraseTable>.Create((a, b) => string.CompareOrdinal(a.Language, b.Language)));
        }

        var codepoints = new List<int>();
        var held = new HashSet<int>();
        foreach (var signs in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var table in tables)
            {
                foreach (var entry in table.Glyphs)
                {
                    if (GlyphRanges.TryParse(entry, out var first, out var last) && (first == last) == signs)
                    {
                        for (var c = first; c <= last; c++)
                        {
                            if (held.Add(c))
                            {
                                codepoints.Add(c);
                            }
                        }
                    }
                }
            }
        }

        return codepoints;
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
