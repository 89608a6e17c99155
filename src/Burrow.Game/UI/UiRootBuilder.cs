/*
 * Assembles a level's interface from code, with sizes and looks read from the content files. Build
 * makes the root canvas, then has one helper for each main block create its objects, add the
 * components and hand them their parts through Author or Bind calls. The order of creation matters
 * twice over: later pieces need the menus made before them, and among siblings the later one is
 * drawn over the earlier. The texts set here are placeholders, which UI.Construct replaces once
 * the level's data is known. The speed switch stands apart from the root and is built only when
 * the run has none.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.GoalPreview;
using Burrow.Game.MergePhase;
using Burrow.Game.Rewards;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using Burrow.Game.UI.Leaderboard;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI;

/// <summary>
/// Builds a level's UI root under the camera rig: the play menu along the top (level, coins, goal badge, music
/// button), the merge menu along the bottom (sell area, buy button with price and shovel, progress bar, drop button),
/// the level-complete menu over both (hidden until a level is won), the leaderboard's and the settings' buttons and panels,
/// the run's speed switch when it does not exist yet, and the developer keys in a development run.
/// </summary>
public static class UiRootBuilder
{
    /// <summary>The stable ids of the merge screen, its buttons and the heads-up display's (see <see cref="UiId"/>).</summary>
    public const string MergeScreenId = "merge";

    public const string BuyId = "merge.buy";

    public const string DropId = "merge.drop";

    public const string MusicId = "hud.music";

    public const string SpeedId = "hud.speed";

    /// <summary>The UI root's own canvas; the run's speed switch draws just above it.</summary>
    public const int SortOrder = 10;

    /// <summary>
    /// Must stay strictly between the root's order and that of the dimmed screens: 10, 11, 12.
    /// Lower, and the root would cover the switch; higher, and the switch would show through the
    /// shade.
    /// </summary>
    public const int SpeedSwitchSortOrder = 11;

    /// <summary>
    /// The screens that dim everything behind them draw on canvases of their own above the speed switch, so their shade
    /// covers it and takes its presses too.
    /// </summary>
    public const int DimmedScreenSortOrder = 12;

    /// <summary>Puts a screen that dims the game on a canvas of its own above the speed switch.</summary>
    public static void RaiseAboveSpeedSwitch(GameObject screen) => screen.AddComponent<Canvas>().SortOrder = DimmedScreenSortOrder;

    /// <summary>
    /// Returns the root with its screens in place but without level data; the caller still has to
    /// run Construct on it. The parent is the camera rig, which some helpers also need for objects
    /// that live in the world and not on the canvas.
    /// </summary>
    public static Game.UI.UI Build(Runtime runtime, Transform parent)
    {
        var root = new GameObject(runtime, "UI");
        root.Transform.SetParent(parent, false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        var ui = root.AddComponent<Game.UI.UI>();
        // The layout is read once and its sections are shared out to the helpers, so the top bar,
        // the merge menu and the overlays come from the same read.
        var layout = MergeScreenLayout.Read(ContentFiles.Default);

        var (playMenu, audioButton) = BuildPlayMenu(root, layout.TopBar);
        var mergeMenu = BuildMergeMenu(root, parent, layout.MergeMenu);
        // Comes before the builders that receive the root, because its PlayMenu, MergeMenu and
        // AudioButton are null until this call.
        ui.Author(new Game.UI.UI.Authoring { PlayMenu = playMenu, MergeMenu = mergeMenu, AudioButton = audioButton });
        ui.BindLevelCompleteMenu(LevelCompleteMenuBuilder.Build(root, ui, LevelCompleteMenuConfig.Read(ContentFiles.Default)));
        ui.BindFailVerdictMenu(FailVerdictBuilder.Build(root, ScreenFlow.Read(ContentFiles.Default)));
        RewardScreensBuilder.Build(root, parent, ui, scaler);
        // Needs the coin counter and the trash zone from the two menus above, and comes after the
        // reward screens so that the coins fly over them.
        BuildCoinFlights(root, playMenu.SoftPanel!, mergeMenu.TrashZone!, layout.Overlays);
        // The leaderboard and the settings are built on the play menu's object and not on the
        // root, so they share that menu's fate when it is hidden. The settings also take the music
        // button made with it.
        LeaderboardBuilder.Build(playMenu.GameObject, parent);
        SettingsBuilder.Build(playMenu.GameObject, parent, audioButton);

        // Inactive objects count too: a switch that is merely hidden would otherwise be missed,
        // and the run would get a second one with the same id.
        if (runtime.FindObjectOfType<ChangeSpeedGame>(includeInactive: true) is null)
        {
            BuildSpeedSwitch(runtime, layout.Overlays);
        }

        DeveloperTools.Of(runtime).BuildOn(parent);
        return ui;
    }

    /// <summary>
    /// Builds the top bar and the music button. The music button is returned beside the menu
    /// because the root and the settings both need it.
    /// </summary>
    private static (PlayMenu Menu, AudioButton Music) BuildPlayMenu(GameObject root, TopBarLayout looks)
    {
        var go = new GameObject(root.Runtime, "PlayMenu");
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = true;
        var menu = go.AddComponent<PlayMenu>();

        var bar = Panel(go, "TopBar", looks.Bar).GameObject;
        Phrase(bar, "LevelCaption", "common.level", looks.LevelCaption);
        var level = Text(bar, "LevelNumber", "1", looks.LevelNumber);

        var coins = Panel(bar, "Coins", looks.Coins).GameObject;
        // BuildCoinFlights finds this icon by the name "Coin" under the counter's panel, as the
        // point where coins land. Renaming or moving it makes that lookup fail.
        Icon(coins, "Coin", Sprites.Circle, looks.Coin);
        Icon(coins, "CoinShine", Sprites.Circle, looks.CoinShine);
        var coinLabel = Text(coins, "Amount", "0", looks.Amount);
        // The money view wraps the label, and the soft panel writes through the view, so the
        // amount reaches the label only by this chain. The soft panel sits on the coin panel
        // itself, the parent of the coin icon.
        var money = coinLabel.GameObject.AddComponent<MoneyView>();
        money.Bind(coinLabel);
        var soft = coins.AddComponent<SoftPanel>();
        soft.Bind(money);

        var badge = Panel(bar, "Goal", looks.Goal).GameObject;
        var goalIcon = Icon(badge, "GoalIcon", GameSprites.Chest, looks.GoalIcon);
        var count = Text(badge, "Count", string.Empty, looks.Count);
        var check = Icon(badge, "Check", Sprites.Check, looks.Check);
        var goalPanel = badge.AddComponent<GoalPanel>();
        goalPanel.Author(new GoalPanel.Authoring { GoalIcon = goalIcon, CheckIcon = check, CountText = count });

        var music = Button(go, "Music", looks.Music);
        UiId.Declare(music.GameObject, MusicId);
        // Both icons take the same place on the button, and the audio button receives the pair to
        // choose between. Neither is a raycast target, which leaves presses to the button.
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
    private static void BuildCoinFlights(GameObject root, SoftPanel soft, TrashZone trash, OverlayLayout looks)
    {
        var layer = new GameObject(root.Runtime, "CoinFlights");
        layer.Transform.SetParent(root.Transform, false);
        var rect = layer.AddComponent<RectTransform>();
        rect.Stretch();
        // One image is made per coin and reused by later flights. The count also sets how long a
        // flight lasts, since the soft panel adds one stagger per coin to the duration: with 8
        // coins the last sets off 7 staggers after the first.
        var coins = new Image[looks.FlyingCoinCount];
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = Icon(layer, "Coin", Sprites.Circle, looks.FlyingCoin);
            coin.RaycastTarget = false;
            coins[i] = coin;
        }

        // A second set, separate from the flying coins, so that a shower and a flight do not
        // compete for the same images.
        var shower = new Image[looks.ShowerCoinCount];
        for (var i = 0; i < shower.Length; i++)
        {
            var coin = Icon(layer, "ShowerCoin", Sprites.Circle, looks.FlyingCoin);
            coin.RaycastTarget = false;
            shower[i] = coin;
        }

        var earned = Text(layer, "Earned", string.Empty, looks.Earned);
        // The lookup relies on the child name given in BuildPlayMenu, and a missing child throws
        // here while the root is being built.
        var counter = soft.Transform.Find("Coin")!.GameObject.GetComponent<RectTransform>()!;
        // AuthorFlight hides the flying coins and the "+N" at once, so it has to come after they
        // are created. Until it is called the soft panel has no flight and shows a rise
        // immediately. The layer is passed along because positions are converted into its local
        // space.
        soft.AuthorFlight(new CoinFlightLook { Counter = counter, Layer = rect, Coins = coins, ShowerCoins = shower, ShowerDuration = looks.ShowerSeconds, ShowerStagger = looks.ShowerStagger, Earned = earned });
        trash.AuthorSale(soft);
    }

    /// <summary>
    /// The tray is made first so that everything else lies over it. The rig goes only to the trash
    /// zone, which needs an object in the world as well as a panel.
    /// </summary>
    private static MergeMenu BuildMergeMenu(GameObject root, Transform rig, MergeMenuLayout looks)
    {
        var go = new GameObject(root.Runtime, "MergeMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, MergeScreenId);
        go.AddComponent<RectTransform>().Stretch();
        var menu = go.AddComponent<MergeMenu>();

        // A solid tray under the buttons: the world must not show through a dimmed button, or it reads as broken
        // rather than as not yet affordable.
        var tray = Panel(go, "Tray", looks.Tray);
        tray.RaycastTarget = false;
        var markers = BuildGoalColumnMarkers(go, tray.RectTransform, looks);

        var info = BuildShovelInfo(go, looks);
        // The shovel looks come from a table of their own and not from the layout.
        var buy = BuildBuyButton(go, looks, ContentFiles.Default.Read<ShovelLookTable>(ShovelLookTable.DataPath));
        var drop = BuildDropButton(go, looks);
        var trash = BuildTrash(go, rig, looks);
        var growthNote = BuildGrowthNote(go, looks);
        menu.Author(new MergeMenu.Authoring { ShovelInfo = info, BuyShovelButton = buy, DropShovelButton = drop, TrashZone = trash, GoalColumnMarkers = markers, BoardGrowthNote = growthNote });
        return menu;
    }

    /// <summary>
    /// Makes one marker for each board column, taking the count from the board's own config so that
    /// the two agree. The markers array and the icons array share an index: entry i of both belongs
    /// to column i.
    /// </summary>
    private static GoalColumnMarkers BuildGoalColumnMarkers(GameObject menu, RectTransform tray, MergeMenuLayout looks)
    {
        var layer = new GameObject(menu.Runtime, "GoalColumnMarkers");
        layer.Transform.SetParent(menu.Transform, false);
        var rect = layer.AddComponent<RectTransform>();
        rect.Stretch();
        var columns = ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath).Columns;
        var markers = new RectTransform[columns];
        var icons = new Image[columns];
        for (var i = 0; i < columns; i++)
        {
            var badge = Panel(layer, "Marker", looks.GoalMarker);
            badge.RaycastTarget = false;
            var icon = Icon(badge.GameObject, "Icon", GameSprites.Chest, looks.GoalMarkerIcon);
            icon.RaycastTarget = false;
            markers[i] = badge.RectTransform;
            icons[i] = icon;
            // Markers start hidden; UI.SetGoal calls Show with the grid and the goal once the
            // level is known.
            badge.GameObject.SetActive(false);
        }

        var marks = layer.AddComponent<GoalColumnMarkers>();
        marks.Author(new GoalColumnMarkers.Authoring { Layer = rect, Tray = tray, Markers = markers, Icons = icons, Lift = looks.GoalMarkerLift, Chest = GameSprites.Chest, Boss = GameSprites.Skull });
        return marks;
    }

    /// <summary>
    /// The component sits on the menu and reaches the panel through its CanvasGroup. The panel and
    /// the group both let presses through, so the note never blocks the buttons beneath it.
    /// </summary>
    private static BoardGrowthNote BuildGrowthNote(GameObject menu, MergeMenuLayout looks)
    {
        var panel = Panel(menu, "GrowthNote", looks.GrowthNote);
        panel.RaycastTarget = false;
        Phrase(panel.GameObject, "Words", BoardGrowthNote.Phrase, looks.GrowthWords);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var note = menu.AddComponent<BoardGrowthNote>();
        note.Author(group, looks.GrowthNoteSeconds);
        return note;
    }

    private static UIShovelInfo BuildShovelInfo(GameObject menu, MergeMenuLayout looks)
    {
        var back = Panel(menu, "ShovelProgress", looks.Progress).GameObject;
        var fill = Panel(back, "Fill", looks.ProgressFill);
        fill.RectTransform.Stretch(looks.ProgressFillInset);
        // Horizontal filling lets the bar's width follow FillAmount, which the info panel sets to
        // bought divided by needed: 3 of 4 gives 0.75.
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        // "bought / needed" at the left, then what the purchases are for.
        var purchased = Text(back, "Purchased", "0", looks.Purchased, UiAlignment.MiddleRight);
        Text(back, "Slash", "/", looks.Slash);
        // The bought number is aligned right and the needed one left, so both stay close to the
        // slash however many digits they have.
        var target = Text(back, "Target", "0", looks.Target, UiAlignment.MiddleLeft);
        var caption = Text(back, "Caption", string.Empty, looks.Caption);
        var next = Icon(back, "NextShovel", null, looks.ProgressIcon);
        next.RaycastTarget = false;
        // There is no sprite yet, so the image is disabled to avoid drawing a blank one;
        // UI.OnChanged passes the next shovel's icon later.
        next.Enabled = false;
        var info = back.AddComponent<UIShovelInfo>();
        info.Author(new UIShovelInfo.Authoring { Filler = fill, PurchasedShovelsNumberText = purchased, ShovelsCountToNextLevelText = target, Caption = caption, NextShovel = next });
        return info;
    }

    /// <summary>
    /// The holder carries the button and its companions side by side: the tap catcher, the outline
    /// and the refusal panel are siblings of the button, so dimming or shaking the button leaves
    /// them alone. The order from back to front is catcher, outline, button, refusal.
    /// </summary>
    private static BuyShovelButton BuildBuyButton(GameObject menu, MergeMenuLayout looks, ShovelLookTable shovels)
    {
        var holder = Element(menu, "Buy", looks.Buy);

        // Under the button: it catches the taps the dimmed button lets through.
        var catcher = Icon(holder, "DimmedTap", null, looks.BuyDimmedTap);
        var dimmedTap = catcher.GameObject.AddComponent<DimmedTap>();
        var outline = Panel(holder, "Outline", looks.BuyOutline);
        // The outline lies over the tap catcher. As a raycast target it would take the taps that
        // the dimmed button lets through, and the catcher would miss them.
        outline.RaycastTarget = false;
        outline.Enabled = false;
        var button = Button(holder, "BuyButton", looks.BuyButton);
        UiId.Declare(button.GameObject, BuyId);
        // The group is on the button itself, so its settings reach the face's icons and texts but
        // not the holder's other children.
        var group = button.GameObject.AddComponent<CanvasGroup>();
        var face = button.GameObject;
        // The face is layered by order of creation: ring, disc, shadow, then shovel. Moving a line
        // changes what covers what.
        var ring = Icon(face, "IconRing", Sprites.Circle, looks.IconRing);
        ring.RaycastTarget = false;
        var disc = Icon(face, "IconBack", Sprites.Circle, looks.IconBack);
        disc.RaycastTarget = false;
        var shadow = Icon(face, "ShovelShadow", GameSprites.Shovel, looks.ShovelShadow);
        shadow.RaycastTarget = false;
        var icon = Icon(face, "ShovelIcon", GameSprites.Shovel, looks.ShovelIcon);
        icon.RaycastTarget = false;
        Icon(face, "GradeRing", Sprites.Circle, looks.GradeRing).RaycastTarget = false;
        var gradeDisc = Icon(face, "GradeBack", Sprites.Circle, looks.GradeBack);
        gradeDisc.RaycastTarget = false;
        var grade = Text(face, "Grade", "1", looks.Grade);
        Phrase(face, "Title", "merge.buy", looks.BuyTitle);
        Icon(face, "Coin", Sprites.Circle, looks.PriceCoin).RaycastTarget = false;
        var priceLabel = Text(face, "Price", "0", looks.Price);
        var price = priceLabel.GameObject.AddComponent<MoneyView>();
        price.Bind(priceLabel);
        // An empty element that only marks a position, handed on as the hand pointer's place; it
        // follows the button when that is shaken.
        var hand = Element(face, "HandPoint", looks.BuyHandPoint).GetComponent<RectTransform>()!;

        // The reason for a refused tap covers the progress bar above the buttons for a moment.
        var reasonPanel = Panel(holder, "Refusal", looks.Refusal);
        reasonPanel.RaycastTarget = false;
        var reasonGroup = reasonPanel.GameObject.AddComponent<CanvasGroup>();
        // The panel lies over other controls, so even while visible it must not take their
        // presses.
        reasonGroup.BlocksRaycasts = false;
        var reason = Text(reasonPanel.GameObject, "Reason", string.Empty, looks.Reason);
        var refusal = holder.AddComponent<TapRefusal>();
        // Only the button is shaken, so the reason stays still and readable.
        refusal.Author(new TapRefusalLook { Shaken = button.GameObject.GetComponent<RectTransform>()!, Panel = reasonGroup, Reason = reason });

        var buy = holder.AddComponent<BuyShovelButton>();
        buy.Author(new BuyShovelButton.Authoring
        {
            Button = button,
            CanvasGroup = group,
            ShovelPriceText = price,
            ShovelIcon = icon,
            ShovelShadow = shadow,
            ShovelGradeText = grade,
            HandPointerPosition = hand,
            Outline = outline,
        });
        // The second call passes what the look depends on, including the refusal that UI.Construct
        // reaches through Refuse when the grid turns a purchase down.
        buy.AuthorLook(new BuyButtonLook { IconDisc = disc, IconRing = ring, GradeDisc = gradeDisc, Looks = shovels, DimmedTap = dimmedTap, Refusal = refusal });
        return buy;
    }

    /// <summary>
    /// Built like the buy button but without a catcher or a refusal.
    /// </summary>
    private static DropShovelButton BuildDropButton(GameObject menu, MergeMenuLayout looks)
    {
        var holder = Element(menu, "Drop", looks.Drop);
        var outline = Panel(holder, "Outline", looks.DropOutline);
        outline.RaycastTarget = false;
        // Starts off; UI.OnChanged turns it on when the tutorial is done and the coins do not
        // cover the next shovel.
        outline.Enabled = false;
        var button = Button(holder, "DropButton", looks.DropButton);
        UiId.Declare(button.GameObject, DropId);
        var arrow = Icon(button.GameObject, "Arrow", Sprites.Triangle, looks.DropArrow);
        arrow.RaycastTarget = false;
        // The triangle sprite is shared, and the layout's turn about the z axis gives it its
        // direction here.
        arrow.Transform.LocalRotation = Engine.MathUtil.FromEuler(0f, 0f, looks.DropArrowTurn);
        Phrase(button.GameObject, "Title", "merge.drop", looks.DropTitle);
        var hand = Element(button.GameObject, "HandPoint", looks.DropHandPoint).GetComponent<RectTransform>()!;
        hand.Transform.LocalRotation = Engine.MathUtil.FromEuler(0f, 0f, looks.DropHandTurn);
        var drop = holder.AddComponent<DropShovelButton>();
        drop.Author(new DropShovelButton.Authoring { Button = button, HandPointerPosition = hand, Outline = outline });
        return drop;
    }

    /// <summary>
    /// Makes the sell area in two halves: a panel on the canvas for the player to see, and a
    /// trigger box under the rig for shovels in the world to enter. The trash zone on the box is
    /// given both and ties them together.
    /// </summary>
    private static TrashZone BuildTrash(GameObject menu, Transform rig, MergeMenuLayout looks)
    {
        var panel = Panel(menu, "Trash", looks.Trash);
        // The sell area must not catch presses: a shovel dragged over it keeps its own gesture, and a press there
        // should reach nothing else.
        panel.RaycastTarget = false;
        var cross = Icon(panel.GameObject, "Cross", Sprites.Cross, looks.TrashCross);
        cross.RaycastTarget = false;
        Phrase(panel.GameObject, "Title", "merge.sell", looks.TrashTitle);

        var volume = new GameObject(menu.Runtime, "TrashVolume");
        // Under the rig and not under the canvas, so the box moves with the camera and stays in
        // world space.
        volume.Transform.SetParent(rig, false);
        var body = volume.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the body neither falls nor is pushed, and the trigger box
        // reports overlaps without stopping the shovel that enters.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var zone = volume.AddComponent<TrashZone>();
        // The box gets no size here; the zone receives the panel's rectangle and the depth of the
        // shovel plane. That depth is the sum of two MergebleObject constants, so a change to
        // either carries over.
        zone.Author(new TrashZone.Authoring
        {
            Collider = box,
            Panel = panel.RectTransform,
            ShakeAngle = looks.TrashShakeAngle,
            ShovelPlaneZ = MergebleObject.ZOffset + MergebleObject.GrabZOffset,
        });
        return zone;
    }

    /// <summary>
    /// Gets its own canvas and scaler because it has no parent: it is not destroyed with a level's
    /// root, and the search in Build finds it again when the next level is built.
    /// </summary>
    private static void BuildSpeedSwitch(Runtime runtime, OverlayLayout looks)
    {
        var go = new GameObject(runtime, "GameSpeed");
        go.AddComponent<DontDestroy>();
        go.AddComponent<Canvas>().SortOrder = SpeedSwitchSortOrder;
        go.AddComponent<CanvasScaler>();
        // Under the top bar, clear of the board: the tutorial steps leave it up over the merge screen. The screens that
        // dim the game draw over it.
        var button = Button(go, "Speed", looks.Speed);
        UiId.Declare(button.GameObject, SpeedId);
        Text(button.GameObject, "Label", "x2", looks.SpeedLabel);
        go.AddComponent<ChangeSpeedGame>().Bind(button);
    }
}
