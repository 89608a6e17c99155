namespace Burrow.Game.StaticData;

/// <summary>
/// The leaderboard: its button on the play menu, its panel with the scrolling list, one row of the list, and where
/// the list's scroll position rests.
/// </summary>
public class LeaderboardLook
{
    public const string DataPath = "UI/Leaderboard";

    /// <summary>The list's normalised vertical scroll position at rest: 1 the top, 0 the bottom.</summary>
    public required float VerticalStartPosition;

    /// <summary>The shade over the whole screen behind the panel, which takes every press while it is open.</summary>
    public required string Shade;

    public required LeaderboardButtonLayout Button;

    public required LeaderboardPanelLayout Panel;

    public required LeaderboardRowLayout Row;

    /// <summary>The colours of the first three ranks' icons: gold, silver, bronze; the rows after them show none.</summary>
    public required string[] RankColours;

    /// <summary>The file's record with every element checked, so a bad edit stops the start with its entry's name.</summary>
    public static LeaderboardLook Read(ContentFiles files)
    {
        var look = files.Read<LeaderboardLook>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        var skin = Skin.Read(files);
        ContentCheck.Require(look.VerticalStartPosition is >= 0f and <= 1f, file, nameof(VerticalStartPosition), "must be between 0 (bottom) and 1 (top)");
        ContentCheck.RequireColour(file, nameof(Shade), look.Shade);
        UiLayoutCheck.Section(file, nameof(Button), look.Button, skin);
        UiLayoutCheck.Section(file, nameof(Panel), look.Panel, skin);
        UiLayoutCheck.Section(file, nameof(Row), look.Row, skin);
        UiLayoutCheck.AtLeast(look.Panel.RowSpacing, 0f, file, "Panel.RowSpacing");
        UiLayoutCheck.AtLeast(look.Panel.ListPadding, 0f, file, "Panel.ListPadding");
        ContentCheck.Require(look.RankColours is { Length: 3 }, file, nameof(RankColours), "names the icon colours of ranks 1, 2 and 3");
        for (var i = 0; i < look.RankColours.Length; i++)
        {
            ContentCheck.RequireColour(file, $"{nameof(RankColours)}[{i}]", look.RankColours[i]);
        }

        ContentCheck.Require(look.Row.Row.Styled is not null, file, "Row.Row.Style", "a row is drawn in a style of the skin");
        return look;
    }
}
