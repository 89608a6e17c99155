/*
 * Feeds sequences of detected language codes to a billboard and checks the words on its label
 * after the last one. Codes outside the exact lower-case three must leave the current picture
 * standing.
 */
using Burrow.Engine;
using Burrow.Engine.UI;
using Burrow.Game.Dig;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.Localisation;

public class BillboardTests
{
    /// <summary>
    /// Serves both as the "en" entry and as the picture given to Build, which is why "de" alone
    /// still ends on "eng".
    /// </summary>
    private static readonly BillboardTexture English = new() { Words = "eng" };

    private static readonly Dictionary<string, BillboardTexture> Pictures = new()
    {
        ["ru"] = new BillboardTexture { Words = "rus" },
        ["en"] = English,
        ["tr"] = new BillboardTexture { Words = "tr" },
    };

    [Theory]
    [InlineData(new[] { "ru" }, "rus")]
    [InlineData(new[] { "tr" }, "tr")]
    [InlineData(new[] { "ru", "en" }, "eng")]
    [InlineData(new[] { "ru", "RU" }, "rus")]
    [InlineData(new[] { "tr", "de" }, "tr")]
    [InlineData(new[] { "ru", "En", "TR", "ru-RU", " ru", "" }, "rus")]
    [InlineData(new[] { "de" }, "eng")]
    public void OnlyTheExactCodesRuEnAndTrChangeThePicture(string[] codes, string shownWords)
    {
        var runtime = new Runtime();
        var billboard = BillboardTemplate.Build(runtime, new BillboardLook(), Pictures, English);

        // For "tr" then "de", the first code switches the picture and the second changes nothing,
        // leaving "tr".
        foreach (var code in codes)
        {
            billboard.OnLanguageDetected(code);
        }

        Assert.Equal(shownWords, billboard.GameObject.GetComponentInChildren<Label>(includeInactive: true)!.Text);
    }
}
