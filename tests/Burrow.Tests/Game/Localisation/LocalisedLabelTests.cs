/*
 * Checks how a label follows the language service of its runtime, depending on whether it is
 * active and whether it holds a phrase or plain text. An active label updates during
 * SetCurrentLanguage, while an inactive one catches up when it is activated.
 */
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;

namespace Burrow.Tests.Game.Localisation;

public class LocalisedLabelTests
{
    [Fact]
    public void ALabelShowsItsPhraseWithItsNumberAndTakesANewLanguageAtOnceOrWhenItIsShownAgain()
    {
        var runtime = new Runtime();
        var shown = NewLabel(runtime, "Shown");
        var hidden = NewLabel(runtime, "Hidden");
        shown.ShowPhrase("common.level");
        hidden.ShowPhrase("board.level_up", 7);
        hidden.GameObject.SetActive(false);

        LocalisationService.Of(runtime).SetCurrentLanguage("Russian");

        Assert.Equal("УРОВЕНЬ", shown.Text);
        // The inactive label missed the change and keeps its English text; activation looks the
        // phrase up again with the remembered number 7.
        Assert.Equal("LEVEL 7", hidden.Text);
        hidden.GameObject.SetActive(true);
        Assert.Equal("УРОВЕНЬ 7", hidden.Text);

        // A label switched off no longer listens: destroying it leaves nothing behind that a change could reach.
        runtime.DestroyImmediate(shown.GameObject);
        LocalisationService.Of(runtime).SetCurrentLanguage("English");
        // This label is active by now, so it must still be updated after the other one was
        // destroyed.
        Assert.Equal("LEVEL 7", hidden.Text);
    }

    [Fact]
    public void WordsOfTheCodesOwnStayOverAChangeOfLanguageAndWhenShownAgainUntilAPhraseIsShown()
    {
        var runtime = new Runtime();
        var boost = NewLabel(runtime, "Boost");
        boost.ShowPhrase("merge.boost");
        boost.ShowText("00:45");

        LocalisationService.Of(runtime).SetCurrentLanguage("Russian");
        // Switching off and on runs the refresh on activation, the second path besides the
        // language change that could overwrite the plain text.
        boost.GameObject.SetActive(false);
        boost.GameObject.SetActive(true);
        Assert.Equal("00:45", boost.Text);

        boost.ShowPhrase("merge.boost");
        Assert.Equal("УСКОРИТЬ", boost.Text);
    }

    private static Label NewLabel(Runtime runtime, string name)
    {
        var go = new GameObject(runtime, name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Label>();
    }
}
