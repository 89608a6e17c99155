/*
 * Puts a word label and a dots label on a canvas of their own and attaches the behaviours that
 * drive them. Build sets the word once; from then on TrailingDots re-places the dots in
 * LateUpdate, and the returned screen exposes the LoadingText for a later change of language.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI.Loading;

/// <summary>The loading screen's label: "Loading" in the device's language (by its two-letter code, from the phrase tables) in the middle, followed by running dots.</summary>
public static class LoadingLabelBuilder
{
    public static LoadingScreen Build(Runtime runtime, string languageCode)
    {
        var root = new Engine.Objects.GameObject(runtime, "LoadingScreen");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var screen = root.AddComponent<LoadingScreen>();
        var text = Text(root, "Loading", "Loading", Vector2.Zero, new Vector2(540f, 210f), new Vector2(640f, 110f), 84f, Color.White);
        // The x of 940 holds only until TrailingDots first runs: a word 400 wide moves it to 540 +
        // 200 + 80 = 820. Left alignment keeps the first dot beside the word.
        var dots = Text(root, "Dots", ".", Vector2.Zero, new Vector2(940f, 210f), new Vector2(160f, 110f), 84f, Color.White, align: UiAlignment.MiddleLeft);
        dots.BestFit = false;
        root.AddComponent<TrailingDots>().Bind(text, dots.GameObject.GetComponent<RectTransform>()!);
        var loading = text.GameObject.AddComponent<LoadingText>();
        var languages = LocalisationService.Of(runtime);
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in languages.Tables)
        {
            // An empty word is left out so that its code falls back to the default language's word
            // instead of showing a blank label.
            if (table.Loading.Length > 0)
            {
                words[table.Code] = table.Loading;
            }
        }

        // Bind must precede SetText, which returns without effect while no label is bound.
        loading.Bind(text, words, languages.Table(LocalisationService.DefaultLanguage).Loading);
        loading.SetText(languageCode);
        dots.GameObject.AddComponent<DotsAnimation>().Bind(dots);
        screen.Bind(loading);
        return screen;
    }
}
