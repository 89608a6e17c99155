using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Animation;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Dig;
using Burrow.Game.Dig.Timers;
using Burrow.Game.GoalPreview;
using Burrow.Game.Localisation;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;
using Burrow.Game.Tutorial;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI;

/// <summary>
/// Builds the screens over the merge screen: the goal preview (chest and boss screens), the shovel-reward screen and
/// the tutorial canvas with its hand, and hands them to the UI root.
/// </summary>
public static class RewardScreensBuilder
{
    /// <summary>The stable ids of the reward screens, their buttons and the merge screen's offers (see <see cref="UiId"/>).</summary>
    public const string GoalPreviewId = "goal-preview";

    public const string ShovelRewardId = "shovel-reward";

    /// <summary>The new shovel's extra shovels through an advertisement.</summary>
    public const string ShovelRewardClaimId = "shovel-reward.claim";

    public const string ShovelRewardBackId = "shovel-reward.back";

    public const string OfflineRewardId = "offline-reward";

    /// <summary>The piggy bank's whole set through an advertisement.</summary>
    public const string OfflineRewardClaimId = "offline-reward.claim";

    /// <summary>What the piggy bank holds, without an advertisement.</summary>
    public const string OfflineRewardCollectId = "offline-reward.collect";

    public const string PiggyBankId = "merge.piggy-bank";

    public const string AdvBoxId = "merge.adv-box";

    public const string SkipId = "merge.skip";

    public const string BoostId = "merge.boost";

    /// <summary>The tutorial's hand, shown over the merge screen while a tutorial step leads the player.</summary>
    public const string TutorialId = "tutorial";

    // Read at each build, so an edited table shows on the next level and two games never share one.
    private static ScreenLooks Looks => ScreenLooks.Read(ContentFiles.Default);

    public static void Build(GameObject root, Transform rig, Game.UI.UI ui, CanvasScaler interfaceScaler)
    {
        var looks = Looks;
        var goalPreview = BuildGoalPreview(root, looks);
        var reward = BuildRewardMenu(root, rig, looks);
        var offline = BuildOfflineRewardMenu(root, looks);
        var tutorial = BuildTutorialCanvas(rig, interfaceScaler, BuildTutorialHint(root, looks), looks);
        ui.AuthorScreens(new Game.UI.UI.Screens
        {
            GoalPreviewMenu = goalPreview,
            RewardMenu = reward,
            TutorialCanvas = tutorial,
            OfflineRewardMenu = offline,
            RewardFlight = BuildRewardFlight(root, looks),
        });
        var mergeMenu = ui.MergeMenu.GameObject;
        var band = mergeMenu.AddComponent<OfferBand>();
        var boost = BuildBoostButton(mergeMenu, looks, band);
        ui.MergeMenu.BindRewards(BuildOfflineRewardView(mergeMenu, rig, looks, boost), BuildAdvBoxButton(mergeMenu, looks, band));
        BuildSkipButton(mergeMenu, looks, band);
    }

    /// <summary>Shrinks with a little swell first: up to 110 % in the first quarter, then down to nothing.</summary>
    private static float ShrinkCurve(float t) => t < 0.25f ? 1f + (0.4f * t) : 1.1f * (1f - ((t - 0.25f) / 0.75f));

