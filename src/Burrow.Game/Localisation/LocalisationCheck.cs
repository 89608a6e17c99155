using Burrow.Game.StaticData;

namespace Burrow.Game.Localisation;

/// <summary>
/// Checks the phrase tables and the language-dependent looks before the game runs on them: both tables hold the same
/// keys, every phrase formats with the one number a label gives it ("{0}" at most) and uses it where the other language
/// does, and the billboard's and the leaderboard's colours are colours. The first violation is a <see cref="ContentException"/>.
/// </summary>
public static class LocalisationCheck
{
    private const int MaxPhraseLength = 200;

    public static void Run(ContentFiles files)
    {
        var service = new LocalisationService { Content = files };
        var english = service.Table(LanguageDetector.English);
        var russian = service.Table(LanguageDetector.Russian);
        CheckLengths(english);
        CheckLengths(russian);
        CheckAgainst(english, russian);
        CheckAgainst(russian, english);

        var billboard = files.Read<BillboardLook>(BillboardLook.DataPath);
        var billboardFile = ContentFiles.FileName(BillboardLook.DataPath);
        Skin.Read(files).Style(billboard.FrameStyle, billboardFile, nameof(BillboardLook.FrameStyle));
        CheckTexture(billboardFile, nameof(BillboardLook.Russian), billboard.Russian);
        CheckTexture(billboardFile, nameof(BillboardLook.English), billboard.English);
        CheckTexture(billboardFile, nameof(BillboardLook.Turkish), billboard.Turkish);
        ContentCheck.Require(billboard.Position.Length == 3, billboardFile, nameof(BillboardLook.Position), "needs three numbers: x, y, z");
        ContentCheck.Require(billboard.Size.Length == 2 && billboard.Size[0] > 0f && billboard.Size[1] > 0f, billboardFile, nameof(BillboardLook.Size), "needs a width and a height above 0");

        var leaderboard = files.Read<LeaderboardLook>(LeaderboardLook.DataPath);
        var leaderboardFile = ContentFiles.FileName(LeaderboardLook.DataPath);
        ContentCheck.Require(leaderboard.VerticalStartPosition is >= 0f and <= 1f, leaderboardFile, nameof(LeaderboardLook.VerticalStartPosition), "must be between 0 (bottom) and 1 (top)");
        ContentCheck.Require(leaderboard.RowHeight > 0f, leaderboardFile, nameof(LeaderboardLook.RowHeight), "must be above 0");
        foreach (var (name, colour) in new[]
        {
            (nameof(LeaderboardLook.Star), leaderboard.Star), (nameof(LeaderboardLook.Shade), leaderboard.Shade),
            (nameof(LeaderboardLook.Ink), leaderboard.Ink), (nameof(LeaderboardLook.Quiet), leaderboard.Quiet),
        })
        {
            ContentCheck.RequireColour(leaderboardFile, name, colour);
        }

        Skin.Read(files).CheckNames(leaderboard.Styles, leaderboardFile, nameof(LeaderboardLook.Styles));
    }

    /// <summary>No label holds more than a short sentence; a longer phrase is a pasting mistake.</summary>
    private static void CheckLengths(PhraseTable table)
    {
        var file = ContentFiles.FileName(LocalisationService.DataFolder + table.Language);
        foreach (var (key, phrase) in table.Phrases)
        {
            ContentCheck.Require(phrase.Length <= MaxPhraseLength, file, "Phrases." + key, $"has {phrase.Length} characters; a phrase has at most {MaxPhraseLength}");
        }
    }

    private static void CheckAgainst(PhraseTable table, PhraseTable other)
    {
        var file = ContentFiles.FileName(LocalisationService.DataFolder + table.Language);
        foreach (var (key, phrase) in table.Phrases)
        {
            var entry = "Phrases." + key;
            ContentCheck.Require(!string.IsNullOrWhiteSpace(phrase), file, entry, "is empty");
            ContentCheck.Require(other.Phrases.TryGetValue(key, out var translation), file, entry, $"has no {other.Language} phrase");
            ContentCheck.Require(Formats(phrase), file, entry, $"'{phrase}' does not format with one number: \"{{0}}\" is the only placeholder, literal braces are doubled");
            ContentCheck.Require(phrase.Contains("{0}", StringComparison.Ordinal) == translation!.Contains("{0}", StringComparison.Ordinal), file, entry, $"'{phrase}' and the {other.Language} '{translation}' differ in showing the number");
        }
    }

    private static void CheckTexture(string file, string entry, BillboardTexture texture)
    {
        ContentCheck.Require(texture.Words.Length <= MaxPhraseLength, file, entry + ".Words", $"has {texture.Words.Length} characters; a sign says at most {MaxPhraseLength}");
        ContentCheck.RequireColour(file, entry + ".Face", texture.Face);
        ContentCheck.RequireColour(file, entry + ".Band", texture.Band);
        ContentCheck.RequireColour(file, entry + ".Ink", texture.Ink);
    }

    private static bool Formats(string phrase)
    {
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, phrase, 0);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
