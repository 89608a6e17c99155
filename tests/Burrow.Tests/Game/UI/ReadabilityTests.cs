using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.UI;

/// <summary>
/// Every text of the interface reads: its colour against what lies under it meets a contrast ratio of 4.5:1, or 3:1
/// for large text (24 px and up at 540x960, or 18.66 px and up in bold), and no text is set smaller than 14 px at
/// 540x960 (half the 1080x1920 canvas). What lies under a letter is its rim when the text has an opaque rim at least
/// <see cref="RimThatCounts"/> canvas units wide (1.5 px at 540x960), and otherwise the face it is written on, with
/// and without the face's sheen. The texts' looks come from the screens' tables under UI/ and the skin's styles;
/// what each is written on is declared here, and every text the tables hold must be.
/// </summary>
public sealed class ReadabilityTests
{
    private const float RimThatCounts = 3f;
    private const float CanvasPerPixel = 2f;

    /// <summary>
    /// Each text of the screens' tables (a member that gives a FontSize): its table, its path, the style it wears when
    /// its own entry names none (the builder dresses it in its panel's), and what it is written on: styles of the skin,
    /// "@Path" for the Colour of another member of the same table, "World" for the scene (only a rim makes it read).
    /// </summary>
    private static readonly (string Table, string Path, string? Wears, string On)[] Texts =
    [
        ("Advertisement", "Title", "Header", "Header"),
        ("Advertisement", "Pitch", null, "Card"),
        ("Advertisement", "Small", null, "Card"),
        ("Advertisement", "Countdown", null, "Card"),
        ("GoalPreview", "Chest.LevelCaption", null, "Card"),
        ("GoalPreview", "Chest.LevelNumber", null, "Card"),
        ("GoalPreview", "Chest.Count", null, "Badge"),
        ("GoalPreview", "Chest.Caption", null, "Card"),
        ("GoalPreview", "Boss.Title", null, "DarkCard"),
        ("GoalPreview", "Boss.Caption", null, "DarkCard"),
        ("Leaderboard", "Button.Label", null, "RoundGold"),
        ("Leaderboard", "Panel.Title", null, "Header"),
        ("Leaderboard", "Panel.Empty", null, "List"),
        ("Leaderboard", "Panel.Status", null, "Card"),
        ("Leaderboard", "Panel.DailyLabel", null, "Primary"),
        ("Leaderboard", "Panel.DailyNote", null, "Card"),
        ("Leaderboard", "Panel.ResultTitle", null, "Badge"),
        ("Leaderboard", "Panel.ResultScore", null, "Badge"),
        ("Leaderboard", "Panel.ResultBest", null, "Badge"),
        ("Leaderboard", "Panel.ResultRank", null, "Badge"),
        ("Leaderboard", "Row.Rank", null, "Row"),
        ("Leaderboard", "Row.Name", null, "Row"),
        ("Leaderboard", "Row.Coins", null, "Row"),
        ("LevelCompleteMenu", "Layout.RibbonCaption", "Ribbon", "Ribbon"),
        ("LevelCompleteMenu", "Layout.LevelNumber", "Ribbon", "Ribbon"),
        ("LevelCompleteMenu", "Layout.Complete", "Ribbon", "Ribbon"),
        ("LevelCompleteMenu", "Layout.RewardsCaption", null, "Card"),
        ("LevelCompleteMenu", "Layout.AmountText", "Well", "Well"),
        ("LevelCompleteMenu", "Layout.AdWord", "AdBadge", "AdBadge"),
        ("LevelCompleteMenu", "Layout.Claim", "Primary", "Primary"),
        ("LevelCompleteMenu", "Layout.Times", "Primary", "Primary"),
        ("LevelCompleteMenu", "Layout.Multiplier", "Primary", "Primary"),
        ("LevelCompleteMenu", "Layout.NextLabel", "Secondary", "Secondary"),
        ("MergeScreenLayout", "TopBar.LevelCaption", null, "Bar"),
        ("MergeScreenLayout", "TopBar.LevelNumber", null, "Bar"),
        ("MergeScreenLayout", "TopBar.Amount", null, "Well"),
        ("MergeScreenLayout", "TopBar.Count", null, "Badge"),
        // The progress bar's figures and caption lie on its well, and on its fill once the bar has filled under them.
        ("MergeScreenLayout", "MergeMenu.Purchased", null, "Well|@MergeMenu.ProgressFill"),
        ("MergeScreenLayout", "MergeMenu.Slash", null, "Well|@MergeMenu.ProgressFill"),
        ("MergeScreenLayout", "MergeMenu.Target", null, "Well|@MergeMenu.ProgressFill"),
        ("MergeScreenLayout", "MergeMenu.Caption", null, "Well|@MergeMenu.ProgressFill"),
        ("MergeScreenLayout", "MergeMenu.Grade", null, "@MergeMenu.GradeBack"),
        ("MergeScreenLayout", "MergeMenu.BuyTitle", null, "Primary"),
        ("MergeScreenLayout", "MergeMenu.Price", null, "Primary"),
        ("MergeScreenLayout", "MergeMenu.Reason", null, "Refusal"),
        ("MergeScreenLayout", "MergeMenu.GrowthWords", null, "Refusal"),
        ("MergeScreenLayout", "MergeMenu.DropTitle", null, "Drop"),
        ("MergeScreenLayout", "MergeMenu.TrashTitle", null, "Danger"),
        ("MergeScreenLayout", "Overlays.Earned", null, "World"),
        ("MergeScreenLayout", "Overlays.SpeedLabel", null, "RoundPurple"),
        ("OfflineReward", "Title", null, "Card"),
        ("OfflineReward", "NothingYet", null, "Card"),
        ("OfflineReward", "IncomingCaption", null, "Card"),
        ("OfflineReward", "RewardText", null, "Primary"),
        ("OfflineReward", "NextText", null, "Secondary"),
        ("OfflineReward", "PiggyBank.Multiplier", null, "Dark"),
        ("OfflineReward", "PiggyBank.Countdown", null, "Dark"),
        ("ScreenFlow", "Verdict.Title", null, "Card"),
        ("ScreenFlow", "Verdict.GoalCaption", null, "Card"),
        ("ScreenFlow", "Verdict.GoalFigure", null, "Card"),
        ("ScreenFlow", "Verdict.Hint", null, "Card"),
        ("ScreenFlow", "Verdict.ButtonLabel", null, "Primary"),
        ("ScreenFlow", "NoVideoLine", null, "Card"),
        ("ScreenLooks", "RewardToken.Grade", "Token", "Token"),
        ("Settings", "Panel.Title", null, "Header"),
        ("Settings", "Rows.Label", null, "Row"),
        ("Settings", "Rows.Value", null, "Row"),
        ("Settings", "Rows.ChoiceWords", null, "Secondary"),
        ("Settings", "Keys.Title", null, "List"),
        ("Settings", "Keys.Key", null, "List"),
        ("Settings", "Keys.Action", null, "List"),
        ("ShovelReward", "Title", null, "Card"),
        ("ShovelReward", "HeaderCaption", null, "Chip"),
        ("ShovelReward", "HeaderNumber", null, "Chip"),
        ("ShovelReward", "ExtraCaption", null, "Card"),
        ("ShovelReward", "RewardText", null, "Primary"),
        ("ShovelReward", "BackText", null, "Secondary"),
        ("Tutorial", "Hint.Words", "DarkCard", "DarkCard"),
    ];