    private static GoalPreviewMenu BuildGoalPreview(GameObject root, ScreenLooks looks)
    {
        var go = new GameObject(root.Runtime, "GoalPreviewMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, GoalPreviewId);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var menu = go.AddComponent<GoalPreviewMenu>();

        var chestScreen = new GameObject(root.Runtime, "ChestGoalScreen");
        chestScreen.Transform.SetParent(go.Transform, false);
        chestScreen.AddComponent<RectTransform>().Stretch();
        // High on the screen: the camera shows the chests in the lower half beneath it.
        var chestPanel = Panel(chestScreen, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(760f, 620f), looks.Skin[looks.Styles.GoalCard]);
        chestPanel.RaycastTarget = false;
        Phrase(chestPanel.GameObject, "LevelCaption", "common.level", new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(500f, 80f), 64f, Color.FromHex(looks.Title));
        var level = Text(chestPanel.GameObject, "LevelNumber", "1", new Vector2(0.5f, 1f), new Vector2(0f, -210f), new Vector2(500f, 150f), 140f, Color.FromHex(looks.Accent));
        var badge = Panel(chestPanel.GameObject, "Goal", Centre, new Vector2(0f, -90f), new Vector2(330f, 170f), looks.Skin[looks.Styles.GoalBadge]).GameObject;
        var goalIcon = Icon(badge, "GoalIcon", GameSprites.Chest, Centre, new Vector2(-70f, 0f), new Vector2(130f, 130f), Color.FromHex(looks.ChestIcon));
        var count = Text(badge, "Count", string.Empty, Centre, new Vector2(80f, 0f), new Vector2(140f, 130f), 100f, Color.FromHex(looks.Title));
        var check = Icon(badge, "Check", Sprites.Check, Centre, new Vector2(130f, 60f), new Vector2(90f, 90f), Color.FromHex("#3BAA4A"));
        var goalPanel = badge.AddComponent<GoalPanel>();
        goalPanel.Author(new GoalPanel.Authoring { GoalIcon = goalIcon, CheckIcon = check, CountText = count });
        Phrase(chestPanel.GameObject, "Caption", "goal.open_chests", Centre, new Vector2(0f, -230f), new Vector2(640f, 70f), 54f, Color.FromHex(looks.Title));
        var chest = chestScreen.AddComponent<ChestGoalScreen>();
        chest.Author(new ChestGoalScreen.Authoring
        {
            LevelNumberText = level,
            GoalPanel = goalPanel,
            Panel = chestPanel.Transform,
            ScaleCurve = ShrinkCurve,
            HideDuration = looks.GoalHideDuration,
        });
        chestScreen.SetActive(false);

        var bossScreen = new GameObject(root.Runtime, "BossGoalScreen");
        bossScreen.Transform.SetParent(go.Transform, false);
        bossScreen.AddComponent<RectTransform>().Stretch();
        var bossPanel = Panel(bossScreen, "Panel", new Vector2(0.5f, 1f), new Vector2(0f, -520f), new Vector2(820f, 300f), looks.Skin[looks.Styles.BossCard]);
        bossPanel.RaycastTarget = false;
        Icon(bossPanel.GameObject, "Skull", GameSprites.Skull, new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(190f, 190f), Color.FromHex("#F2F2F2")).RaycastTarget = false;
        Phrase(bossPanel.GameObject, "Title", "goal.boss_level", Centre, new Vector2(110f, 50f), new Vector2(520f, 100f), 84f, Color.FromHex("#FF6B6B"));
        Phrase(bossPanel.GameObject, "Caption", "goal.defeat_boss", Centre, new Vector2(110f, -60f), new Vector2(520f, 70f), 52f, Color.White);
        var boss = bossScreen.AddComponent<BossGoalScreen>();
        boss.Author(new BossGoalScreen.Authoring
        {
            Panel = bossPanel.Transform,
            ScaleCurve = ShrinkCurve,
            HideDuration = looks.GoalHideDuration,
        });
        bossScreen.SetActive(false);

        menu.Author(new GoalPreviewMenu.Authoring
        {
            CanvasGroup = group,
            ChestGoalScreen = chest,
            BossGoalScreen = boss,
            AppearDuration = looks.GoalAppearDuration,
            DisappearDuration = looks.GoalDisappearDuration,
        });
        go.SetActive(false);
        return menu;
    }

    private static RewardMenu BuildRewardMenu(GameObject root, Transform rig, ScreenLooks looks)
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
        shade.RectTransform.Stretch();

        // Clear of the round buttons under the top bar, which show dimmed behind the shade.
        var panel = Panel(go, "Panel", Centre, new Vector2(0f, -45f), new Vector2(860f, 1240f), looks.Skin[looks.Styles.RewardCard]).GameObject;
        Phrase(panel, "Title", "reward.new_shovel", new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(760f, 110f), 92f, Color.FromHex(looks.Title));
        var chip = looks.Skin[looks.Styles.LevelChip];
        var headerBadge = Panel(panel, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(300f, 90f), chip).GameObject;
        Phrase(headerBadge, "Caption", "common.level", Centre, new Vector2(-55f, 0f), new Vector2(160f, 70f), 48f, chip);
        var headerNumber = Text(headerBadge, "Number", "1", Centre, new Vector2(85f, 0f), new Vector2(110f, 80f), 64f, chip);
        var header = headerBadge.AddComponent<Header>();
        header.Bind(headerNumber);

        // The turning shovel stands above the caption; the icons keep clear of the buttons below, and the two buttons
        // of each other with their rims and lips.
        Phrase(panel, "ExtraCaption", "reward.extra", Centre, new Vector2(0f, -60f), new Vector2(700f, 60f), 48f, Color.FromHex(looks.Title));
        var row = Element(panel, "ExtraRewards", Centre, new Vector2(0f, -195f), new Vector2(780f, ExtraRewardIconTemplate.Size.Y));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;

        var claim = looks.Skin[looks.Styles.ClaimButton];
        var backStyle = looks.Skin[looks.Styles.BackButton];
        var reward = Button(panel, "RewardButton", new Vector2(0.5f, 0f), new Vector2(0f, 255f), new Vector2(640f, 150f), claim);
        UiId.Declare(reward.GameObject, ShovelRewardClaimId);
        // The paid face differs from the free one by a corner radius no one sees, so the two can be told apart.
        var rewardFace = reward.GetComponent<Image>()!.Sprite!;
        var paidFace = Sprites.RoundedPanel(Math.Max(1, (int)rewardFace.CornerRadius - 1));
        var mark = Icon(reward.GameObject, "AdvertisementMark", Sprites.Triangle, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(90f, 90f), Color.FromHex(looks.AdvertisementMark));
        mark.RaycastTarget = false;
        var rewardText = Phrase(reward.GameObject, "Text", "common.claim", Centre, new Vector2(50f, 0f), new Vector2(440f, 120f), 80f, claim);
        var back = Button(panel, "BackToPlayButton", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(460f, 110f), backStyle);
        UiId.Declare(back.GameObject, ShovelRewardBackId);
        Phrase(back.GameObject, "Text", "reward.no_thanks", Centre, Vector2.Zero, new Vector2(420f, 90f), 52f, backStyle);

        var place = new GameObject(root.Runtime, "NewToolPlace");
        place.Transform.SetParent(rig, false);
        place.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);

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

