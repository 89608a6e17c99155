/*
 * Checks the phrase tables from two sides: the shipped content must satisfy rules on glyphs and
 * wording, and deliberately damaged or partial copies must fail or fall back in a defined way. The
 * damaged and partial sets are written to temporary folders and read through a ContentFiles rooted
 * there, so the real content is never modified. The remaining tests read a LocalisationService as
 * constructed, without replacing its content.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Burrow.Game;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.Localisation;

public class PhraseTableTests
{
    /// <summary>
    /// Each row names the file to alter, the edit, and how the error must begin. The file blamed
    /// can differ from the file altered: a phrase removed from the Russian table is reported at the
    /// English key that lost its partner. In the glyph rows, "0400-041F" ends before U+0423, and
    /// "11E-10" runs backwards, since hexadecimal 11E is greater than 10.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> Violations => new()
    {
        { "Localisation/Russian", n => n["Phrases"]!.AsObject().Remove("merge.buy"), "Localisation/English.json: Phrases.merge.buy: has no Russian phrase" },
        { "Localisation/Russian", n => n["Phrases"]!["merge.buy"] = "КУПИТЬ {1}", "Localisation/Russian.json: Phrases.merge.buy: 'КУПИТЬ {1}' does not format with one number" },
        { "Localisation/Russian", n => n["Phrases"]!["board.level_up"] = "УРОВЕНЬ", "Localisation/English.json: Phrases.board.level_up: 'LEVEL {0}' and the Russian 'УРОВЕНЬ' differ" },
        { "Localisation/English", n => n["Phrases"]!["merge.sell"] = " ", "Localisation/English.json: Phrases.merge.sell: is empty" },
        { "Localisation/English", n => n["Language"] = "Russian", "Localisation/English.json: Language: 'Russian' in the table of English" },
        { "Localisation/Turkish", n => n["Billboard"]!["Band"] = "red", "Localisation/Turkish.json: Billboard.Band: 'red' is not a colour" },
        { "Localisation/Russian", n => n["Glyphs"] = new JsonArray("0400-041F", "2116"), "Localisation/Russian.json: Phrases.common.level: 'У' (U+0423) is in no range of Glyphs" },
        { "Localisation/Turkish", n => n["Glyphs"] = new JsonArray(), "Localisation/Turkish.json: Billboard.Words: 'İ' (U+0130) is in no range of Glyphs" },
        { "Localisation/Turkish", n => n["Glyphs"]![0] = "11E-10", "Localisation/Turkish.json: Glyphs[0]: '11E-10' is no codepoint range" },
        { "Localisation/Turkish", n => n["Code"] = "ru", "Localisation/Turkish.json: Code: 'ru' is already Russian's" },
        { "Localisation/Russian", n => n["Code"] = "RU", "Localisation/Russian.json: Code: 'RU' is no language's two-letter code in lower case" },
        { "Localisation/English", n => n.AsObject().Remove("Billboard"), "Localisation/English.json: Billboard: is missing" },
    };

    [Theory]
    [MemberData(nameof(Violations))]
    public void AFaultInThePhraseTablesOrTheLanguageLooksStopsWithOneLine(string assetPath, Action<JsonNode> change, string message)
    {
        var root = Directory.CreateTempSubdirectory("burrow-phrases");
        try
        {
            // The check gets a complete set of files with a single one altered, so the error comes
            // from the planted fault and not from an absent file.
            foreach (var path in new[] { "Localisation/English", "Localisation/Russian", "Localisation/Turkish", BillboardLook.DataPath, Skin.DataPath })
            {
                var target = Path.Combine(root.FullName, ContentFiles.FileName(path));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                // The parser rejects comments unless told to skip them; the copy is written back
                // without them.
                var node = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.Default.Root, ContentFiles.FileName(path))), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
                if (path == assetPath)
                {
                    change(node);
                }

                File.WriteAllText(target, node.ToJsonString());
            }

            var error = Assert.Throws<ContentException>(() => LocalisationCheck.Run(new ContentFiles(root.FullName)));

            // Just the beginning is compared, so the message may carry further detail, but the
            // next assertion keeps it to one line.
            Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void EveryLetterOfThePhrasesTheLoadingTextAndTheBillboardsHasAGlyphInTheAtlas()
    {
        var service = new LocalisationService();
        // The letters the window's interface font is made with.
        var atlas = service.Codepoints().ToHashSet();
        var texts = new List<string>();
        foreach (var table in service.Tables)
        {
            texts.AddRange(table.Phrases.Values);
            texts.Add(table.Loading);
            // A table without a billboard adds an empty text, which has no letters to check.
            texts.Add(table.Billboard?.Words ?? string.Empty);
        }

        // These two Turkish texts prove that loading words and billboard words really reached the
        // list; otherwise the loop could pass without having looked at them.
        Assert.Contains("Yükleniyor", texts);
        Assert.Contains("DAHA DERİN KAZ!", texts);
        foreach (var text in texts)
        {
            // Runes are whole codepoints, matching the integers in the atlas set, where a char
            // loop would split a surrogate pair in two.
            foreach (var rune in text.EnumerateRunes())
            {
                Assert.True(atlas.Contains(rune.Value), $"'{rune}' (U+{rune.Value:X4}) of \"{text}\" would draw as '?'");
            }
        }
    }

    /// <summary>The game says "ты" to the player: no Russian phrase uses a word of the "вы" form, a pronoun or a plural imperative.</summary>
    [Fact]
    public void EveryRussianPhraseAddressesThePlayerTheSameWay()
    {
        // The first alternative takes whole pronouns and forms of "ваш"; the second takes a word
        // with at least three letters before the ending, as in "нажм" + "ите". Both are anchored
        // to the entire word, and case is ignored because phrases may be in capitals.
        var formal = new System.Text.RegularExpressions.Regex(@"^(вы|вас|вам|вами|ваш\w*)$|^\w{3,}(ите|йте)(сь)?$", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        var found = new List<string>();
        foreach (var (key, phrase) in new LocalisationService().Table("Russian").Phrases)
        {
            // Punctuation has to go first: with its exclamation mark attached, "нажмите!" would
            // not match the anchored pattern.
            foreach (var word in phrase.Split([' ', ',', '.', ':', '!', '?', '(', ')'], StringSplitOptions.RemoveEmptyEntries))
            {
                if (formal.IsMatch(word))
                {
                    // Findings are gathered instead of stopping at the first, so one failure lists
                    // them all.
                    found.Add($"{key}: \"{word}\" in \"{phrase}\"");
                }
            }
        }

        Assert.Empty(found);
    }

    /// <summary>
    /// The merge screen's action buttons read as what they do, in Russian as verbs like BUY's "КУПИТЬ" (not a
    /// direction for DROP, nor "further" for SKIP), and SKIP never reads like NEXT, which a player presses without a
    /// second look.
    /// </summary>
    [Theory]
    [InlineData("merge.buy")]
    [InlineData("merge.sell")]
    [InlineData("merge.drop")]
    [InlineData("merge.skip")]
    [InlineData("merge.boost")]
    public void TheMergeScreensActionsAreVerbsAndSkipIsNotNext(string key)
    {
        var service = new LocalisationService();
        var russian = service.Table("Russian").Phrases;
        // "ТЬ" is the infinitive ending, as in "КУПИТЬ" and "УСКОРИТЬ".
        Assert.EndsWith("ТЬ", russian[key], StringComparison.Ordinal);
        // A table of no phrases (Turkish names only its loading word and billboard) speaks English.
        foreach (var table in service.Tables)
        {
            var phrases = table.Phrases.Count > 0 ? table.Phrases : service.Table("English").Phrases;
            // Comparing the first three letters also catches two forms of the same word. Both
            // phrases must have at least three characters, or the slice throws.
            Assert.NotEqual(phrases["complete.next"][..3], phrases["merge.skip"][..3]);
        }
    }

    [Fact]
    public void AKeyATranslationLacksShowsTheEnglishPhraseAndAnUnknownKeyShowsItself()
    {
        var root = Directory.CreateTempSubdirectory("burrow-phrases");
        try
        {
            Directory.CreateDirectory(Path.Combine(root.FullName, "Localisation"));
            File.WriteAllText(Path.Combine(root.FullName, "Localisation", "English.json"), """{ "Language": "English", "Phrases": { "a": "Apple", "b": "Bread" } }""");
            // Key "a" is in both tables, "b" in the English one alone and "c" in neither, which
            // covers translation, fallback and the key itself.
            File.WriteAllText(Path.Combine(root.FullName, "Localisation", "Russian.json"), """{ "Language": "Russian", "Phrases": { "a": "Яблоко" } }""");
            var service = new LocalisationService { Content = new ContentFiles(root.FullName) };
            var changes = 0;
            service.LanguageChanged += () => changes++;

            service.SetCurrentLanguage("Russian");
            // Choosing the language already in use must not raise the event again, hence one
            // change for two calls.
            service.SetCurrentLanguage("Russian");

            Assert.Equal(1, changes);
            Assert.Equal(["Яблоко", "Bread", "c"], new[] { service.Phrase("a"), service.Phrase("b"), service.Phrase("c") });
            // No Turkish file was written to this folder, so the switch throws, and the language
            // in use must remain Russian afterwards.
            var wrong = Assert.Throws<ContentException>(() => service.SetCurrentLanguage("Turkish"));
            Assert.Contains("Localisation/Turkish.json", wrong.Message);
            Assert.Equal("Russian", service.CurrentLanguage);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
