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

        var looks = StaticData.ScreenLooks.Read(StaticData.ContentFiles.Default);
        var layout = StaticData.AdvertisementLayout.Read(StaticData.ContentFiles.Default);
        var backdrop = Icon(root, "Backdrop", null, Centre, Vector2.Zero, Vector2.Zero, Color.FromHex(layout.Backdrop));
        backdrop.RectTransform.Stretch();

        var card = Panel(root, "Card", layout.Card, looks.Skin[looks.Styles.AdvertCard]).GameObject;
        var bannerStyle = looks.Skin[looks.Styles.AdvertBanner];
        var banner = Panel(card, "Banner", layout.Banner, bannerStyle).GameObject;
        Phrase(banner, "Title", "ad.title", layout.Title, bannerStyle);

        var art = Panel(card, "Art", layout.Art).GameObject;
        Icon(art, "Sun", Sprites.Circle, layout.Sun);
        Icon(art, "Shovel", GameSprites.Shovel, layout.Shovel);
        Phrase(card, "Pitch", "ad.pitch", layout.Pitch);
        Phrase(card, "Small", "ad.small", layout.Small);

        var countdown = Text(card, "Countdown", string.Empty, layout.Countdown);

        var close = Button(card, "Close", layout.Close, looks.Skin[looks.Styles.AdvertClose]);
        UiId.Declare(close.GameObject, CloseId);
        var cross = Icon(close.GameObject, "Cross", Sprites.Cross, layout.Cross);
        cross.RaycastTarget = false;

        var overlay = root.AddComponent<AdOverlay>();
        overlay.Author(new AdOverlayAuthoring { CountdownText = countdown, CloseButton = close });
        return overlay;
    }
}
