namespace Burrow.Game;

/// <summary>
/// An error in the authored content that stops the start-up. Its message is one line: the file, the entry and what
/// is wrong ("StaticData/GameData/GameConfig.json: LevelConfigs[3].GoalPath: no file Levels/Level03/Goal.json").
/// A line stays readable whatever the file holds: a long quoted value and a long entry are cut with an ellipsis, and
/// the line with them.
/// </summary>
public sealed class ContentException : Exception
{
    /// <summary>The longest message, in characters.</summary>
    public const int MaxLength = 200;

    private const int MaxQuoted = 40;
    private const int MaxEntry = 80;

    public ContentException(string file, string entry, string problem)
        : base(Line(file, Cut(entry, MaxEntry), CutQuoted(problem)))
    {
        File = file;
        Entry = Cut(entry, MaxEntry);
        Problem = CutQuoted(problem);
    }

    public string File { get; }

    public string Entry { get; }

    public string Problem { get; }

    private static string Line(string file, string entry, string problem) => Cut(file + ": " + entry + ": " + problem, MaxLength);

    private static string Cut(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";

    /// <summary>Every value quoted in '…' longer than a few words keeps its start and an ellipsis.</summary>
    private static string CutQuoted(string problem)
    {
        if (problem.Length <= MaxQuoted)
        {
            return problem;
        }

        var line = new System.Text.StringBuilder(Math.Min(problem.Length, MaxLength * 2));
        var start = 0;
        while (start < problem.Length)
        {
            var open = problem.IndexOf('\'', start);
            var close = open < 0 ? -1 : problem.IndexOf('\'', open + 1);
            if (close < 0)
            {
                line.Append(problem, start, problem.Length - start);
                break;
            }

            line.Append(problem, start, open + 1 - start);
            var value = problem.AsSpan(open + 1, close - open - 1);
            if (value.Length > MaxQuoted)
            {
                line.Append(value[..(MaxQuoted - 1)]).Append('…');
            }
            else
            {
                line.Append(value);
            }

            line.Append('\'');
            start = close + 1;
        }

        return line.ToString();
    }
}