    [Fact]
    public void EveryTextOfTheScreensTablesIsDeclaredWithWhatItIsWrittenOn()
    {
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFiles.Default.Root, "UI"), "*.json"))
        {
            var table = Path.GetFileNameWithoutExtension(file);
            if (table != "Skin")
            {
                Collect(Read(table), table, string.Empty, found);
            }
        }

        // The offers' words are sized in parts of the button's height, and the multiplier bar's are checked on its zones.
        found.Remove("ScreenLooks:Offer");
        found.Remove("LevelCompleteMenu:Layout.Bar");
        Assert.Equal(found.Order(StringComparer.Ordinal), Texts.Select(t => $"{t.Table}:{t.Path}").Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EveryTextReadsOnWhatItIsWrittenOnAndIsAtLeast14Pixels()
    {
        var skin = Skin();
        var faults = new List<string>();
        foreach (var (table, path, wears, on) in Texts)
        {
            var entry = Member(Read(table), path);
            var style = (string?)entry["Style"] ?? wears;
            var look = style is null
                ? new Words(Colour((string)entry["Colour"]!), Colour("#00000000"), 0f, (bool?)entry["Plain"] != true)
                : StyleWords(skin, style);
            var backs = new List<(string Name, Rgba Colour)>();
            foreach (var part in on.Split('|'))
            {
                if (part == "World")
                {
                    backs.Add(("the world", default));
                }
                else if (part.StartsWith('@'))
                {
                    backs.Add((part, Colour((string)Member(Read(table), part[1..])["Colour"]!)));
                }
                else
                {
                    backs.AddRange(Faces(skin, part));
                }
            }

            Check($"{table}.json {path}", look, (float)entry["FontSize"]!, backs, faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheOffersAndTheMultiplierBarsFiguresReadOnTheirButtonsAndOnEveryZone()
    {
        var skin = Skin();
        var faults = new List<string>();
        var looks = Read("ScreenLooks");
        var offerFont = (float)looks["Offer"]!["FontSize"]! * (float)looks["SkipButton"]!["Size"]![1]!;
        var styles = looks["Styles"]!;
        foreach (var offer in new[] { "SkipButton", "BoostButton" })
        {
            var style = (string)styles[offer]!;
            Check($"ScreenLooks.json {offer}", StyleWords(skin, style), offerFont, Faces(skin, style), faults);
        }

        var menu = Read("LevelCompleteMenu");
        var bar = menu["Layout"]!["Bar"]!;
        var figures = new Words(Colour((string)bar["ValueColour"]!), Colour("#00000000"), 0f, true);
        var zones = menu["Zones"]!.AsArray().Select(z => ($"the zone {(string)z!["Color"]!}", Colour((string)z["Color"]!))).ToList();
        Check("LevelCompleteMenu.json Layout.Bar.Value", figures, (float)bar["ValueFontSize"]!, zones, faults);

        var dark = (string)Read("OfflineReward")["PiggyBank"]!["Button"]!["Style"]!;
        var countdown = Read("OfflineReward")["PiggyBank"]!["Countdown"]!;
        var boosted = new Words(Colour((string)looks["BoostedCountdown"]!), Colour("#00000000"), 0f, true);
        Check("ScreenLooks.json BoostedCountdown", boosted, (float)countdown["FontSize"]!, Faces(skin, dark), faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A style's own words on its own face: whichever text wears it elsewhere, the pair reads at large sizes.</summary>
    [Fact]
    public void EverySkinStylesWordsReadOnItsFace()
    {
        var skin = Skin();
        var faults = new List<string>();
        foreach (var (name, _) in skin)
        {
            var faces = Faces(skin, name);
            if (faces.TrueForAll(f => f.Colour.A == 0))
            {
                // Its face is clear: the words lie on the world.
                faces = [("the world", default)];
            }

            Check($"Skin.json {name}", StyleWords(skin, name), 24f * CanvasPerPixel, faces, faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(string text, Words words, float fontSize, List<(string Name, Rgba Colour)> backs, List<string> faults)
    {
        var pixels = fontSize / CanvasPerPixel;
        if (pixels < 14f)
        {
            faults.Add($"{text}: {pixels.ToString(CultureInfo.InvariantCulture)} px at 540x960, below 14 px");
        }

        var large = pixels >= 24f || (words.Bold && pixels >= 18.66f);
        var needed = large ? 3.0 : 4.5;
        if (words.Rim.A == 255 && words.RimWidth >= RimThatCounts)
        {
            backs = [("its rim", words.Rim)];
        }

        foreach (var (name, colour) in backs)
        {
            var ratio = colour.A == 0 ? 1.0 : Contrast(words.Colour, colour);
            if (ratio < needed)
            {
                faults.Add($"{text}: {ratio.ToString("0.00", CultureInfo.InvariantCulture)}:1 on {name}, below {needed.ToString(CultureInfo.InvariantCulture)}:1 for {(large ? "large" : "small")} text");
            }
        }
    }

    /// <summary>A style's face: its fill, and the fill under its sheen (the upper half).</summary>
    private static List<(string Name, Rgba Colour)> Faces(Dictionary<string, JsonNode> skin, string style)
    {
        var fill = Colour((string)skin[style]["Fill"]!);
        var sheen = Colour((string)skin[style]["Sheen"]!["Colour"]!);
        return [($"{style}'s fill", fill), ($"{style}'s sheen", fill.A == 0 ? fill : sheen.Over(fill))];
    }

    private static Words StyleWords(Dictionary<string, JsonNode> skin, string style)
    {
        var text = skin[style]["Text"]!;
        return new Words(Colour((string)text["Colour"]!), Colour((string)text["Outline"]!), (float)text["OutlineWidth"]!, true);
    }

    /// <summary>The contrast ratio of two opaque colours, from their relative luminances.</summary>
    private static double Contrast(Rgba a, Rgba b)
    {
        var (la, lb) = (a.Luminance(), b.Luminance());
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static void Collect(JsonNode? node, string table, string path, List<string> found)
    {
        if (node is JsonObject entry)
        {
            if (entry.ContainsKey("FontSize") || entry.Any(m => m.Key.EndsWith("FontSize", StringComparison.Ordinal)))
            {
                found.Add($"{table}:{path}");
            }

            foreach (var (key, value) in entry)
            {
                Collect(value, table, path.Length == 0 ? key : $"{path}.{key}", found);
            }
        }
        else if (node is JsonArray list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                Collect(list[i], table, $"{path}.{i}", found);
            }
        }
    }

    private static JsonNode Member(JsonNode root, string path)
    {
        var node = root;
        foreach (var step in path.Split('.'))
        {
            node = node[step] ?? throw new KeyNotFoundException(path);
        }

        return node;
    }

    private static Dictionary<string, JsonNode> Skin() =>
        Read("Skin")["Styles"]!.AsObject().ToDictionary(s => s.Key, s => s.Value!);

    private static JsonNode Read(string table) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFiles.Default.Root, "UI", table + ".json")), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;

    private static Rgba Colour(string hex)
    {
        var value = uint.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return hex.Length == 9
            ? new Rgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new Rgba((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255);
    }

    private readonly record struct Words(Rgba Colour, Rgba Rim, float RimWidth, bool Bold);

    private readonly record struct Rgba(byte R, byte G, byte B, byte A)
    {
        public Rgba Over(Rgba under)
        {
            var a = A / 255.0;
            return new Rgba(Mix(R, under.R, a), Mix(G, under.G, a), Mix(B, under.B, a), 255);
        }

        public double Luminance() => (0.2126 * Linear(R)) + (0.7152 * Linear(G)) + (0.0722 * Linear(B));

        private static byte Mix(byte top, byte under, double a) => (byte)Math.Round((top * a) + (under * (1 - a)));

        private static double Linear(byte channel)
        {
            var c = channel / 255.0;
            return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        }
    }
}
