/*
 * Creates the whole menu as an object tree in code and wires its components together through their
 * Author and Bind calls. Build runs the helpers in order: header and rewards row first, then the
 * bar, whose cursor is passed on to both the amount display and the reward button, so that the two
 * read the same needle. Sizes, colours and timings come from the given config, apart from the
 * no-video line, which is read from the default content files. The class holds no state of its
 * own, so a second call makes a second tree.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI;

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

    /// <summary>
    /// The menu's Awake hides it, so the caller gets a screen that stays unseen until one of its
    /// Show methods runs. The reward container still needs the static data, which goes in through
    /// the menu's Initialize.
    /// </summary>
    public static LevelCompleteMenu Build(GameObject root, Game.UI.UI ui, LevelCompleteMenuConfig look)
    {
        var go = new GameObject(root.Runtime, "LevelCompleteMenu");
        go.Transform.SetParent(root.Transform, false);
        UiId.Declare(go, ScreenId);
        go.AddComponent<RectTransform>().Stretch();
        var group = go.AddComponent<CanvasGroup>();
        var menu = go.AddComponent<LevelCompleteMenu>();
        UiRootBuilder.RaiseAboveSpeedSwitch(go);

        var places = look.Layout;
        // Made with no sprite and zero size, then stretched over the parent. Its RaycastTarget is
        // left alone, unlike that of the decorative images below, because it has to catch the
        // presses.
        var backdrop = Icon(go, "Backdrop", null, Centre, Vector2.Zero, Vector2.Zero, Color.FromHex(places.Backdrop));
        backdrop.RectTransform.Stretch();

        var skin = look.Skin;
        var styles = look.Styles;
        var card = Panel(go, "Card", places.Card, skin[styles.Card]).GameObject;
        var header = BuildHeader(card, places, skin[styles.Ribbon]);

        Phrase(card, "RewardsCaption", "complete.rewards", places.RewardsCaption);
        // The row starts empty: icons are added when the menu is shown with reward ids, and the
        // layout group spaces and centres however many there are.
        var row = Element(card, "CollectedRewards", places.Rewards);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = places.RewardSpacing;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        var container = row.AddComponent<CollectedRewardContainer>();
        container.Author(new CollectedRewardContainerAuthoring { ExtraRewardIconPrefab = ExtraRewardIconTemplate.Path });

        // Has to come before the display and the reward button, since both are authored with this
        // cursor.
        var cursor = BuildBar(card, look);
        BuildRewardDisplay(card, ui, cursor, places, skin[styles.Amount]);
        var rewardButton = BuildRewardButton(card, ui, cursor, places, skin[styles.ClaimButton], skin[styles.AdBadge]);
        var nextStyle = skin[styles.NextButton];
        var next = Button(card, "NextButton", places.NextButton, nextStyle);
        UiId.Declare(next.GameObject, NextId);
        Phrase(next.GameObject, "Label", "complete.next", places.NextLabel, nextStyle);

        // Comes last because each part it hands over must exist by now. Until this call the menu's
        // Header, NextButton and RewardButton are null, despite their non-nullable types.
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

    /// <summary>
    /// Only the number label is bound to the header; the words on either side of it are separate
    /// phrases looked up by key. The "1" is the text shown until the header sets another.
    /// </summary>
    private static Header BuildHeader(GameObject card, LevelCompleteLayout places, SkinStyle style)
    {
        var ribbon = Panel(card, "Ribbon", places.Ribbon, style).GameObject;
        Phrase(ribbon, "Caption", "common.level", places.RibbonCaption, style);
        var number = Text(ribbon, "LevelNumber", "1", places.LevelNumber, style);
        Phrase(ribbon, "Complete", "complete.complete", places.Complete, style);
        var header = ribbon.AddComponent<Header>();
        header.Bind(number);
        return header;
    }

    /// <summary>
    /// Lays the zones edge to edge, centred on the frame, in config order. The widths are summed
    /// first because both the frame's size and the first zone's left edge depend on the total.
    /// </summary>
    private static MultiplierCursor BuildBar(GameObject card, LevelCompleteMenuConfig look)
    {
        var total = 0f;
        for (var i = 0; i < look.Zones.Length; i++)
        {
            total += look.Zones[i].Width;
        }

        var bar = look.Layout.Bar;
        // The frame margin is added once to the full width and height, so half of it shows on each
        // side of the centred zones.
        var frame = Panel(card, "MultiplierBar", Centre, new Vector2(bar.At[0], bar.At[1]), new Vector2(total + bar.Frame, bar.ZoneHeight + bar.Frame), look.Skin[look.Styles.Bar]).GameObject;
        frame.AddComponent<RewardMultiplierBar>();
        var zones = new MultiplierValue[look.Zones.Length];
        // Running left edge of the next zone, measured from the frame's middle. Widths of 100, 200
        // and 100 give a total of 400, a start at -200 and centres at -150, 0 and 150.
        var left = -total / 2f;
        for (var i = 0; i < look.Zones.Length; i++)
        {
            var zone = look.Zones[i];
            var centre = left + (zone.Width / 2f);
            left += zone.Width;
            var image = Panel(frame, "Zone" + (i + 1), Centre, Vector2.UnitX * centre, new Vector2(zone.Width, bar.ZoneHeight), Color.FromHex(zone.Color), bar.ZoneCorner);
            image.RaycastTarget = false;
            var label = Text(image.GameObject, "Value", string.Empty, Centre, Vector2.Zero, new Vector2(zone.Width - bar.ValueInset, bar.ValueHeight), bar.ValueFontSize, Color.FromHex(bar.ValueColour));
            // The component gets the zone's number together with its label and rectangle; the
            // array keeps these left to right for the cursor.
            var value = image.GameObject.AddComponent<MultiplierValue>();
            value.Author(new MultiplierValueAuthoring { Value = zone.Value, ValueText = label, Rect = image.RectTransform });
            zones[i] = value;
        }

        // The holder that moves: stem and tip are its children, so shifting this one rectangle
        // carries both. The overhangs make holder and stem taller than the zones.
        var needle = Element(frame, "Cursor", Centre, Vector2.Zero, new Vector2(look.CursorWidth, bar.ZoneHeight + bar.NeedleOverhang));
        var stem = Panel(needle, "Stem", Centre, Vector2.Zero, new Vector2(look.CursorWidth, bar.ZoneHeight + bar.StemOverhang), Color.FromHex(bar.Stem), bar.StemCorner);
        stem.RaycastTarget = false;
        var tip = Icon(needle, "Tip", Sprites.Triangle, bar.Tip);
        tip.RaycastTarget = false;
        tip.Transform.LocalRotation = Engine.MathUtil.FromEuler(0f, 0f, bar.TipTurn);
        var cursor = needle.AddComponent<MultiplierCursor>();
        // Position, length and speed of the sweep are taken from the config as they stand, not
        // worked out from the summed zone widths, so changing a zone's width leaves them
        // unchanged.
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

    /// <summary>
    /// The money view sits on the amount label's own object and must be bound to it, because its
    /// SetText does nothing without a label. The display then receives that view along with the
    /// cursor and the UI.
    /// </summary>
    private static void BuildRewardDisplay(GameObject card, Game.UI.UI ui, MultiplierCursor cursor, LevelCompleteLayout places, SkinStyle style)
    {
        var panel = Panel(card, "MultipliedReward", places.Amount, style).GameObject;
        Icon(panel, "Coin", Sprites.Circle, places.AmountCoin).RaycastTarget = false;
        var amount = Text(panel, "Amount", "0", places.AmountText, style);
        var money = amount.GameObject.AddComponent<MoneyView>();
        money.Bind(amount);
        var display = panel.AddComponent<RewardDisplay>();
        display.Author(new RewardDisplayAuthoring { MoneyView = money, UI = ui, Cursor = cursor });
    }

    /// <summary>
    /// The multiplier label starts empty and is handed to the button component with the cursor. The
    /// note is built before that component, which takes it as one of its parts.
    /// </summary>
    private static RewardMultiplierButton BuildRewardButton(GameObject card, Game.UI.UI ui, MultiplierCursor cursor, LevelCompleteLayout places, SkinStyle style, SkinStyle adBadge)
    {
        var button = Button(card, "RewardButton", places.RewardButton, style);
        UiId.Declare(button.GameObject, ClaimId);
        var face = button.GameObject;
        var badge = Panel(face, "AdBadge", places.AdBadge, adBadge);
        badge.RaycastTarget = false;
        Icon(badge.GameObject, "Play", Sprites.Triangle, places.AdPlay).RaycastTarget = false;
        Phrase(badge.GameObject, "Ad", "common.ad", places.AdWord, adBadge);
        var claim = Phrase(face, "Claim", "common.claim", places.Claim, style);
        var times = Text(face, "Times", "x", places.Times, style);
        var multiplier = Text(face, "Multiplier", string.Empty, places.Multiplier, style);
        // These three labels are the words the note stands in for; the advertisement badge is not
        // among them.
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
        var flow = ScreenFlow.Read(ContentFiles.Default);
        var line = Text(card, "NoVideo", string.Empty, flow.NoVideoLine);
        line.Wrap = true;
        var note = face.AddComponent<NoVideoNote>();
        // The canvas group goes on the button's face, so its alpha covers the button and its
        // children but not the line, whose parent is the card.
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
