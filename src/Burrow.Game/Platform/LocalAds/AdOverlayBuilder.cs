using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.Platform.LocalAds;

/// <summary>
/// Builds the local network's advertisement: a canvas above every screen of the game, a dimmed backdrop that takes
/// the pointer, and a card clearly marked "Advertisement" with a house advert, the countdown and a close button.
/// It survives scene changes, since a reward granted at the start of the advertisement may load another level.
/// </summary>
public static class AdOverlayBuilder
{
    /// <summary>The stable ids of the advertisement card and its close button (see <see cref="UiId"/>).</summary>
    public const string ScreenId = "advertisement";

    public const string CloseId = "advertisement.close";

    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 1000;

    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.88f);
    private static readonly Color Accent = Color.FromHex("#F08A24");

    public static AdOverlay Build(Runtime runtime)
    {
        // Assembled before the overlay wakes, so that it wakes with its close button.
        runtime.Lifecycle.BeginBuild();
        AdOverlay overlay;
        try
        {
            overlay = Assemble(runtime);
        }
        finally
        {
            runtime.Lifecycle.EndBuild();
        }

        overlay.GameObject.SetActive(false);
        return overlay;
    }

    private static AdOverlay Assemble(Runtime runtime)
    {
        var root = new GameObject(runtime, "Advertisement");
        UiId.Declare(root, ScreenId);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<CanvasScaler>();
        runtime.DontDestroyOnLoad(root);

        var backdrop = Icon(root, "Backdrop", null, Centre, Vector2.Zero, new Vector2(1080f, 1920f), Backdrop);
        backdrop.RectTransform.Stretch();

        var looks = StaticData.ScreenLooks.Read(StaticData.ContentFiles.Default);
        var card = Panel(root, "Card", Centre, new Vector2(0f, 40f), new Vector2(900f, 1320f), looks.Skin[looks.Styles.AdvertCard]).GameObject;
        var bannerStyle = looks.Skin[looks.Styles.AdvertBanner];
        var banner = Panel(card, "Banner", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(900f, 180f), bannerStyle).GameObject;
        Phrase(banner, "Title", "ad.title", Centre, Vector2.Zero, new Vector2(760f, 120f), 84f, bannerStyle);

        var art = Panel(card, "Art", Centre, new Vector2(0f, 170f), new Vector2(620f, 520f), Color.FromHex("#BFE3FF"), 48).GameObject;
        Icon(art, "Sun", Sprites.Circle, Centre, new Vector2(170f, 140f), new Vector2(150f, 150f), Color.FromHex("#FFC93C"));
        Icon(art, "Shovel", GameSprites.Shovel, Centre, new Vector2(-20f, -30f), new Vector2(330f, 330f), Color.FromHex("#8C5A35"));
        Phrase(card, "Pitch", "ad.pitch", Centre, new Vector2(0f, -170f), new Vector2(820f, 110f), 60f, Ink);
        Phrase(card, "Small", "ad.small", Centre, new Vector2(0f, -250f), new Vector2(820f, 60f), 34f, Color.FromHex("#6B7785"), bold: false);

        var countdown = Text(card, "Countdown", string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(760f, 110f), 70f, Accent);

        var close = Button(card, "Close", new Vector2(1f, 1f), new Vector2(-80f, -90f), new Vector2(120f, 120f), looks.Skin[looks.Styles.AdvertClose]);
        UiId.Declare(close.GameObject, CloseId);
        var cross = Icon(close.GameObject, "Cross", Sprites.Cross, Centre, Vector2.Zero, new Vector2(70f, 70f), Color.White);
        cross.RaycastTarget = false;

        var overlay = root.AddComponent<AdOverlay>();
        overlay.Author(new AdOverlayAuthoring { CountdownText = countdown, CloseButton = close });
        return overlay;
    }
}
