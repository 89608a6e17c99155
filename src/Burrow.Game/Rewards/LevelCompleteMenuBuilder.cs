/*
 * Assembles the level-complete menu as a tree of objects in code and hands the finished parts to
 * the components that run it. Build makes the root, backdrop and card, then calls a helper for
 * each larger piece of the card, and ends by authoring the LevelCompleteMenu it returns. The bar
 * has to come before the amount panel and the claim button, because both are given the
 * MultiplierCursor that BuildBar returns. Zones, cursor values and appear timings come from the
 * LevelCompleteMenuConfig, while the no-video line reads its own settings from ScreenFlow. Nothing
 * is kept between calls, so a second Build makes a second menu.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.Rewards;

/// <summary>
/// Builds the level-complete menu under the UI root: a dimmed backdrop that keeps presses off the board, and a card
/// with the level header, the collected rewards, the multiplier bar with its sweeping cursor, the multiplied amount,
/// the reward button (an advertisement for the multiplied coins) and the next button (the plain reward).
/// </summary>
public static class LevelCompleteMenuBuilder
{
    /// <summary>The stable ids of the level-complete menu and its buttons (see <see cref="UiId"/>).</summary>
    public const string ScreenId = "level-complete";

    /// <summary>The multiplied level reward, through an advertisement.</summary>
    public const string ClaimId = "level-complete.claim";

    public const string NextId = "level-complete.next";

    private static readonly Color CoinColor = Color.FromHex("#FFC93C");
    /// <summary>
    /// Offset of the bar from the card's centre. The amount panel and the claim button have their
    /// own fixed offsets, so they do not follow when this changes.
    /// </summary>
    private const float BarY = 0f;
    /// <summary>
    /// The frame and the cursor are sized from this, so they grow with it: 110 gives a frame 146
    /// high, a stem of 160 and a needle of 180, which keeps the cursor taller than the frame.
    /// </summary>
    private const float ZoneHeight = 110f;

    public static LevelCompleteMenu Build(GameObject root, Game.UI.UI ui, LevelCompleteMenuConfig look)
    {
        var go = new GameObject(root.Runtime, "LevelCompleteMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, ScreenId);
        go.AddComponent<RectTransform>().Stretch();
        // Sits on the menu's root, above both backdrop and card, so one alpha covers the whole
        // menu.
        var group = go.AddComponent<CanvasGroup>();
        var menu = go.AddComponent<LevelCompleteMenu>();
        UiRootBuilder.RaiseAboveSpeedSwitch(go);

        // Unlike the decorative images further down, this one keeps its raycast target, because it
        // has to catch the presses meant for the board. The fixed size is only a start; the
        // stretch that follows fits it to the menu's root.
        var backdrop = Icon(go, "Backdrop", null, Centre, Vector2.Zero, new Vector2(1080f, 1920f), new Color(0.05f, 0.08f, 0.14f, 0.72f));
        backdrop.RectTransform.Stretch();

        // Below the row of round buttons under the top bar (leaderboard, game speed), which show dimmed behind the
        // backdrop, and clear of the top bar, whose coins count up as the reward is paid.
        var skin = look.Skin;
        var styles = look.Styles;
        var card = Panel(go, "Card", Centre, new Vector2(0f, -110f), new Vector2(980f, 1360f), skin[styles.Card]).GameObject;
        var header = BuildHeader(card, skin[styles.Ribbon]);

        Phrase(card, "RewardsCaption", "complete.rewards", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(600f, 60f), 44f, Color.FromHex("#6B7785"));
        // Built empty: the container gets only the path of the icon template, and the layout group
        // centres whatever icons are put in the row, 24 units apart.
        var row = Element(card, "CollectedRewards", new Vector2(0.5f, 1f), new Vector2(0f, -415f), new Vector2(900f, 160f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        var container = row.AddComponent<CollectedRewardContainer>();
        container.Author(new CollectedRewardContainerAuthoring { ExtraRewardIconPrefab = ExtraRewardIconTemplate.Path });

        var cursor = BuildBar(card, look);
        BuildRewardDisplay(card, ui, cursor, skin[styles.Amount]);
        var rewardButton = BuildRewardButton(card, ui, cursor, skin[styles.ClaimButton], skin[styles.AdBadge]);
        var nextStyle = skin[styles.NextButton];
        var next = Button(card, "NextButton", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(420f, 130f), nextStyle);
        UiId.Declare(next.GameObject, NextId);
        Phrase(next.GameObject, "Label", "complete.next", Centre, Vector2.Zero, new Vector2(380f, 100f), 62f, nextStyle);

        // Comes last because it needs the parts from all the helpers. The menu component has been
        // on the root since the start, but has none of these parts before this call.
        menu.Author(new LevelCompleteMenuAuthoring
        {
            Header = header,
            NextButton = next,
            RewardButton = rewardButton,
            CanvasGroup = group,
            CollectedRewardContainer = container,
            AppearDelay = look.AppearDelay,
            AppearDuration = look.AppearDuration,
        });
        return menu;
    }

    private static Header BuildHeader(GameObject card, SkinStyle style)
    {
        var ribbon = Panel(card, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(860f, 190f), style).GameObject;
        Phrase(ribbon, "Caption", "common.level", Centre, new Vector2(-150f, 30f), new Vector2(300f, 70f), 56f, style);
        // Separate from the caption, so that the header bound to it can change the number and
        // leave the keyed word alone.
        var number = Text(ribbon, "LevelNumber", "1", Centre, new Vector2(80f, 30f), new Vector2(200f, 110f), 96f, style);
        Phrase(ribbon, "Complete", "complete.complete", Centre, new Vector2(0f, -55f), new Vector2(700f, 70f), 60f, style);
        var header = ribbon.AddComponent<Header>();
        header.Bind(number);
        return header;
    }

    private static MultiplierCursor BuildBar(GameObject card, LevelCompleteMenuConfig look)
    {
        var total = 0f;
        for (var i = 0; i < look.Zones.Length; i++)
        {
            total += look.Zones[i].Width;
        }

        // The extra 36 leaves a margin of 18 around the zones. Zones and cursor are all centred on
        // this frame, so x = 0 is the middle of the bar for each of them.
        var frame = Panel(card, "MultiplierBar", Centre, new Vector2(0f, BarY), new Vector2(total + 36f, ZoneHeight + 36f), look.Skin[look.Styles.Bar]).GameObject;
        frame.AddComponent<RewardMultiplierBar>();
        var zones = new MultiplierValue[look.Zones.Length];
        // The zones are laid side by side from the left end, centred as a whole. Widths 100, 200
        // and 100 give a total of 400, a start at -200 and centres at -150, 0 and 150.
        var left = -total / 2f;
        for (var i = 0; i < look.Zones.Length; i++)
        {
            var zone = look.Zones[i];
            var centre = left + (zone.Width / 2f);
            left += zone.Width;
            var image = Panel(frame, "Zone" + (i + 1), Centre, new Vector2(centre, 0f), new Vector2(zone.Width, ZoneHeight), Color.FromHex(zone.Color), 18);
            image.RaycastTarget = false;
            var label = Text(image.GameObject, "Value", string.Empty, Centre, Vector2.Zero, new Vector2(zone.Width - 10f, 80f), 58f, Color.White);
            var value = image.GameObject.AddComponent<MultiplierValue>();
            // The rect is also the zone's hit extent: the cursor compares its own anchored x with
            // the zone's directly, so both must stay children of the frame with the same anchor.
            value.Author(new MultiplierValueAuthoring { Value = zone.Value, ValueText = label, Rect = image.RectTransform });
            zones[i] = value;
        }

        // The needle's width counts in the overlap test, the stem and the wider tip do not. With a
        // width of 10, a cursor moving right over a border at -100 enters the next zone at -105
        // and leaves the old one at -95.
        var needle = Element(frame, "Cursor", Centre, Vector2.Zero, new Vector2(look.CursorWidth, ZoneHeight + 70f));
        var stem = Panel(needle, "Stem", Centre, Vector2.Zero, new Vector2(look.CursorWidth, ZoneHeight + 50f), Color.White, 6);
        stem.RaycastTarget = false;
        var tip = Icon(needle, "Tip", Sprites.Triangle, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(64f, 64f), Color.White);
        tip.RaycastTarget = false;
        // The claim button uses the same sprite unturned as its play sign; the quarter turn here
        // points it down at the bar.
        tip.Transform.LocalRotation = Engine.MathUtil.FromEuler(0f, 0f, -90f);
        var cursor = needle.AddComponent<MultiplierCursor>();
        // The zones must all be built by now, since Author copies the array. XPosition is not
        // derived from the zone widths: with zones reaching ±450 and an XPosition of 400, the
        // cursor turns 50 short of each end. A Lenght of 1 gives the full sweep; 0.5 would turn
        // back at the middle, and more than 1 makes the cursor wait at the right end.
        cursor.Author(new MultiplierCursorAuthoring
        {
            Rect = needle.GetComponent<RectTransform>()!,
            XPosition = look.CursorXPosition,
            Lenght = look.CursorLenght,
            MoveSpeed = look.CursorMoveSpeed,
            Zones = zones,
        });
        return cursor;
    }

    private static void BuildRewardDisplay(GameObject card, Game.UI.UI ui, MultiplierCursor cursor, SkinStyle style)
    {
        var panel = Panel(card, "MultipliedReward", Centre, new Vector2(0f, -170f), new Vector2(420f, 120f), style).GameObject;
        Icon(panel, "Coin", Sprites.Circle, Centre, new Vector2(-130f, 0f), new Vector2(88f, 88f), CoinColor).RaycastTarget = false;
        var amount = Text(panel, "Amount", "0", Centre, new Vector2(50f, 0f), new Vector2(260f, 100f), 70f, style);
        var money = amount.GameObject.AddComponent<MoneyView>();
        money.Bind(amount);
        var display = panel.AddComponent<RewardDisplay>();
        // Takes the same cursor as the claim button, so the amount shown and the multiplier on the
        // button follow one source.
        display.Author(new RewardDisplayAuthoring { MoneyView = money, UI = ui, Cursor = cursor });
    }

    private static RewardMultiplierButton BuildRewardButton(GameObject card, Game.UI.UI ui, MultiplierCursor cursor, SkinStyle style, SkinStyle adBadge)
    {
        var button = Button(card, "RewardButton", Centre, new Vector2(0f, -360f), new Vector2(620f, 190f), style);
        UiId.Declare(button.GameObject, ClaimId);
        var face = button.GameObject;
        var badge = Panel(face, "AdBadge", Centre, new Vector2(-215f, 0f), new Vector2(130f, 110f), adBadge);
        // The badge and its sign lie on the button's face, so they let presses through to the
        // button.
        badge.RaycastTarget = false;
        Icon(badge.GameObject, "Play", Sprites.Triangle, Centre, new Vector2(0f, 14f), new Vector2(56f, 56f), Color.White).RaycastTarget = false;
        Phrase(badge.GameObject, "Ad", "common.ad", Centre, new Vector2(0f, -32f), new Vector2(100f, 40f), 32f, adBadge);
        var claim = Phrase(face, "Claim", "common.claim", Centre, new Vector2(60f, 45f), new Vector2(360f, 70f), 54f, style);
        var times = Text(face, "Times", "x", Centre, new Vector2(20f, -35f), new Vector2(60f, 80f), 64f, style);
        var multiplier = Text(face, "Multiplier", string.Empty, Centre, new Vector2(90f, -35f), new Vector2(120f, 90f), 78f, style);
        // Only the three texts are handed over as words to be replaced; the badge is not among
        // them.
        var noVideo = BuildNoVideoNote(card, face, [claim.GameObject, times.GameObject, multiplier.GameObject]);
        var reward = face.AddComponent<RewardMultiplierButton>();
        reward.Author(new RewardMultiplierButtonAuthoring { Text = multiplier, Button = button, Cursor = cursor, UI = ui, NoVideo = noVideo });
        return reward;
    }

    /// <summary>
    /// The button's line for when no video can be had, in place of its words, and its faded look meanwhile. The line
    /// lies on the card over the button, so that it stays crisp while the button fades.
    /// </summary>
    private static NoVideoNote BuildNoVideoNote(GameObject card, GameObject face, GameObject[] words)
    {
        // Read from the default content files, not from the menu's config, so a change of look
        // does not alter this line or its fade.
        var flow = ScreenFlow.Read(ContentFiles.Default);
        var line = Text(card, "NoVideo", string.Empty, flow.NoVideoLine);
        line.Wrap = true;
        var note = face.AddComponent<NoVideoNote>();
        // The canvas group goes on the button itself, apart from the one on the menu's root, so
        // the button can fade while the rest of the card stays as it is.
        note.Author(new NoVideoNote.Authoring
        {
            Offer = face.AddComponent<CanvasGroup>(),
            Words = words,
            Line = line,
            FadedAlpha = flow.NoVideoFadedAlpha,
        });
        return note;
    }
}
