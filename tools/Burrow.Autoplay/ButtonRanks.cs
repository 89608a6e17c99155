namespace Burrow.Autoplay;

/// <summary>
/// Which button the bot prefers on a menu, by the words of the button's name: a reward through an advertisement
/// before a reward without one, either before going on or closing; skipping a level is never chosen. Lower is better.
/// </summary>
internal static class ButtonRanks
{
    public const int Never = int.MaxValue;

    private static readonly (string Word, int Rank)[] Words =
    [
        ("Skip", Never),
        ("Reward", 0),
        ("Multiplier", 0),
        ("Adv", 0),
        ("Watch", 0),
        ("Claim", 1),
        ("Take", 1),
        ("Get", 1),
        ("Collect", 1),
        ("Next", 2),
        ("Continue", 2),
        ("Ok", 3),
        ("Close", 4),
        ("Back", 5),
    ];

    public static int Rank(string name)
    {
        for (var i = 0; i < Words.Length; i++)
        {
            if (name.Contains(Words[i].Word, StringComparison.OrdinalIgnoreCase))
            {
                return Words[i].Rank;
            }
        }

        return 6;
    }
}
