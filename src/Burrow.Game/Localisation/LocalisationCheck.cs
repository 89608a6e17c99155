using Burrow.Engine.Hosting;
using Burrow.Game.StaticData;

namespace Burrow.Game.Localisation;

/// <summary>
/// Checks the phrase tables and the language-dependent looks before the game runs on them: every table names a
/// language code of its own and codepoint ranges; a table with phrases holds the same keys as English, every phrase
/// formats with the one number a label gives it ("{0}" at most) and uses it where English does; every letter of a
/// table's words lies in its glyph ranges or English's; the billboard's frame names a style of the skin and its place
/// and size hold. The first violation is a <see cref="ContentException"/>.
/// </summary>
public static class LocalisationCheck
{
    private const int MaxPhraseLength = 200;

    /// <summary>The settings panel's language button shows the name whole.</summary>
    private const int MaxNameLength = 20;

    public static void Run(ContentFiles files)
    {
        var service = new LocalisationService { Content = files };
        var tables = service.Tables;
        var english = service.Table(LocalisationService.DefaultLanguage);
        var englishFile = FileOf(english);
        ContentCheck.Require(english.Phrases.Count > 0, englishFile, nameof(PhraseTable.Phrases), "is empty");
        ContentCheck.Require(english.Loading.Length > 0, englishFile, nameof(PhraseTable.Loading), "is empty; the English word stands in for every language without one");
        ContentCheck.Require(english.Billboard is not null, englishFile, nameof(PhraseTable.Billboard), "is missing; the billboard shows the English picture until it is told the language");
        CheckPhrases(english);
        var englishGlyphs = new HashSet<int>();
        GlyphRanges.AddTo(english, englishGlyphs);
        foreach (var table in tables)
        {
            var file = FileOf(table);
            ContentCheck.Require(SystemLanguage.IsLanguageCode(table.Code), file, nameof(PhraseTable.Code), $"'{table.Code}' is no language's two-letter code in lower case");
            var first = service.ForCode(table.Code)!;
            ContentCheck.Require(first == table, file, nameof(PhraseTable.Code), $"'{table.Code}' is already {first.Language}'s");
            for (var i = 0; i < table.Glyphs.Length; i++)
            {
                ContentCheck.Require(GlyphRanges.TryParse(table.Glyphs[i], out _, out _), file, $"Glyphs[{i}]", $"'{table.Glyphs[i]}' is no codepoint range: hexadecimal, one codepoint or \"first-last\", from 0020 to {GlyphRanges.Last:X4}");
            }

            ContentCheck.Require(table.Name.Length <= MaxNameLength, file, nameof(PhraseTable.Name), $"has {table.Name.Length} characters; a language's name has at most {MaxNameLength}");
            if (table != english && table.Phrases.Count > 0)
            {
                // Its own phrases first, so that a fault of one phrase is named in its own table.
                CheckPhrases(table);
                CheckAgainst(english, table);
                CheckAgainst(table, english);
            }

            if (table.Billboard is { } picture)
            {
                CheckTexture(file, nameof(PhraseTable.Billboard), picture);
            }

            CheckGlyphs(table, englishGlyphs);
        }

        var billboard = files.Read<BillboardLook>(BillboardLook.DataPath);
        var billboardFile = ContentFiles.FileName(BillboardLook.DataPath);
        Skin.Read(files).Style(billboard.FrameStyle, billboardFile, nameof(BillboardLook.FrameStyle));
        ContentCheck.Require(billboard.Position.Length == 3, billboardFile, nameof(BillboardLook.Position), "needs three numbers: x, y, z");
        ContentCheck.Require(billboard.Size.Length == 2 && billboard.Size[0] > 0f && billboard.Size[1] > 0f, billboardFile, nameof(BillboardLook.Size), "needs a width and a height above 0");
    }

    private static string FileOf(PhraseTable table) => ContentFiles.FileName(LocalisationService.DataFolder + table.Language);

    private static void CheckPhrases(PhraseTable table)
    {
        var file = FileOf(table);
        foreach (var (key, phrase) in table.Phrases)
        {
            var entry = "Phrases." + key;
            ContentCheck.Require(!string.IsNullOrWhiteSpace(phrase), file, entry, "is empty");
            // No label holds more than a short sentence; a longer phrase is a pasting mistake.
            ContentCheck.Require(phrase.Length <= MaxPhraseLength, file, entry, $"has {phrase.Length} characters; a phrase has at most {MaxPhraseLength}");
            ContentCheck.Require(Formats(phrase), file, entry, $"'{phrase}' does not format with one number: \"{{0}}\" is the only placeholder, literal braces are doubled");
        }
    }

    private static void CheckAgainst(PhraseTable table, PhraseTable other)
    {
        var file = FileOf(table);
        foreach (var (key, phrase) in table.Phrases)
        {
            var entry = "Phrases." + key;
            ContentCheck.Require(other.Phrases.TryGetValue(key, out var translation), file, entry, $"has no {other.Language} phrase");
            ContentCheck.Require(phrase.Contains("{0}", StringComparison.Ordinal) == translation!.Contains("{0}", StringComparison.Ordinal), file, entry, $"'{phrase}' and the {other.Language} '{translation}' differ in showing the number");
        }
    }

    /// <summary>Every letter of the table's words is one the interface font holds for it: in its ranges or English's.</summary>
    private static void CheckGlyphs(PhraseTable table, HashSet<int> englishGlyphs)
    {
        var glyphs = new HashSet<int>(englishGlyphs);
        GlyphRanges.AddTo(table, glyphs);
        var file = FileOf(table);
        foreach (var (key, phrase) in table.Phrases)
        {
            CheckLetters(file, "Phrases." + key, phrase, glyphs);
        }

        CheckLetters(file, nameof(PhraseTable.Loading), table.Loading, glyphs);
        CheckLetters(file, nameof(PhraseTable.Name), table.Name, glyphs);
        if (table.Billboard is { } picture)
        {
            CheckLetters(file, nameof(PhraseTable.Billboard) + "." + nameof(BillboardTexture.Words), picture.Words, glyphs);
        }
    }

    private static void CheckLetters(string file, string entry, string text, HashSet<int> glyphs)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            ContentCheck.Require(glyphs.Contains(rune.Value), file, entry, $"'{rune}' (U+{rune.Value:X4}) is in no range of Glyphs, here or in English: it would draw as '?'");
        }
    }

    private static void CheckTexture(string file, string entry, BillboardTexture texture)
    {
        ContentCheck.Require(texture.Words.Length <= MaxPhraseLength, file, entry + ".Words", $"has {texture.Words.Length} characters; a sign says at most {MaxPhraseLength}");
        ContentCheck.RequireColour(file, entry + ".Face", texture.Face);
        ContentCheck.RequireColour(file, entry + ".Band", texture.Band);
        ContentCheck.RequireColour(file, entry + ".Ink", texture.Ink);
    }

    /// <summary>
    /// Tries the phrase with a single argument, as LocalisedLabel does: "{0}" and plain text pass,
    /// while "{1}" or a lone "{" raises FormatException and yields false.
    /// </summary>
    private static bool Formats(string phrase)
    {
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, phrase, 0);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
