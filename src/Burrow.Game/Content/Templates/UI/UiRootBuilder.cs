/*
 * Creates the canvas with a level's menus and connects their components, leaving game logic to
 * those components. Build makes the play and merge menus first, since the coin flights need the
 * coin panel of one and the sell zone of the other, and the leaderboard hangs under the play menu.
 * Each helper creates its objects, then passes references on through an Author or Bind call and
 * returns the component its caller needs. Two things live outside the canvas: the sell area's
 * trigger volume, which hangs on the rig, and the speed switch, which has a canvas of its own and
 * is built just once.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Engine;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.Core;
using Burrow.Game.GoalPreview;
using Burrow.Game.MergePhase;
using Burrow.Game.StaticData;
using Burrow.Game.Tools;
using Burrow.Game.UI;
using static Burrow.Game.Content.Templates.UI.UiKit;

namespace Burrow.Game.Content.Templates.UI;

/// <summary>
/// Builds a level's UI root under the camera rig: the play menu along the top (level, coins, goal badge, music
/// button), the merge menu along the bottom (sell area, buy button with price and shovel, progress bar, drop button),
/// the level-complete menu over both (hidden until a level is won), the leaderboard's button and panel,
/// the run's speed switch when it does not exist yet, and the developer keys in a development run.
/// </summary>
public static class UiRootBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards: offsets from Top are negative
    /// to go down, and offsets from Bottom positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color TrayColor = Color.FromHex("#1C2735");
    private static readonly Color TrayRimColor = Color.FromHex("#4A6283");

    // Centre height of the merge menu's buttons above the bottom edge, in reference pixels.
    private const float ButtonRow = 190f;
    /// <summary>
    /// Centred on ButtonRow, a button covers heights 75 to 305. The progress bar, 64 high around
    /// 395, starts at 363, which leaves 58 pixels between them.
    /// </summary>
    private const float ButtonHeight = 230f;

    // Centre height of the shovel progress bar above the bottom edge, in reference pixels.
    private const float ShovelProgressRow = 395f;

    /// <summary>
    /// The parent is the camera rig. It is also passed on to the parts that need a place outside
    /// the canvas, such as the sell volume.
    /// </summary>
    public static Game.UI.UI Build(Runtime runtime, Transform parent)
    {
        var root = new GameObject(runtime, "UI");
        root.Transform.SetParent(parent, false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var scaler = root.AddComponent<CanvasScaler>();
        var ui = root.AddComponent<Game.UI.UI>();

        var (playMenu, audioButton) = BuildPlayMenu(root);
        var mergeMenu = BuildMergeMenu(root, parent);
        // Gives the menus to the UI component before the level-complete and reward builders
        // receive that component.
        ui.Author(new Game.UI.UI.Authoring { PlayMenu = playMenu, MergeMenu = mergeMenu, AudioButton = audioButton });
        ui.BindLevelCompleteMenu(LevelCompleteMenuBuilder.Build(root, ui, LevelCompleteMenuConfig.Read(ContentFiles.Default)));
        RewardScreensBuilder.Build(root, parent, ui, scaler);
        // Comes after the menus and reward screens so that the layer is a later child of the root
        // and its coins fly above them.
        BuildCoinFlights(root, playMenu.SoftPanel!, mergeMenu.TrashZone!);
        LeaderboardBuilder.Build(playMenu.GameObject, parent);

        // The switch is kept across scene changes, so a later level finds the one from before.
        // Inactive objects are searched too; otherwise a hidden switch would be missed and a
        // second one built.
        if (runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true) is null)
        {
            BuildSpeedSwitch(runtime);
        }

        if (DeveloperTools.Of(runtime).Enabled)
        {
            DeveloperToolsBuilder.Build(parent);
        }

        return ui;
    }

    /// <summary>
    /// Returns the music button beside the menu because the UI component takes it separately.
    /// </summary>
    private static (PlayMenu Menu, AudioButton Music) BuildPlayMenu(GameObject root)
    {
        var go = new GameObject(root.Runtime, "PlayMenu");
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = true;
        var menu = go.AddComponent<PlayMenu>();

        // Places and styles of the top bar come from the layout data, so moving an element there
        // needs no change here, as long as the child names stay.
        var looks = MergeScreenLayout.Read(ContentFiles.Default).TopBar;
        var bar = Panel(go, "TopBar", looks.Bar).GameObject;
        Phrase(bar, "LevelCaption", "common.level", looks.LevelCaption);
        var level = Text(bar, "LevelNumber", "1", looks.LevelNumber);

        var coins = Panel(bar, "Coins", looks.Coins).GameObject;
        // The name "Coin" is looked up by BuildCoinFlights to find where the flying coins land.
        // Renaming this child makes that lookup return null and the build fail.
        Icon(coins, "Coin", Sprites.Circle, looks.Coin);
        Icon(coins, "CoinShine", Sprites.Circle, looks.CoinShine);
        var coinLabel = Text(coins, "Amount", "0", looks.Amount);
        // Sits on the label's own object and is bound to it; the coin panel then shows amounts
        // through this view and not through the label.
        var money = coinLabel.GameObject.AddComponent<MoneyView>();
        money.Bind(coinLabel);
        var soft = coins.AddComponent<SoftPanel>();
        soft.Bind(money);

        var badge = Panel(bar, "Goal", looks.Goal).GameObject;
        var goalIcon = Icon(badge, "GoalIcon", Sprites.Chest, looks.GoalIcon);
        var count = Text(badge, "Count", string.Empty, looks.Count);
        var check = Icon(badge, "Check", Sprites.Check, looks.Check);
        var goalPanel = badge.AddComponent<GoalPanel>();
        goalPanel.Author(new GoalPanel.Authoring { GoalIcon = goalIcon, CheckIcon = check, CountText = count });

        var music = Button(go, "Music", looks.Music);
        // Both icons use the same layout entry and so lie on top of each other; AudioButton gets
        // both, one as the playing and one as the stopped image. Neither takes raycasts, so a
        // press reaches the button beneath.
        var play = Icon(music.GameObject, "Playing", Sprites.MusicNote, looks.MusicIcon);
        var stop = Icon(music.GameObject, "Stopped", Sprites.MusicNoteOff, looks.MusicIcon);
        play.RaycastTarget = false;
        stop.RaycastTarget = false;
        var audioButton = music.GameObject.AddComponent<AudioButton>();
        audioButton.Author(new AudioButton.Authoring { ImageStop = stop, ImagePlay = play, ButtonClick = music });

        menu.Author(new PlayMenu.Authoring { CanvasGroup = group, GoalPanel = goalPanel, SoftPanel = soft, LevelNumberText = level });
        return (menu, audioButton);
    }

    /// <summary>The layer over every screen on which earned coins fly to the counter, with its "+N".</summary>
    private static void BuildCoinFlights(GameObject root, SoftPanel soft, TrashZone trash)
    {
        var layer = new GameObject(root.Runtime, "CoinFlights");
        layer.Transform.SetParent(root.Transform, false);
        var rect = layer.AddComponent<RectTransform>();
        rect.Stretch();
        // A fixed set of six images made once and handed over, so a flight has these to work with
        // and nothing is created here per coin earned. They take no raycasts, as the layer covers
        // the whole screen and would otherwise steal taps.
        var coins = new Image[6];
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = Icon(layer, "Coin", Sprites.Circle, Centre, Vector2.Zero, new Vector2(64f, 64f), Color.FromHex("#FFC93C"));
            coin.RaycastTarget = false;
            coins[i] = coin;
        }

        var earned = Text(layer, "Earned", string.Empty, Centre, Vector2.Zero, new Vector2(300f, 100f), 80f, Color.FromHex("#FFE066"));
        // Searches below the coin panel, which sits on the same object that BuildPlayMenu gave the
        // "Coin" child.
        var counter = soft.Transform.Find("Coin")!.GameObject.GetComponent<RectTransform>()!;
        soft.AuthorFlight(new CoinFlightLook { Counter = counter, Layer = rect, Coins = coins, Earned = earned });
        // The sell zone gets the same panel, which has its flight parts by now.
        trash.AuthorSale(soft);
    }

    /// <summary>
    /// The rig is only passed through to BuildTrash. The tray is made first so that the bar and
    /// buttons, as later children, are drawn over it.
    /// </summary>
    private static MergeMenu BuildMergeMenu(GameObject root, Transform rig)
    {
        var go = new GameObject(root.Runtime, "MergeMenu");
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<RectTransform>().Stretch();
        var menu = go.AddComponent<MergeMenu>();

        // A solid tray under the buttons: the world must not show through a dimmed button, or it reads as broken
        // rather than as not yet affordable.
        var tray = Panel(go, "Tray", Bottom, new Vector2(0f, 200f), new Vector2(1140f, 520f), TrayColor, 56);
        tray.RaycastTarget = false;
        // Anchored to the tray's top edge: 12 high and centred 6 below, it ends flush with that
        // edge.
        var rim = Panel(tray.GameObject, "Rim", Top, new Vector2(0f, -6f), new Vector2(1140f, 12f), TrayRimColor, 6);
        rim.RaycastTarget = false;

        var info = BuildShovelInfo(go);
        var buy = BuildBuyButton(go, ContentFiles.Default.Read<ShovelLookTable>(ShovelLookTable.DataPath));
        var drop = BuildDropButton(go);
        var trash = BuildTrash(go, rig);
        menu.Author(new MergeMenu.Authoring { ShovelInfo = info, BuyShovelButton = buy, DropShovelButton = drop, TrashZone = trash });
        return menu;
    }

    /// <summary>
    /// The bar starts empty with "0 / 0"; the returned component is handed the fill, both numbers
    /// and the caption to update them.
    /// </summary>
    private static UIShovelInfo BuildShovelInfo(GameObject menu)
    {
        var back = Panel(menu, "ShovelProgress", Bottom, new Vector2(0f, ShovelProgressRow), new Vector2(760f, 64f), Color.FromHex("#33455C"), 32).GameObject;
        var fill = Panel(back, "Fill", Centre, Vector2.Zero, new Vector2(760f, 64f), Color.FromHex("#6CC24A"), 32);
        // The stretch overrides the size given above: an inset of 6 leaves 748 by 52 inside the
        // 760 by 64 bar, so a rim of the background stays visible.
        fill.RectTransform.Stretch(6f);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        // "bought / needed" at the left, then what the purchases are for.
        var purchased = Text(back, "Purchased", "0", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(80f, 56f), 44f, Color.White, align: UiAlignment.MiddleRight);
        Text(back, "Slash", "/", new Vector2(0f, 0.5f), new Vector2(116f, 0f), new Vector2(30f, 56f), 44f, Color.FromHex("#BFD3F2"));
        var target = Text(back, "Target", "0", new Vector2(0f, 0.5f), new Vector2(166f, 0f), new Vector2(70f, 56f), 44f, Color.White, align: UiAlignment.MiddleLeft);
        // Offset 95 from the centre with width 540, it runs from 205 to 745 of the bar's 760, just
        // clear of the target number.
        var caption = Text(back, "Caption", string.Empty, Centre, new Vector2(95f, 0f), new Vector2(540f, 50f), 34f, Color.White);
        var info = back.AddComponent<UIShovelInfo>();
        info.Author(new UIShovelInfo.Authoring { Filler = fill, PurchasedShovelsNumberText = purchased, ShovelsCountToNextLevelText = target, Caption = caption });
        return info;
    }

    /// <summary>
    /// The holder is 28 pixels larger than the button, which leaves a 14 pixel outline on each
    /// side. Children are stacked as they are created: tap catcher, outline, button, refusal panel.
    /// </summary>
    private static BuyShovelButton BuildBuyButton(GameObject menu, ShovelLookTable looks)
    {
        var size = new Vector2(440f, ButtonHeight);
        var holder = Element(menu, "Buy", Bottom, new Vector2(0f, ButtonRow), size + new Vector2(28f, 28f));

        // Under the button: it catches the taps the dimmed button lets through.
        var catcher = Icon(holder, "DimmedTap", null, Centre, Vector2.Zero, size, Color.Clear);
        var dimmedTap = catcher.GameObject.AddComponent<DimmedTap>();
        var outline = Panel(holder, "Outline", Centre, Vector2.Zero, size + new Vector2(28f, 28f), Color.FromHex("#FFE066"), 54);
        outline.RaycastTarget = false;
        outline.Enabled = false;
        var button = Button(holder, "BuyButton", Centre, Vector2.Zero, size, Color.FromHex("#3FAE49"), 44);
        // Placed on the button and not on the holder, so dimming leaves the outline, the catcher
        // and the refusal panel alone.
        var group = button.GameObject.AddComponent<CanvasGroup>();
        var face = button.GameObject;
        // The ring is 156 wide and the disc over it 132, which shows as a 12 pixel white rim; the
        // grade badge below does the same with 80 and 66. The images on the face are kept out of
        // raycasts so that presses land on the button.
        var ring = Icon(face, "IconRing", Sprites.Circle, Centre, new Vector2(-130f, 18f), new Vector2(156f, 156f), Color.White);
        ring.RaycastTarget = false;
        var disc = Icon(face, "IconBack", Sprites.Circle, Centre, new Vector2(-130f, 18f), new Vector2(132f, 132f), Color.FromHex("#2C7F35"));
        disc.RaycastTarget = false;
        // The same sprite moved 5 right and 6 down in translucent black, drawn before the icon to
        // act as its shadow.
        Icon(face, "ShovelShadow", Sprites.Shovel, Centre, new Vector2(-125f, 12f), new Vector2(104f, 104f), new Color(0f, 0f, 0f, 0.35f)).RaycastTarget = false;
        var icon = Icon(face, "ShovelIcon", Sprites.Shovel, Centre, new Vector2(-130f, 18f), new Vector2(104f, 104f), Color.FromHex("#F7E3B5"));
        icon.RaycastTarget = false;
        Icon(face, "GradeRing", Sprites.Circle, Centre, new Vector2(-75f, -50f), new Vector2(80f, 80f), Color.White).RaycastTarget = false;
        var gradeDisc = Icon(face, "GradeBack", Sprites.Circle, Centre, new Vector2(-75f, -50f), new Vector2(66f, 66f), Ink);
        gradeDisc.RaycastTarget = false;
        var grade = Text(face, "Grade", "1", Centre, new Vector2(-75f, -50f), new Vector2(60f, 56f), 46f, Color.White);
        Phrase(face, "Title", "merge.buy", Centre, new Vector2(80f, 45f), new Vector2(240f, 90f), 78f, Color.White);
        Icon(face, "Coin", Sprites.Circle, Centre, new Vector2(-5f, -55f), new Vector2(62f, 62f), Color.FromHex("#FFC93C")).RaycastTarget = false;
        var priceLabel = Text(face, "Price", "0", Centre, new Vector2(100f, -55f), new Vector2(170f, 70f), 58f, Color.White);
        var price = priceLabel.GameObject.AddComponent<MoneyView>();
        price.Bind(priceLabel);
        // Has no graphic; it only marks the spot for a pointing hand.
        var hand = Element(face, "HandPoint", Centre, new Vector2(0f, -40f), new Vector2(10f, 10f)).GetComponent<RectTransform>()!;

        // The reason for a refused tap covers the progress bar above the buttons for a moment.
        var reasonPanel = Panel(holder, "Refusal", Centre, new Vector2(0f, ShovelProgressRow - ButtonRow), new Vector2(820f, 84f), Color.FromHex("#2A1E14F0"), 42);
        reasonPanel.RaycastTarget = false;
        var reasonGroup = reasonPanel.GameObject.AddComponent<CanvasGroup>();
        reasonGroup.BlocksRaycasts = false;
        var reason = Text(reasonPanel.GameObject, "Reason", string.Empty, Centre, Vector2.Zero, new Vector2(780f, 70f), 46f, Color.FromHex("#FFE066"));
        var refusal = holder.AddComponent<TapRefusal>();
        // Only the button is given as the shaken part, so the outline and the message stay still
        // and readable.
        refusal.Author(new TapRefusalLook { Shaken = button.GameObject.GetComponent<RectTransform>()!, Panel = reasonGroup, Reason = reason });

        var buy = holder.AddComponent<BuyShovelButton>();
        buy.Author(new BuyShovelButton.Authoring
        {
            Button = button,
            CanvasGroup = group,
            ShovelPriceText = price,
            ShovelIcon = icon,
            ShovelGradeText = grade,
            HandPointerPosition = hand,
            Outline = outline,
        });
        // Second half of the wiring: the parts recoloured by the look table and those that answer
        // a tap on a dimmed button.
        buy.AuthorLook(new BuyButtonLook { IconDisc = disc, IconRing = ring, GradeDisc = gradeDisc, Looks = looks, DimmedTap = dimmedTap, Refusal = refusal });
        return buy;
    }

    private static DropShovelButton BuildDropButton(GameObject menu)
    {
        var size = new Vector2(250f, ButtonHeight);
        // Anchored to the bottom right corner. The 250 wide button ends 35 pixels from the edge,
        // mirroring the sell area at the left; the outline takes 14 of these.
        var holder = Element(menu, "Drop", new Vector2(1f, 0f), new Vector2(-160f, ButtonRow), size + new Vector2(28f, 28f));
        var outline = Panel(holder, "Outline", Centre, Vector2.Zero, size + new Vector2(28f, 28f), Color.FromHex("#FFE066"), 54);
        outline.RaycastTarget = false;
        outline.Enabled = false;
        var button = Button(holder, "DropButton", Centre, Vector2.Zero, size, Color.FromHex("#F08A24"), 44);
        var arrow = Icon(button.GameObject, "Arrow", Sprites.Triangle, Centre, new Vector2(0f, 35f), new Vector2(110f, 110f), Color.White);
        arrow.RaycastTarget = false;
        arrow.Transform.LocalRotation = Engine.MathUtil.FromEuler(0f, 0f, -90f);
        Phrase(button.GameObject, "Title", "merge.drop", Centre, new Vector2(0f, -70f), new Vector2(230f, 70f), 60f, Color.White);
        var hand = Element(button.GameObject, "HandPoint", Centre, new Vector2(0f, -40f), new Vector2(10f, 10f)).GetComponent<RectTransform>()!;
        var drop = holder.AddComponent<DropShovelButton>();
        drop.Author(new DropShovelButton.Authoring { Button = button, HandPointerPosition = hand, Outline = outline });
        return drop;
    }

    /// <summary>
    /// The sell area has two halves: a panel on the canvas that the player sees, and a trigger
    /// volume in the world that a dragged shovel can touch. The zone component joins them.
    /// </summary>
    private static TrashZone BuildTrash(GameObject menu, Transform rig)
    {
        var panel = Panel(menu, "Trash", Vector2.Zero, new Vector2(160f, ButtonRow), new Vector2(250f, ButtonHeight), Color.FromHex("#D9534F"), 44);
        // The sell area must not catch presses: a shovel dragged over it keeps its own gesture, and a press there
        // should reach nothing else.
        panel.RaycastTarget = false;
        var cross = Icon(panel.GameObject, "Cross", Sprites.Cross, Centre, new Vector2(0f, 30f), new Vector2(110f, 110f), Color.White);
        cross.RaycastTarget = false;
        Phrase(panel.GameObject, "Title", "merge.sell", Centre, new Vector2(0f, -75f), new Vector2(220f, 64f), 54f, Color.White);

        var volume = new GameObject(menu.Runtime, "TrashVolume");
        // Under the rig, so it moves with the camera as the panel does.
        volume.Transform.SetParent(rig, false);
        var body = volume.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // No size is set here; the zone is given this box together with the panel it belongs to.
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var zone = volume.AddComponent<TrashZone>();
        zone.Author(new TrashZone.Authoring
        {
            Collider = box,
            Panel = panel.RectTransform,
            ShakeAngle = 12,
            ShovelPlaneZ = MergebleObject.ZOffset + MergebleObject.GrabZOffset,
        });
        return zone;
    }

    /// <summary>
    /// A root object and not a child of the UI, because it has to outlive the level's UI root.
    /// Order 11 puts its canvas above the UI's 10.
    /// </summary>
    private static void BuildSpeedSwitch(Runtime runtime)
    {
        var go = new GameObject(runtime, "GameSpeed");
        go.AddComponent<DontDestroy>();
        go.AddComponent<Canvas>().SortOrder = 11;
        go.AddComponent<CanvasScaler>();
        // Under the top bar, clear of the board: the tutorial steps leave it up over the merge screen.
        var button = Button(go, "Speed", Vector2.Zero, new Vector2(985f, 1920f - 310f), new Vector2(120f, 120f), Color.FromHex("#8A5CD6"), 64);
        Text(button.GameObject, "Label", "x2", Centre, Vector2.Zero, new Vector2(120f, 100f), 60f, Color.White);
        go.AddComponent<ChangeSpeedGame>().Bind(button);
    }
}
