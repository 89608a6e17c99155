/*
 * Creates the object trees of the reward, goal and tutorial screens and of the merge screen's
 * offers in code, then wires each behaviour through its Author method. Build is the single way in:
 * it reads the layout tables, makes the screens under the interface root, hands them to the UI in
 * one set, and then adds the offers to the merge menu that the UI already holds. The screens are
 * left inactive. Some helper objects hang under the rig instead of the interface root, so they do
 * not sleep with the screen they serve. Nothing is kept between builds.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Animation;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Dig.Timers;
using Burrow.Game.GoalPreview;
using Burrow.Game.Localisation;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial.Views;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI;

/// <summary>
/// Builds the screens over the merge screen: the goal preview (chest and boss screens), the shovel-reward and
/// offline-reward screens and the tutorial canvas with its hand, and hands them to the UI root; and the merge screen's
/// offers (the piggy bank, the gift's box, skip and boost). Where each part sits, its look and its timings come from
/// the screens' tables in Content/Data/UI.
/// </summary>
public static class RewardScreensBuilder
{
    /// <summary>The stable ids of the reward screens, their buttons and the merge screen's offers (see <see cref="UiId"/>).</summary>
    public const string GoalPreviewId = "goal-preview";

    public const string ShovelRewardId = "shovel-reward";

    /// <summary>The new shovel's extra shovels through an advertisement.</summary>
    public const string ShovelRewardClaimId = "shovel-reward.claim";

    /// <summary>
    /// The button that leaves the shovel screen without the extra shovels.
    /// </summary>
    public const string ShovelRewardBackId = "shovel-reward.back";

    public const string OfflineRewardId = "offline-reward";

    /// <summary>The piggy bank's whole set through an advertisement.</summary>
    public const string OfflineRewardClaimId = "offline-reward.claim";

    /// <summary>What the piggy bank holds, without an advertisement.</summary>
    public const string OfflineRewardCollectId = "offline-reward.collect";

    public const string PiggyBankId = "merge.piggy-bank";

    /// <summary>
    /// Names the button inside the gift's box, not the holder around it, which is the part that
    /// pops in and is switched off.
    /// </summary>
    public const string AdvBoxId = "merge.adv-box";

    public const string SkipId = "merge.skip";

    public const string BoostId = "merge.boost";

    /// <summary>The tutorial's hand, shown over the merge screen while a tutorial step leads the player.</summary>
    public const string TutorialId = "tutorial";

    // Read at each build, so an edited table shows on the next level and two games never share one.
    private static ScreenLooks Looks => ScreenLooks.Read(ContentFiles.Default);

    /// <summary>
    /// Needs a UI whose MergeMenu is already set, because the offers are added to that menu's own
    /// object. The interface root, the rig and the merge menu are three separate parents; which one
    /// an object gets decides what it moves and sleeps with.
    /// </summary>
    public static void Build(GameObject root, Transform rig, Game.UI.UI ui, CanvasScaler interfaceScaler)
    {
        // The property reads the tables again at each use, so it is read once here and passed
        // down; that way every part of one build works from the same values.
        var looks = Looks;
        var goalPreview = BuildGoalPreview(root, GoalPreviewLayout.Read(ContentFiles.Default));
        var reward = BuildRewardMenu(root, rig, looks, ShovelRewardLayout.Read(ContentFiles.Default));
        var offline = OfflineRewardLayout.Read(ContentFiles.Default);
        var offlineMenu = BuildOfflineRewardMenu(root, looks, offline);
        var tutorialLayout = TutorialLayout.Read(ContentFiles.Default);
        // The hint's card is made first and under the interface root, while the canvas that
        // controls it goes under the rig. The two are joined only by the reference given to the
        // canvas.
        var tutorial = BuildTutorialCanvas(rig, interfaceScaler, BuildTutorialHint(root, tutorialLayout.Hint), tutorialLayout);
        ui.AuthorScreens(new Game.UI.UI.Screens
        {
            GoalPreviewMenu = goalPreview,
            RewardMenu = reward,
            TutorialCanvas = tutorial,
            OfflineRewardMenu = offlineMenu,
            RewardFlight = BuildRewardFlight(root, looks),
        });
        var mergeMenu = ui.MergeMenu.GameObject;
        // One band is shared by the boost, the gift's box and the skip button, which register with
        // it in that order. The piggy bank is not part of it and keeps its own placement.
        var band = mergeMenu.AddComponent<OfferBand>();
        // The boost comes before the other offers because both the piggy bank's view and
        // BindRewards need the finished component.
        var boost = BuildBoostButton(mergeMenu, looks, band);
        ui.MergeMenu.BindRewards(BuildOfflineRewardView(mergeMenu, rig, looks, offline.PiggyBank, boost), BuildAdvBoxButton(mergeMenu, looks, band), boost);
        BuildSkipButton(mergeMenu, looks, band);
    }

    /// <summary>
    /// Builds two alternative cards, one for chest levels and one for boss levels, under one menu
    /// that fades them through a shared canvas group. Both cards and the menu itself end up
    /// inactive, so activating the menu alone shows neither card; one of them has to be switched on
    /// as well.
    /// </summary>
    private static GoalPreviewMenu BuildGoalPreview(GameObject root, GoalPreviewLayout layout)
    {
        var go = new GameObject(root.Runtime, "GoalPreviewMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, GoalPreviewId);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        // Starts fully transparent, and lets presses through to whatever is below, so an activated
        // menu is invisible until its group's alpha is raised.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var menu = go.AddComponent<GoalPreviewMenu>();
        // Both cards get this one curve and the same HideDuration, so a change in the table alters
        // the way the two of them leave.
        Func<float, float> shrink = layout.HideScale;

        var chestScreen = new GameObject(root.Runtime, "ChestGoalScreen");
        chestScreen.Transform.SetParent(go.Transform, false);
        chestScreen.AddComponent<RectTransform>().Stretch();
        var chestLooks = layout.Chest;
        var chestPanel = Panel(chestScreen, "Panel", chestLooks.Panel);
        chestPanel.RaycastTarget = false;
        Phrase(chestPanel.GameObject, "LevelCaption", "common.level", chestLooks.LevelCaption);
        var level = Text(chestPanel.GameObject, "LevelNumber", "1", chestLooks.LevelNumber);
        var badge = Panel(chestPanel.GameObject, "Goal", chestLooks.Badge).GameObject;
        var goalIcon = Icon(badge, "GoalIcon", GameSprites.Chest, chestLooks.GoalIcon);
        var count = Text(badge, "Count", string.Empty, chestLooks.Count);
        var check = Icon(badge, "Check", Sprites.Check, chestLooks.Check);
        // The panel component sits on the badge and holds the icon, the count and the check
        // together. The count starts empty, so no number shows until one is set.
        var goalPanel = badge.AddComponent<GoalPanel>();
        goalPanel.Author(new GoalPanel.Authoring { GoalIcon = goalIcon, CheckIcon = check, CountText = count });
        Phrase(chestPanel.GameObject, "Caption", "goal.open_chests", chestLooks.Caption);
        var chest = chestScreen.AddComponent<ChestGoalScreen>();
        // Only the inner panel is given to be scaled. The screen object around it stays stretched
        // over the menu, so the card shrinks in place.
        chest.Author(new ChestGoalScreen.Authoring
        {
            LevelNumberText = level,
            GoalPanel = goalPanel,
            Panel = chestPanel.Transform,
            ScaleCurve = shrink,
            HideDuration = layout.HideDuration,
        });
        chestScreen.SetActive(false);

        var bossScreen = new GameObject(root.Runtime, "BossGoalScreen");
        bossScreen.Transform.SetParent(go.Transform, false);
        bossScreen.AddComponent<RectTransform>().Stretch();
        var bossLooks = layout.Boss;
        var bossPanel = Panel(bossScreen, "Panel", bossLooks.Panel);
        bossPanel.RaycastTarget = false;
        Icon(bossPanel.GameObject, "Skull", GameSprites.Skull, bossLooks.Skull).RaycastTarget = false;
        Phrase(bossPanel.GameObject, "Title", "goal.boss_level", bossLooks.Title);
        Phrase(bossPanel.GameObject, "Caption", "goal.defeat_boss", bossLooks.Caption);
        var boss = bossScreen.AddComponent<BossGoalScreen>();
        boss.Author(new BossGoalScreen.Authoring
        {
            Panel = bossPanel.Transform,
            ScaleCurve = shrink,
            HideDuration = layout.HideDuration,
        });
        bossScreen.SetActive(false);

        menu.Author(new GoalPreviewMenu.Authoring
        {
            CanvasGroup = group,
            ChestGoalScreen = chest,
            BossGoalScreen = boss,
            AppearDuration = layout.AppearDuration,
            DisappearDuration = layout.DisappearDuration,
        });
        // Switched off only after the cards and the menu have been authored, so the references are
        // complete before anything can activate it.
        go.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Builds the new shovel's screen: a shade, a panel with the level badge, a row for the extra
    /// shovels, and the claim and leave buttons. It also makes a point in the rig where the new
    /// tool goes. The row is left empty; the menu gets its transform and the path of the icon
    /// template to fill it with.
    /// </summary>
    private static RewardMenu BuildRewardMenu(GameObject root, Transform rig, ScreenLooks looks, ShovelRewardLayout layout)
    {
        var go = new GameObject(root.Runtime, "RewardMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, ShovelRewardId);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        var menu = go.AddComponent<RewardMenu>();
        UiRootBuilder.RaiseAboveSpeedSwitch(go);

        // The shade takes every press, so nothing behind the screen reacts while it is up.
        var shade = Icon(go, "Shade", null, Centre, Vector2.Zero, Vector2.Zero, Color.FromHex(looks.Shade));
        // The zero size given at creation does not matter, since stretching makes the shade fill
        // the menu. It is made before the panel and so lies behind it; placed after it, the shade
        // would take the presses meant for the buttons.
        shade.RectTransform.Stretch();

        var panel = Panel(go, "Panel", layout.Panel).GameObject;
        Phrase(panel, "Title", "reward.new_shovel", layout.Title);
        var headerBadge = Panel(panel, "Header", layout.Header).GameObject;
        Phrase(headerBadge, "Caption", "common.level", layout.HeaderCaption);
        var headerNumber = Text(headerBadge, "Number", "1", layout.HeaderNumber);
        var header = headerBadge.AddComponent<Header>();
        // The badge's component is bound to the number alone; the caption beside it is a phrase
        // that needs no further wiring.
        header.Bind(headerNumber);

        Phrase(panel, "ExtraCaption", "reward.extra", layout.ExtraCaption);
        var row = RewardRow(panel, "ExtraRewards", layout.Extras, layout.RewardSpacing);

        var reward = Button(panel, "RewardButton", layout.RewardButton);
        UiId.Declare(reward.GameObject, ShovelRewardClaimId);
        // The paid face differs from the free one by a corner radius no one sees, so the two can be told apart.
        var rewardFace = reward.GetComponent<Image>()!.Sprite!;
        // The radius is cut to a whole number, lowered by one and kept at 1 or more: 24 gives 23,
        // and 1 stays 1.
        var paidFace = Sprites.RoundedPanel(Math.Max(1, (int)rewardFace.CornerRadius - 1));
        var mark = Icon(reward.GameObject, "AdvertisementMark", Sprites.Triangle, layout.AdvertisementMark);
        mark.RaycastTarget = false;
        var rewardText = Phrase(reward.GameObject, "Text", "common.claim", layout.RewardText);
        var back = Button(panel, "BackToPlayButton", layout.BackButton);
        UiId.Declare(back.GameObject, ShovelRewardBackId);
        Phrase(back.GameObject, "Text", "reward.no_thanks", layout.BackText);

        // This point belongs to the rig, not to the menu, so it is placed in the rig's space by
        // the layout's three coordinates and stays active when the menu is switched off.
        var place = new GameObject(root.Runtime, "NewToolPlace");
        place.Transform.SetParent(rig, false);
        place.Transform.LocalPosition = new Vector3(layout.NewToolPlace[0], layout.NewToolPlace[1], layout.NewToolPlace[2]);

        // The button's present face is passed as the free one and the altered copy as the paid
        // one. The mark and the text are passed too, so the menu can change the whole look of the
        // button between the two cases.
        menu.Author(new RewardMenu.Authoring
        {
            CanvasGroup = group,
            Header = header,
            BackToPlayButton = back,
            RewardButton = reward,
            RewardButtonText = rewardText,
            AdvertisementMark = mark,
            AppearDuration = looks.RewardAppearDuration,
            NewToolPlace = place.Transform,
            ExtraRewardContainer = row.Transform,
            ExtraRewardIconPrefab = ExtraRewardIconTemplate.Path,
            FreeRewardSprite = rewardFace,
            NotFreeRewardSprite = paidFace,
        });
        go.SetActive(false);
        return menu;
    }

    /// <summary>A row whose reward icons stand side by side in its middle.</summary>
    private static GameObject RewardRow(GameObject parent, string name, UiPlacement place, float spacing)
    {
        // The layout group arranges whatever children are added later, so the icons need no
        // positions of their own. Adding something other than a reward icon to the row would shift
        // the icons off the middle.
        var row = Element(parent, name, place);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        return row;
    }

    /// <summary>
    /// Builds the piggy bank's screen with two rows that are filled by different owners: the menu
    /// gets the row of what has accrued, and the incoming row carries its own OfflineIncoming
    /// component. Both use the same icon template and the same spacing.
    /// </summary>
    private static OfflineRewardMenu BuildOfflineRewardMenu(GameObject root, ScreenLooks looks, OfflineRewardLayout layout)
    {
        var go = new GameObject(root.Runtime, "OfflineRewardMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, OfflineRewardId);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        var menu = go.AddComponent<OfflineRewardMenu>();
        UiRootBuilder.RaiseAboveSpeedSwitch(go);
        var shade = Icon(go, "Shade", null, Centre, Vector2.Zero, Vector2.Zero, Color.FromHex(looks.Shade));
        shade.RectTransform.Stretch();

        var panel = Panel(go, "Panel", layout.Panel).GameObject;
        PiggyIcon.Build(panel, "Piggy", layout.Piggy, looks);
        Phrase(panel, "Title", "offline.title", layout.Title);
        var row = RewardRow(panel, "Accrued", layout.Accrued, layout.RewardSpacing);
        // Kept as a reference so the menu can show or hide the note. It is built active, like the
        // rest of the panel.
        var emptyNote = Phrase(panel, "NothingYet", "offline.nothing_yet", layout.NothingYet);

        Phrase(panel, "IncomingCaption", "offline.incoming", layout.IncomingCaption);
        var incomingRow = RewardRow(panel, "Incoming", layout.Incoming, layout.RewardSpacing);
        // The component sits on the row it fills, so the row's transform is its own content and
        // the menu needs no reference to it.
        incomingRow.AddComponent<OfflineIncoming>().Author(new OfflineIncoming.Authoring
        {
            ExtraRewardIconPrefab = ExtraRewardIconTemplate.Path,
            Content = incomingRow.Transform,
        });

        var reward = Button(panel, "RewardButton", layout.RewardButton);
        UiId.Declare(reward.GameObject, OfflineRewardClaimId);
        Icon(reward.GameObject, "AdvertisementMark", Sprites.Triangle, layout.AdvertisementMark).RaycastTarget = false;
        Phrase(reward.GameObject, "Text", "offline.get_all", layout.RewardText);
        var next = Button(panel, "NextButton", layout.NextButton);
        UiId.Declare(next.GameObject, OfflineRewardCollectId);
        // The phrase key comes from OfflineRewardMenu, which also gets the label, so the starting
        // words and those the menu works with share one constant.
        var nextLabel = Phrase(next.GameObject, "Text", OfflineRewardMenu.CollectPhrase, layout.NextText);

        // The hide time is taken from RewardAppearDuration, the value the shovel screen uses to
        // appear. Editing it changes the timing of both screens.
        menu.Author(new OfflineRewardMenu.Authoring
        {
            CanvasGroup = group,
            ExtraRewardIconPrefab = ExtraRewardIconTemplate.Path,
            Content = row.Transform,
            RewardButton = reward,
            NextButton = next,
            HideDuration = looks.RewardAppearDuration,
            EmptyNote = emptyNote.GameObject,
            NextLabel = nextLabel,
        });
        go.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Builds the piggy bank's button on the merge menu with its multiplier and countdown. The
    /// boost is passed in because the view works with it and has a separate colour for the
    /// countdown while boosted.
    /// </summary>
    private static OfflineRewardView BuildOfflineRewardView(GameObject mergeMenu, Transform rig, ScreenLooks looks, PiggyBankLayout layout, Game.Board.IncomingMoneyTimeIncreaser boost)
    {
        var button = Button(mergeMenu, "OfflineReward", layout.Button);
        UiId.Declare(button.GameObject, PiggyBankId);
        PiggyIcon.Build(button.GameObject, "Piggy", layout.Piggy, looks);
        var multiplier = Text(button.GameObject, "Multiplier", "X1", layout.Multiplier);
        var countdown = Text(button.GameObject, "Countdown", "00:00:00", layout.Countdown);
        // Coins live in the rig's space and the button in the interface, so a point in the rig
        // stands between them: its CoinCatcher is given the button's transform, and the view is
        // given the point and the camera distance as its depth.
        var pig = new GameObject(mergeMenu.Runtime, "PigPoint");
        pig.Transform.SetParent(rig, false);
        pig.AddComponent<CoinCatcher>().Author(button.Transform);
        var view = button.GameObject.AddComponent<OfflineRewardView>();
        view.Author(new OfflineRewardView.Authoring
        {
            Text = countdown,
            Button = button,
            MultiplierText = multiplier,
            PigPoint = pig.Transform,
            PigDepth = CameraLens.CameraDistance,
            Boost = boost,
            BoostedColor = Color.FromHex(looks.BoostedCountdown),
        });
        return view;
    }

    /// <summary>
    /// Builds the gift's box from nested objects: the holder is placed and popped in, the face
    /// inside it carries the fixed design scale, and the ring, button and icon sit on the face. The
    /// slider and the box's behaviour are on the holder.
    /// </summary>
    private static AdvBoxButton BuildAdvBoxButton(GameObject mergeMenu, ScreenLooks looks, OfferBand band)
    {
        var place = looks.AdvBox;
        var box = looks.AdvBoxFace;
        var design = Vector2.One * box.DesignSize;
        var holder = Element(mergeMenu, "AdvBox", place.AnchorPoint, place.Offset, place.Extent);
        band.Add(holder.GetComponent<RectTransform>()!, place.AnchorPoint, place.Offset);
        // The box is drawn at its design size and scaled to the placement on a face of its own, because the holder's
        // scale is the box's pop-in.
        var side = MathF.Min(place.Extent.X, place.Extent.Y);
        var face = Element(holder, "Face", Centre, Vector2.Zero, design);
        // The shorter side sets one scale for both axes, so the box keeps its shape. A placement
        // of 180 by 150 with a design size of 300 gives 150 / 300 = 0.5, and the face is drawn 150
        // by 150 in the middle of the holder.
        face.Transform.LocalScale = new Vector3(side / box.DesignSize, side / box.DesignSize, 1f);
        var ring = Icon(face, "Countdown", Sprites.Ring, Centre, Vector2.Zero, design, Color.FromHex(looks.Accent));
        ring.RaycastTarget = false;
        // The ring is filled as a part of a circle and starts full, at 1; the slider gets it to
        // show the time left. It takes no presses, as it spans the whole face around the button.
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillAmount = 1f;
        var slider = holder.AddComponent<AdvSlider>();
        slider.Author(ring);
        var button = Button(face, "Button", Centre, Vector2.Zero, Vector2.One * box.ButtonSize, looks.Skin[looks.Styles.GiftButton]);
        UiId.Declare(button.GameObject, AdvBoxId);
        // The template builds a loose object, so it has to be put under the button first and then
        // placed, which centres it there at the box's icon size.
        var icon = ExtraRewardIconTemplate.Build(mergeMenu.Runtime);
        icon.Transform.SetParent(button.Transform, false);
        icon.GetComponent<RectTransform>()!.Place(Centre, Vector2.Zero, Vector2.One * box.IconSize);
        Icon(button.GameObject, "AdvertisementMark", Sprites.Triangle, box.Mark.AnchorPoint, box.Mark.Offset, box.Mark.Extent, Color.FromHex(looks.AdvertisementMark)).RaycastTarget = false;
        var advBox = holder.AddComponent<AdvBoxButton>();
        // The curve is evaluated afresh for each value passed in and captures nothing. OutBack
        // runs a little past its end value before settling, which gives the pop-in its overshoot.
        advBox.Author(new AdvBoxButton.Authoring
        {
            Button = button,
            AdvSlider = slider,
            ExtraRewardIcon = icon.GetComponent<ExtraRewardIcon>()!,
            AnimationCurve = static t => Engine.Tweening.EaseFunctions.Evaluate(Engine.Tweening.Ease.OutBack, t),
        });
        holder.SetActive(false);
        return advBox;
    }

    private static void BuildSkipButton(GameObject mergeMenu, ScreenLooks looks, OfferBand band)
    {
        var (button, _) = OfferButton(mergeMenu, "SkipLevel", looks.SkipButton, looks.Skin[looks.Styles.SkipButton], "merge.skip", looks, band);
        UiId.Declare(button.GameObject, SkipId);
        var skip = button.GameObject.AddComponent<SkipLevelForAdvButton>();
        // The mark is looked up by the name that OfferButton gives it. If the two names ever
        // differ, the lookup yields null and the button is authored without a mark, with no error
        // at this point.
        skip.Author(button, button.Transform.Find("AdvertisementMark")?.GameObject);

        // The manager stays on the menu itself, so it wakes and sleeps with the merge screen, not with its button.
        mergeMenu.AddComponent<AdvRewardsManager>().Author(skip);
    }

    /// <summary>
    /// The behaviour is added to the merge menu, not to the button, so hiding the button does not
    /// put the boost to sleep. It gets the button's label as well, so it can change the words.
    /// </summary>
    private static Game.Board.IncomingMoneyTimeIncreaser BuildBoostButton(GameObject mergeMenu, ScreenLooks looks, OfferBand band)
    {
        var (button, label) = OfferButton(mergeMenu, "Boost", looks.BoostButton, looks.Skin[looks.Styles.BoostButton], "merge.boost", looks, band);
        UiId.Declare(button.GameObject, BoostId);
        var boost = mergeMenu.AddComponent<Game.Board.IncomingMoneyTimeIncreaser>();
        boost.Author(new Game.Board.IncomingMoneyTimeIncreaser.Authoring
        {
            Button = button,
            AdditionalTime = looks.BoostAdditionalTime,
            AccrualRate = looks.BoostAccrualRate,
            ButtonText = label,
        });
        return boost;
    }

    /// <summary>An advertisement offer: the play mark at its left end, its phrase filling the rest, both sized from the button's height.</summary>
    private static (Button Button, Label Label) OfferButton(GameObject mergeMenu, string name, ScreenPlacement place, SkinStyle style, string phrase, ScreenLooks looks, OfferBand band)
    {
        var size = place.Extent;
        var button = Button(mergeMenu, name, place.AnchorPoint, place.Offset, size, style);
        band.Add(button.GetComponent<RectTransform>()!, place.AnchorPoint, place.Offset);
        var offer = looks.Offer;
        // The sizes in the offer's table are fractions of the button's height, so buttons of one
        // height get the same mark and font whatever their width. Only the text's width takes up
        // the difference.
        var mark = size.Y * offer.MarkSize;
        var markLeft = size.Y * offer.MarkLeft;
        // Positions are counted from the button's left middle to the centre of the part, hence the
        // added half. At a height of 100 with MarkLeft 0.2 and MarkSize 0.5, the mark is 50 wide,
        // starts at 20 and is centred at 45.
        Icon(button.GameObject, "AdvertisementMark", Sprites.Triangle, LeftMiddle, Vector2.UnitX * (markLeft + (mark * 0.5f)), Vector2.One * mark, Color.FromHex(looks.AdvertisementMark)).RaycastTarget = false;
        var textLeft = markLeft + mark + (size.Y * offer.TextGap);
        // What is left after the mark and both gaps. For the same button, 300 wide, with TextGap
        // 0.1 and TextRight 0.2, the text starts at 20 + 50 + 10 = 80, is 300 - 80 - 20 = 200 wide
        // and is centred at 180.
        var textWidth = size.X - textLeft - (size.Y * offer.TextRight);
        var label = Phrase(button.GameObject, "Text", phrase, LeftMiddle, Vector2.UnitX * (textLeft + (textWidth * 0.5f)), new Vector2(textWidth, size.Y * offer.TextHeight), size.Y * offer.FontSize, style);
        return (button, label);
    }

    /// <summary>One slot per chest a goal can have, each a reward token like the reward lists' (drawn at the look's size by the flight).</summary>
    private static RewardFlight BuildRewardFlight(GameObject root, ScreenLooks looks)
    {
        var layer = new GameObject(root.Runtime, "RewardFlight");
        layer.Transform.SetParent(root.Transform, false);
        var rect = layer.AddComponent<RectTransform>();
        // Stretched because the flight takes the top edge from this rect and works out the chests'
        // positions in its space. A smaller layer would end the flight lower on the screen.
        rect.Stretch();
        // The board's column count is also the most rewards one flight can show: Play stops
        // collecting hit chests once each slot has one.
        var slots = new ExtraRewardIcon[ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath).Columns];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = new GameObject(root.Runtime, "Reward");
            slot.Transform.SetParent(layer.Transform, false);
            slots[i] = ExtraRewardIconTemplate.Token(slot, looks);
        }

        var flight = layer.AddComponent<RewardFlight>();
        // Author throws if a slot has no RectTransform, so the token must bring one. It also hides
        // the slots and disables the flight, so the layer itself can stay active: Play only has to
        // enable the behaviour.
        flight.Author(rect, slots, looks.RewardFlight);
        return flight;
    }

    private static TutorialHint BuildTutorialHint(GameObject root, TutorialHintLayout layout)
    {
        var card = Panel(root, "TutorialHint", layout.Card);
        card.RaycastTarget = false;
        // The words are drawn in the card's own style, so the layout's card must have one. They
        // take their text from the phrase shown below, and wrap within the card.
        var words = Text(card.GameObject, "Words", string.Empty, layout.Words, layout.Card.Styled!);
        words.Wrap = true;
        // The returned phrase text is what the hint keeps, so it can change the words later; the
        // buying hint is only the one it starts with.
        var text = words.ShowPhrase(TutorialHint.BuyKey);
        var hint = card.GameObject.AddComponent<TutorialHint>();
        hint.Author(text);
        card.GameObject.SetActive(false);
        return hint;
    }

    /// <summary>
    /// Builds the hand on a canvas of its own. The outer object is moved by the pointer, and the
    /// graphic inside it is scaled by the animator, so dragging and tapping never write to the same
    /// transform.
    /// </summary>
    private static TutorialCanvas BuildTutorialCanvas(Transform rig, CanvasScaler interfaceScaler, TutorialHint hint, TutorialLayout layout)
    {
        var go = new GameObject(rig.GameObject.Runtime, "TutorialCanvas");
        go.Transform.SetParent(rig, false);
        // A separate canvas under the rig, with its own sort order, is what lets the hand be drawn
        // over other canvases of a lower order.
        go.AddComponent<Canvas>().SortOrder = 30;
        var scaler = go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<TutorialCanvas>();
        // The fingertip as a fraction of the hand's size. Used as the pivot, it makes the hand's
        // position mean the place pointed at.
        var tip = new Vector2(layout.Fingertip[0], layout.Fingertip[1]);

        var hand = new GameObject(go.Runtime, "HandPointer");
        hand.Transform.SetParent(go.Transform, false);
        UiId.Declare(hand, TutorialId);
        var rect = hand.AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(layout.HandSize[0], layout.HandSize[1]));
        rect.Pivot = tip;

        var graphic = new GameObject(go.Runtime, "Graphic");
        graphic.Transform.SetParent(hand.Transform, false);
        var graphicRect = graphic.AddComponent<RectTransform>();
        graphicRect.Stretch();
        // The graphic needs the same pivot, as scaling happens around it: the press animation then
        // shrinks the hand towards the fingertip and the tip stays on its target. With a centred
        // pivot the tip would drift at each tap.
        graphicRect.Pivot = tip;
        DrawHand(graphic, layout.Hand);

        var animator = graphic.AddComponent<Animator>();
        animator.Controller = HandController(layout);
        var handAnimator = hand.AddComponent<HandPointerAnimator>();
        handAnimator.Author(animator);
        var pointer = hand.AddComponent<HandPointer>();
        pointer.Author(new HandPointer.Authoring
        {
            RectTransform = rect,
            HandPointerAnimator = handAnimator,
            MoveCurve = static t => Engine.Tweening.EaseFunctions.Evaluate(Engine.Tweening.Ease.InOutQuad, t),
            Duration = layout.DragDuration,
        });
        // Two scalers are in play: the hand is sized by the interface's scaler, which the screens
        // it points at use, while the tutorial canvas below gets its own.
        hand.AddComponent<HandPointerScaler>().Author(new HandPointerScaler.Authoring { RectTransform = rect, CanvasScaler = interfaceScaler });
        hand.SetActive(false);

        canvas.Author(new TutorialCanvas.Authoring { HandPointer = pointer, Hint = hint, CanvasScaler = scaler });
        return canvas;
    }

    /// <summary>A pointing hand, fingertip at the top: finger, palm and thumb over a darker rim.</summary>
    private static void DrawHand(GameObject graphic, HandLayout parts)
    {
        // The three rims come first so that the three fills cover them where the parts meet.
        // Drawing each part with its rim in turn would leave dark lines across the joints.
        Part(graphic, "FingerRim", parts.FingerRim);
        Part(graphic, "PalmRim", parts.PalmRim);
        Part(graphic, "ThumbRim", parts.ThumbRim);
        Part(graphic, "Finger", parts.Finger);
        Part(graphic, "Palm", parts.Palm);
        Part(graphic, "Thumb", parts.Thumb);
    }

    /// <summary>
    /// The hand lies over the control it points at, so its parts must let the press through.
    /// </summary>
    private static void Part(GameObject parent, string name, UiLook look) =>
        Panel(parent, name, look).RaycastTarget = false;

    /// <summary>Idle, a looping tap (press in, let go) and a held press for the drag; each trigger starts its state from anywhere.</summary>
    private static AnimatorController HandController(TutorialLayout layout)
    {
        var tap = layout.Tap;
        var hold = layout.Hold;
        // The trigger constants double as state names, so a trigger and its state cannot drift
        // apart. Idle writes a scale of 1 to give the hand its full size, and it is entered only
        // as the default state: no transition added here leads back to it. Tap and hold scale all
        // axes by the layout's curve.
        return new AnimatorController("HandPointer")
            .AddState("Idle", new AnimationClip(layout.IdleDuration, true, static (hand, _) => hand.LocalScale = Vector3.One))
            .AddState(HandPointerAnimator.Click, new AnimationClip(tap.Duration, true, (hand, t) => hand.LocalScale = Vector3.One * tap.Scale(t)))
            .AddState(HandPointerAnimator.Drag, new AnimationClip(hold.Duration, false, (hand, t) => hand.LocalScale = Vector3.One * hold.Scale(t)))
            .SetDefaultState("Idle")
            .AddAnyStateTransition(HandPointerAnimator.Click, HandPointerAnimator.Click)
            .AddAnyStateTransition(HandPointerAnimator.Drag, HandPointerAnimator.Drag);
    }
}
