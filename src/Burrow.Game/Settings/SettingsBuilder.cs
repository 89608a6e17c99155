/*
 * Builds the settings panel and the gear button that opens it, with sizes and colours read from
 * SettingsLook. Build makes the panel first, then the button that is handed it. BuildPanel lays
 * out the header and the rows, puts a slider or a choice button on each row, gives them all to the
 * panel's Author, adds the key hints and leaves the canvas inactive. Rows are found by the numeric
 * value of SettingsRow, so that enum, RowPhrases and ChoiceIds must keep the same order.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.Settings;

/// <summary>
/// The settings: the gear on the play menu (beside the music button) and the panel on a canvas of its own above the
/// interface, the speed switch, the dimming screens and the leaderboard, whose shade takes every press while it is
/// open: the header with the close button, one row a setting and the key hints.
/// </summary>
public static class SettingsBuilder
{
    /// <summary>The stable ids of the settings, the gear that opens them and their close button (see <see cref="UiId"/>).</summary>
    public const string ScreenId = "settings";

    public const string OpenId = "hud.settings";

    public const string CloseId = "settings.close";

    /// <summary>The ids of the rows' buttons, by row; the sliders of the volumes have none.</summary>
    public static readonly string[] ChoiceIds = ["settings.music", "settings.effects", "settings.language", "settings.full-screen", "settings.reduced-motion", "settings.pause-on-focus"];

    /// <summary>Above the leaderboard (25), under the tutorial's hand (30).</summary>
    public const int SortOrder = 26;

    /// <summary>
    /// The phrase key of each row's name, from the top down; its length sets how many rows are
    /// made. The strings match ChoiceIds but serve as phrase keys, not as button ids, so a new row
    /// needs an entry in both.
    /// </summary>
    private static readonly string[] RowPhrases = ["settings.music", "settings.effects", "settings.language", "settings.full-screen", "settings.reduced-motion", "settings.pause-on-focus"];

    /// <summary>
    /// Each word ends two phrase keys: "buy" gives "settings.key.buy" for the key and
    /// "settings.keys.buy" for what it does, so a new hint needs both phrases.
    /// </summary>
    private static readonly string[] KeyHints = ["buy", "drop", "sell", "move", "confirm", "music", "back"];

    /// <summary>
    /// The returned panel is fully wired but still closed.
    /// </summary>
    public static SettingsPanel Build(GameObject playMenu, Transform rig, IMusicSwitch musicSwitch)
    {
        var look = SettingsLook.Read(ContentFiles.Default);
        var panel = BuildPanel(rig, look, musicSwitch);
        var button = Button(playMenu, "Settings", look.Gear.Button);
        UiId.Declare(button.GameObject, OpenId);
        // The icon lies over the button, so it lets the pointer through and the press reaches the
        // button.
        Icon(button.GameObject, "Gear", SettingsSprites.Gear, look.Gear.Icon).RaycastTarget = false;
        button.GameObject.AddComponent<SettingsButton>().Author(panel, button);
        return panel;
    }

    private static SettingsPanel BuildPanel(Transform rig, SettingsLook look, IMusicSwitch musicSwitch)
    {
        var go = OverlayPanel.Canvas(rig, "SettingsPanel", ScreenId, SortOrder, look.Shade);
        var looks = look.Panel;
        var card = Panel(go, "Panel", looks.Panel).GameObject;
        var close = OverlayPanel.Header(card, looks.Header, "Gear", SettingsSprites.Gear, looks.Icon, "settings.title", looks.Title, looks.Close, looks.Cross, CloseId);

        // Added before the rows because the choice buttons' press handlers capture it; its Author
        // has to wait until those controls exist.
        var view = go.AddComponent<SettingsPanel>();
        var rows = new RectTransform[RowPhrases.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(card, look.Rows, i);
        }

        view.Author(new SettingsPanel.Authoring
        {
            Music = Slider(rows[(int)SettingsRow.Music].GameObject, look.Rows),
            Effects = Slider(rows[(int)SettingsRow.Effects].GameObject, look.Rows),
            Language = Choice(rows, SettingsRow.Language, look.Rows, view),
            FullScreen = Choice(rows, SettingsRow.FullScreen, look.Rows, view),
            ReducedMotion = Choice(rows, SettingsRow.ReducedMotion, look.Rows, view),
            PauseOnFocusLoss = Choice(rows, SettingsRow.PauseOnFocusLoss, look.Rows, view),
            Rows = rows,
            MusicSwitch = musicSwitch,
            Close = close,
        });
        BuildKeys(card, look.Keys);
        go.SetActive(false);
        return view;
    }

    private static RectTransform Row(GameObject card, SettingsRowsLayout looks, int index)
    {
        var row = Panel(card, "Row", looks.Row);
        row.RaycastTarget = false;
        var rect = row.RectTransform;
        // Every row starts at the same authored place and is lowered by its index: with a spacing
        // of 60, row 0 stays put and row 2 sits 120 lower.
        rect.AnchoredPosition -= new Vector2(0f, index * looks.Spacing);
        Phrase(row.GameObject, "Name", RowPhrases[index], looks.Label).Alignment = UiAlignment.MiddleLeft;
        return rect;
    }

    private static SettingSlider Slider(GameObject row, SettingsRowsLayout looks)
    {
        var track = Panel(row, "Track", looks.Track);
        // The slider component sits on the track, so the track takes the pointer, while the fill
        // and knob drawn over it must let it through.
        track.RaycastTarget = true;
        var fill = Panel(track.GameObject, "Fill", looks.Fill);
        fill.RaycastTarget = false;
        // SettingSlider shows its share through FillAmount, which needs a filling method;
        // horizontal makes the fill follow the knob.
        fill.FillMethod = ImageFillMethod.Horizontal;
        var knob = Icon(track.GameObject, "Knob", Sprites.Circle, looks.Knob);
        knob.RaycastTarget = false;
        var value = Text(row, "Value", string.Empty, looks.Value);
        var slider = track.GameObject.AddComponent<SettingSlider>();
        // Comes before the first Show, which draws nothing without a track. The slider's shown
        // step starts at -1, so that first Show writes the empty figure even for a value of 0, as
        // "0%".
        slider.Author(track.RectTransform, fill, knob.RectTransform, value);
        return slider;
    }

    /// <summary>
    /// Needs the row already built, since the button is placed on it, and takes its id from
    /// ChoiceIds by the same index.
    /// </summary>
    private static SettingChoice Choice(RectTransform[] rows, SettingsRow row, SettingsRowsLayout looks, SettingsPanel panel)
    {
        var holder = rows[(int)row].GameObject;
        var button = Button(holder, "Choice", looks.Choice);
        UiId.Declare(button.GameObject, ChoiceIds[(int)row]);
        var lamp = Icon(button.GameObject, "Lamp", Sprites.Circle, looks.Lamp);
        lamp.RaycastTarget = false;
        // The words begin as the off phrase and change once the panel calls ShowSwitch or
        // ShowName.
        var words = Phrase(button.GameObject, "Words", SettingChoice.OffPhrase, looks.ChoiceWords);
        var choice = button.GameObject.AddComponent<SettingChoice>();
        // The handler captures its own row, so one panel method serves all the choices and can
        // tell which was pressed.
        choice.Author(button, words, lamp, Color.FromHex(looks.LampOn), Color.FromHex(looks.LampOff), () => panel.OnChoicePressed(row));
        return choice;
    }

    private static void BuildKeys(GameObject card, SettingsKeysLayout looks)
    {
        var panel = Panel(card, "Keys", looks.Panel);
        panel.RaycastTarget = false;
        Phrase(panel.GameObject, "Title", "settings.keys", looks.Title);
        for (var i = 0; i < KeyHints.Length; i++)
        {
            // The key and its action share this offset, which keeps them on one line: with a line
            // spacing of 20, the third hint (i = 2) sits 40 below the first.
            var lower = new Vector2(0f, i * looks.LineSpacing);
            Phrase(panel.GameObject, "Key", "settings.key." + KeyHints[i], looks.Key).RectTransform.AnchoredPosition -= lower;
            var action = Phrase(panel.GameObject, "Action", "settings.keys." + KeyHints[i], looks.Action);
            action.Alignment = UiAlignment.MiddleLeft;
            action.RectTransform.AnchoredPosition -= lower;
        }
    }
}