    private static OfflineRewardMenu BuildOfflineRewardMenu(GameObject root, ScreenLooks looks)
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

        // Clear of the round buttons under the top bar, which show dimmed behind the shade.
        var panel = Panel(go, "Panel", Centre, new Vector2(0f, -30f), new Vector2(860f, 1200f), looks.Skin[looks.Styles.RewardCard]).GameObject;
        PiggyIcon.Build(panel, "Piggy", new Vector2(0.5f, 1f), new Vector2(0f, -130f), 190f, looks);
        Phrase(panel, "Title", "offline.title", new Vector2(0.5f, 1f), new Vector2(0f, -265f), new Vector2(800f, 100f), 70f, Color.FromHex(looks.Title));
        var row = Element(panel, "Accrued", new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(780f, ExtraRewardIconTemplate.Size.Y));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        var emptyNote = Phrase(panel, "NothingYet", "offline.nothing_yet", new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(780f, 80f), 40f, Color.FromHex(looks.Title));

        // What the piggy bank fills with over twelve hours; the advertisement's own offer is its button below.
        Phrase(panel, "IncomingCaption", "offline.incoming", Centre, new Vector2(0f, 35f), new Vector2(780f, 60f), 44f, Color.FromHex(looks.Title));
        var incomingRow = Element(panel, "Incoming", Centre, new Vector2(0f, -85f), new Vector2(780f, ExtraRewardIconTemplate.Size.Y));
        var incomingLayout = incomingRow.AddComponent<HorizontalLayoutGroup>();
        incomingLayout.Spacing = 24f;
        incomingLayout.ChildAlignment = UiAlignment.MiddleCenter;
        incomingRow.AddComponent<OfflineIncoming>().Author(new OfflineIncoming.Authoring
        {
            ExtraRewardIconPrefab = ExtraRewardIconTemplate.Path,
            Content = incomingRow.Transform,
        });

