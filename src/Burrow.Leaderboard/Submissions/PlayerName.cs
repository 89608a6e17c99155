using System.Globalization;
using System.Text;

namespace Burrow.Leaderboard.Submissions;

/// <summary>
/// A name on the board: trimmed, in composed form, 1 to 16 characters (Unicode scalars), each a letter, mark, digit,
/// punctuation, symbol or plain space, so that no control, formatting, invisible, private or broken character reaches
/// another player's screen.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 16;

    /// <summary>The name to store, or null with <paramref name="problem"/> saying why not.</summary>
    public static string? Clean(string? raw, out string problem)
    {
        var text = (raw ?? string.Empty).Trim();
        problem = text.Length switch
        {
            0 => $"a name is needed (?name=…): 1 to {MaxLength} printable characters",
            > MaxLength * 4 => $"the name is longer than {MaxLength} characters",
            _ => string.Empty,
        };
        if (problem.Length > 0)
        {
            return null;
        }

        try
        {
            text = text.Normalize(NormalizationForm.FormC);
        }
        catch (ArgumentException)
        {
            problem = "the name holds a broken character";
            return null;
        }

        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Printable(rune))
            {
                problem = $"the name holds a character that cannot be shown (U+{rune.Value:X4})";
                return null;
            }

            count++;
        }

        if (count > MaxLength)
        {
            problem = $"the name is longer than {MaxLength} characters";
            return null;
        }

        return text;
    }

    private static bool Printable(Rune rune) =>
        rune.Value == ' ' || (rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.SpaceSeparator => false,
            _ => true,
        });
}
