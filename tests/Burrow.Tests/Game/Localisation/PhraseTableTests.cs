using System.Text.RegularExpressions;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;
using Burrow.Ui;

namespace Burrow.Tests.Game.Localisation;

public class PhraseTableTests
{
    private static readonly string[] Languages = [LanguageDetector.English, LanguageDetector.Russian];

    [Fact]
    public void BothTablesHaveTheSameKeysWithTheSamePlaceholders()
    {
        var service = new LocalisationService();
        var english = service.Table(LanguageDetector.English).Phrases;
        var russian = service.Table(LanguageDetector.Russian).Phrases;
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), russian.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, phrase) in english)
        {
            Assert.True(Placeholders(phrase) == Placeholders(russian[key]), $"'{key}': '{phrase}' and '{russian[key]}' differ in their placeholders");
            Assert.False(string.IsNullOrWhiteSpace(russian[key]), key);
        }
    }

    [Fact]
    public void EveryLetterOfThePhrasesTheLoadingTextAndTheBillboardsHasAGlyphInTheAtlas()
    {
        var service = new LocalisationService();
        var texts = new List<string>();
        foreach (var language in Languages)
        {
            texts.AddRange(service.Table(language).Phrases.Values);
        }

        texts.AddRange(["Загрузка", "Loading", "Yükleniyor"]);
        var billboard = ContentFiles.Default.Read<BillboardLook>(BillboardLook.DataPath);
        texts.AddRange([billboard.Russian.Words, billboard.English.Words, billboard.Turkish.Words]);
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                Assert.True(UiFonts.HasGlyph(rune.Value), $"'{rune}' (U+{rune.Value:X4}) of \"{text}\" would draw as '?'");
            }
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
            File.WriteAllText(Path.Combine(root.FullName, "Localisation", "Russian.json"), """{ "Language": "Russian", "Phrases": { "a": "Яблоко" } }""");
            var service = new LocalisationService { Content = new ContentFiles(root.FullName) };
            var changes = 0;
            service.LanguageChanged += () => changes++;

            service.SetCurrentLanguage(LanguageDetector.Russian);
            service.SetCurrentLanguage(LanguageDetector.Russian);

            Assert.Equal(1, changes);
            Assert.Equal(["Яблоко", "Bread", "c"], new[] { service.Phrase("a"), service.Phrase("b"), service.Phrase("c") });
            var wrong = Assert.Throws<ContentException>(() => service.SetCurrentLanguage("Turkish"));
            Assert.Contains("Localisation/Turkish.json", wrong.Message);
            Assert.Equal(LanguageDetector.Russian, service.CurrentLanguage);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static string Placeholders(string phrase) => string.Join(",", Regex.Matches(phrase, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal));
}
