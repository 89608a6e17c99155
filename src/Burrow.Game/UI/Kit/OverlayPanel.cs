using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// A panel that opens over the whole interface on a canvas of its own (the settings, the leaderboard): the canvas with
/// its shade, which takes every press while it is open, and the card's header with its icon, title and close button.
/// </summary>
internal static class OverlayPanel
{
    /// <summary>The panel's object under <paramref name="rig"/>, declared as <paramref name="screenId"/>, with its canvas and shade.</summary>
    public static GameObject Canvas(Transform rig, string name, string screenId, int sortOrder, string shade)
    {
        var go = new GameObject(rig.GameObject.Runtime, name);
        go.Transform.SetParent(rig, false);
        UiId.Declare(go, screenId);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<CanvasScaler>();
        Icon(go, "Shade", null, Centre, Vector2.Zero, Vector2.Zero, Color.FromHex(shade)).RectTransform.Stretch();
        return go;
    }

    /// <summary>The card's header, with its icon named <paramref name="iconName"/> and the title's phrase, and the close button declared as <paramref name="closeId"/>.</summary>
    public static Button Header(GameObject card, UiLook header, string iconName, Sprite icon, UiLook iconLook, string titleKey, UiLook title, UiLook close, UiLook cross, string closeId)
    {
        var bar = Panel(card, "Header", header).GameObject;
        Icon(bar, iconName, icon, iconLook).RaycastTarget = false;
        Phrase(bar, "Title", titleKey, title);
        var button = Button(card, "Close", close);
        UiId.Declare(button.GameObject, closeId);
        Icon(button.GameObject, "Cross", Sprites.Cross, cross).RaycastTarget = false;
        return button;
    }
}
