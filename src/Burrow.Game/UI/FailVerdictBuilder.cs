using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI;

/// <summary>
/// Builds the card of a lost dig under the UI root, on a canvas of its own over the speed switch: a shade over the
/// whole screen, and a card with the title, a shovel, the missed goal's caption and figures, the hint and TRY AGAIN.
/// </summary>
public static class FailVerdictBuilder
{
    /// <summary>The stable ids of the card and its button (see <see cref="UiId"/>).</summary>
    public const string ScreenId = "fail-verdict";

    public const string TryAgainId = "fail-verdict.try-again";

    public static FailVerdictMenu Build(GameObject root, ScreenFlow flow)
    {
        var looks = flow.Verdict;
        var go = new GameObject(root.Runtime, "FailVerdictMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, ScreenId);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        var menu = go.AddComponent<FailVerdictMenu>();
        UiRootBuilder.RaiseAboveSpeedSwitch(go);

        // The shade takes every press, so nothing behind the card reacts while it is up.
        Icon(go, "Shade", null, looks.Shade).RectTransform.Stretch();
        var card = Panel(go, "Card", looks.Card).GameObject;
        Phrase(card, "Title", "fail.title", looks.Title);
        Icon(card, "Shovel", GameSprites.Shovel, looks.Shovel).RaycastTarget = false;
        var caption = Text(card, "GoalCaption", string.Empty, looks.GoalCaption);
        var figure = Text(card, "GoalFigure", string.Empty, looks.GoalFigure);
        var hint = Text(card, "Hint", string.Empty, looks.Hint);
        hint.Wrap = true;
        var button = Button(card, "TryAgain", looks.Button);
        UiId.Declare(button.GameObject, TryAgainId);
        Phrase(button.GameObject, "Label", "fail.try_again", looks.ButtonLabel);

        menu.Author(new FailVerdictMenu.Authoring
        {
            CanvasGroup = group,
            GoalCaption = caption,
            GoalFigure = figure,
            Hint = hint,
            Button = button,
            AppearDuration = flow.VerdictAppearDuration,
        });
        return menu;
    }
}