        var claim = looks.Skin[looks.Styles.ClaimButton];
        var backStyle = looks.Skin[looks.Styles.BackButton];
        var reward = Button(panel, "RewardButton", new Vector2(0.5f, 0f), new Vector2(0f, 280f), new Vector2(640f, 170f), claim);
        UiId.Declare(reward.GameObject, OfflineRewardClaimId);
        Icon(reward.GameObject, "AdvertisementMark", Sprites.Triangle, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(90f, 90f), Color.FromHex(looks.AdvertisementMark)).RaycastTarget = false;
        Phrase(reward.GameObject, "Text", "offline.get_all", Centre, new Vector2(50f, 0f), new Vector2(440f, 120f), 76f, claim);
        var next = Button(panel, "NextButton", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(460f, 110f), backStyle);
        UiId.Declare(next.GameObject, OfflineRewardCollectId);
        var nextLabel = Phrase(next.GameObject, "Text", OfflineRewardMenu.CollectPhrase, Centre, Vector2.Zero, new Vector2(420f, 90f), 52f, backStyle);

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

    private static OfflineRewardView BuildOfflineRewardView(GameObject mergeMenu, Transform rig, ScreenLooks looks, Game.Board.IncomingMoneyTimeIncreaser boost)
    {
        var button = Button(mergeMenu, "OfflineReward", looks.PiggyBank.AnchorPoint, looks.PiggyBank.Offset, looks.PiggyBank.Extent, looks.Skin[looks.Styles.PiggyBank]);
        UiId.Declare(button.GameObject, PiggyBankId);
        PiggyIcon.Build(button.GameObject, "Piggy", new Vector2(0f, 0.5f), new Vector2(60f, 15f), 100f, looks);
        var multiplier = Text(button.GameObject, "Multiplier", "X1", new Vector2(1f, 0.5f), new Vector2(-75f, 20f), new Vector2(130f, 80f), 64f, Color.FromHex(looks.Accent));
        var countdown = Text(button.GameObject, "Countdown", "00:00:00", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(220f, 50f), 40f, Color.White);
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
            PigDepth = CameraRigTemplate.CameraDistance,
            Boost = boost,
            BoostedColor = Color.FromHex(looks.BoostedCountdown),
        });
        return view;
    }

    private const float AdvBoxDesignSize = 210f;

    private static AdvBoxButton BuildAdvBoxButton(GameObject mergeMenu, ScreenLooks looks, OfferBand band)
    {
        var place = looks.AdvBox;
        var holder = Element(mergeMenu, "AdvBox", place.AnchorPoint, place.Offset, place.Extent);
        band.Add(holder.GetComponent<RectTransform>()!, place.AnchorPoint, place.Offset);
        // The box is drawn at its design size and scaled to the placement on a face of its own, because the holder's
        // scale is the box's pop-in.
        var side = MathF.Min(place.Extent.X, place.Extent.Y);
        var face = Element(holder, "Face", Centre, Vector2.Zero, new Vector2(AdvBoxDesignSize, AdvBoxDesignSize));
        face.Transform.LocalScale = new Vector3(side / AdvBoxDesignSize, side / AdvBoxDesignSize, 1f);
        var ring = Icon(face, "Countdown", Sprites.Ring, Centre, Vector2.Zero, new Vector2(AdvBoxDesignSize, AdvBoxDesignSize), Color.FromHex(looks.Accent));
        ring.RaycastTarget = false;
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillAmount = 1f;
        var slider = holder.AddComponent<AdvSlider>();
        slider.Author(ring);
        var button = Button(face, "Button", Centre, Vector2.Zero, new Vector2(170f, 170f), looks.Skin[looks.Styles.GiftButton]);
        UiId.Declare(button.GameObject, AdvBoxId);
        var icon = ExtraRewardIconTemplate.Build(mergeMenu.Runtime);
        icon.Transform.SetParent(button.Transform, false);
        icon.GetComponent<RectTransform>()!.Place(Centre, Vector2.Zero, new Vector2(150f, 150f));
        Icon(button.GameObject, "AdvertisementMark", Sprites.Triangle, new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(56f, 56f), Color.FromHex(looks.AdvertisementMark)).RaycastTarget = false;
        var box = holder.AddComponent<AdvBoxButton>();
        box.Author(new AdvBoxButton.Authoring
        {
            Button = button,
            AdvSlider = slider,
            ExtraRewardIcon = icon.GetComponent<ExtraRewardIcon>()!,
            AnimationCurve = static t => Engine.Tweening.EaseFunctions.Evaluate(Engine.Tweening.Ease.OutBack, t),
        });
        holder.SetActive(false);
        return box;
    }

    private static void BuildSkipButton(GameObject mergeMenu, ScreenLooks looks, OfferBand band)
    {
        var (button, _) = OfferButton(mergeMenu, "SkipLevel", looks.SkipButton, looks.Skin[looks.Styles.SkipButton], "merge.skip", looks, band);
        UiId.Declare(button.GameObject, SkipId);
        var skip = button.GameObject.AddComponent<SkipLevelForAdvButton>();
        skip.Author(button, button.Transform.Find("AdvertisementMark")?.GameObject);

        // The manager stays on the menu itself, so it wakes and sleeps with the merge screen, not with its button.
        mergeMenu.AddComponent<AdvRewardsManager>().Author(skip);
    }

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

    /// <summary>
    /// An advertisement offer: the play mark at its left end, its phrase filling the rest, both sized from the
    /// button's height so that a placement alone reshapes it.
    /// </summary>
    private static (Button Button, Label Label) OfferButton(GameObject mergeMenu, string name, ScreenPlacement place, SkinStyle style, string phrase, ScreenLooks looks, OfferBand band)
    {
        var size = place.Extent;
        var button = Button(mergeMenu, name, place.AnchorPoint, place.Offset, size, style);
        band.Add(button.GetComponent<RectTransform>()!, place.AnchorPoint, place.Offset);
        var mark = size.Y * 0.45f;
        var markLeft = size.Y * 0.3f;
        Icon(button.GameObject, "AdvertisementMark", Sprites.Triangle, new Vector2(0f, 0.5f), new Vector2(markLeft + (mark * 0.5f), 0f), new Vector2(mark, mark), Color.FromHex(looks.AdvertisementMark)).RaycastTarget = false;
        var textLeft = markLeft + mark + (size.Y * 0.12f);
        var textWidth = size.X - textLeft - (size.Y * 0.2f);
        var label = Phrase(button.GameObject, "Text", phrase, new Vector2(0f, 0.5f), new Vector2(textLeft + (textWidth * 0.5f), 0f), new Vector2(textWidth, size.Y * 0.8f), size.Y * 0.5f, style);
        return (button, label);
    }

    /// <summary>One slot per chest a goal can have, each a reward token like the reward lists' (drawn at the look's size by the flight).</summary>
    private static RewardFlight BuildRewardFlight(GameObject root, ScreenLooks looks)
    {
        var layer = new GameObject(root.Runtime, "RewardFlight");
        layer.Transform.SetParent(root.Transform, false);
        var rect = layer.AddComponent<RectTransform>();
        rect.Stretch();
        var token = looks.Skin[looks.Styles.RewardToken];
        var size = new Vector2(170f, 170f);
        var slots = new ExtraRewardIcon[ContentFiles.Default.Read<BoardConfig>(BoardConfig.DataPath).Columns];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Element(layer, "Reward", Centre, Vector2.Zero, size);
            Panel(slot, "Back", Centre, Vector2.Zero, size, token).RaycastTarget = false;
            var icon = Icon(slot, "Icon", null, Centre, new Vector2(0f, 12f), size * 0.7f, Color.FromHex("#F7E3B5"));
            icon.RaycastTarget = false;
            var grade = Text(slot, "Grade", string.Empty, Centre, new Vector2(0f, -55f), new Vector2(120f, 56f), 46f, token);
            var reward = slot.AddComponent<ExtraRewardIcon>();
            reward.Author(new ExtraRewardIcon.Authoring { Icon = icon, ShovelGradeText = grade });
            slots[i] = reward;
        }

        var flight = layer.AddComponent<RewardFlight>();
        flight.Author(rect, slots, looks.RewardFlight);
        return flight;
    }

    private static TutorialHint BuildTutorialHint(GameObject root, ScreenLooks looks)
    {
        var place = looks.TutorialHint;
        var card = Panel(root, "TutorialHint", place.AnchorPoint, place.Offset, place.Extent, looks.TutorialHintCard);
        card.RaycastTarget = false;
        var words = Text(card.GameObject, "Words", string.Empty, Centre, Vector2.Zero, place.Extent - new Vector2(60f, 24f), looks.TutorialHintFontSize, looks.TutorialHintCard);
        words.Wrap = true;
        var text = words.ShowPhrase(TutorialHint.BuyKey);
        var hint = card.GameObject.AddComponent<TutorialHint>();
        hint.Author(text);
        card.GameObject.SetActive(false);
        return hint;
    }

    private static TutorialCanvas BuildTutorialCanvas(Transform rig, CanvasScaler interfaceScaler, TutorialHint hint, ScreenLooks looks)
    {
        var go = new GameObject(rig.GameObject.Runtime, "TutorialCanvas");
        go.Transform.SetParent(rig, false);
        go.AddComponent<Canvas>().SortOrder = 30;
        var scaler = go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<TutorialCanvas>();

        var hand = new GameObject(go.Runtime, "HandPointer");
        hand.Transform.SetParent(go.Transform, false);
        UiId.Declare(hand, TutorialId);
        var rect = hand.AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(220f, 300f));
        rect.Pivot = new Vector2(0.3f, 1f);

        var graphic = new GameObject(go.Runtime, "Graphic");
        graphic.Transform.SetParent(hand.Transform, false);
        var graphicRect = graphic.AddComponent<RectTransform>();
        graphicRect.Stretch();
        graphicRect.Pivot = new Vector2(0.3f, 1f);
        DrawHand(graphic, looks);

        var animator = graphic.AddComponent<Animator>();
        animator.Controller = HandController;
        var handAnimator = hand.AddComponent<HandPointerAnimator>();
        handAnimator.Author(animator);
        var pointer = hand.AddComponent<HandPointer>();
        pointer.Author(new HandPointer.Authoring
        {
            RectTransform = rect,
            HandPointerAnimator = handAnimator,
            MoveCurve = static t => Engine.Tweening.EaseFunctions.Evaluate(Engine.Tweening.Ease.InOutQuad, t),
            Duration = looks.HandDragDuration,
        });
        hand.AddComponent<HandPointerScaler>().Author(new HandPointerScaler.Authoring { RectTransform = rect, CanvasScaler = interfaceScaler });
        hand.SetActive(false);

        canvas.Author(new TutorialCanvas.Authoring { HandPointer = pointer, Hint = hint, CanvasScaler = scaler });
        return canvas;
    }

    /// <summary>A pointing hand, fingertip at the top: finger, palm and thumb over a darker rim.</summary>
    private static void DrawHand(GameObject graphic, ScreenLooks looks)
    {
        var skin = Color.FromHex(looks.Hand);
        var rimColor = Color.FromHex(looks.HandRim);
        var tip = new Vector2(0.3f, 1f);
        Part(graphic, "FingerRim", tip, new Vector2(0f, -66f), new Vector2(76f, 144f), rimColor, 38);
        Part(graphic, "PalmRim", tip, new Vector2(44f, -196f), new Vector2(176f, 168f), rimColor, 56);
        Part(graphic, "ThumbRim", tip, new Vector2(-34f, -176f), new Vector2(76f, 112f), rimColor, 38);
        Part(graphic, "Finger", tip, new Vector2(0f, -66f), new Vector2(60f, 128f), skin, 30);
        Part(graphic, "Palm", tip, new Vector2(44f, -196f), new Vector2(160f, 152f), skin, 50);
        Part(graphic, "Thumb", tip, new Vector2(-34f, -176f), new Vector2(60f, 96f), skin, 30);
    }

    private static void Part(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color color, int radius) =>
        Panel(parent, name, anchor, at, size, color, radius).RaycastTarget = false;

    /// <summary>Idle, a looping tap (press in, let go) and a held press for the drag; each trigger starts its state from anywhere.</summary>
    private static readonly AnimatorController HandController = new AnimatorController("HandPointer")
        .AddState("Idle", new AnimationClip(0.5f, true, static (hand, _) => hand.LocalScale = Vector3.One))
        .AddState(HandPointerAnimator.Click, new AnimationClip(0.9f, true, static (hand, t) => hand.LocalScale = Vector3.One * (t < 0.3f ? 1f - (0.5f * t) : t < 0.5f ? 0.85f + (0.75f * (t - 0.3f)) : 1f)))
        .AddState(HandPointerAnimator.Drag, new AnimationClip(0.3f, false, static (hand, t) => hand.LocalScale = Vector3.One * (1f - (0.12f * t))))
        .SetDefaultState("Idle")
        .AddAnyStateTransition(HandPointerAnimator.Click, HandPointerAnimator.Click)
        .AddAnyStateTransition(HandPointerAnimator.Drag, HandPointerAnimator.Drag);
}
