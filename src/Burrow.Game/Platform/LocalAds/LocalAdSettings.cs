using System.Globalization;

namespace Burrow.Game.Platform.LocalAds;

/// <summary>
/// How the local advertisement network behaves: the chance that a load or a show fails, or no advertisements at all,
/// for play-testing the failure paths; the defaults never fail.
/// </summary>
public sealed record LocalAdSettings
{
    public static readonly LocalAdSettings Default = new();

    /// <summary>Chance (0 to 1) that a load ends in failed-to-load.</summary>
    public double FailLoad { get; init; }

    /// <summary>Chance (0 to 1) that presenting a loaded advertisement ends in failed-to-show.</summary>
    public double FailShow { get; init; }

    /// <summary>No advertisement is ever filled: every load fails.</summary>
    public bool NoFill { get; init; }

    /// <summary>Real seconds from a load request to a ready advertisement (or its failure).</summary>
    public float LoadDelay { get; init; } = 1f;

    /// <summary>Real seconds the advertisement runs before its close button appears.</summary>
    public float Countdown { get; init; } = 5f;

    /// <summary>Seed of the network's own random draws (failures, revenue); the game's random is not touched.</summary>
    public int Seed { get; init; }

    /// <summary>
    /// Reads "none" or a comma-separated list of "fail-load=P" and "fail-show=Q" with P and Q from 0 to 1; throws a
    /// <see cref="FormatException"/> with a one-line reason for anything else.
    /// </summary>
    public static LocalAdSettings Parse(string text)
    {
        if (text == "none")
        {
            return new LocalAdSettings { NoFill = true };
        }

        var settings = new LocalAdSettings();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var part in text.Split(','))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? part : part[..equals];
            if (name is not ("fail-load" or "fail-show"))
            {
                throw new FormatException($"'{part}' is not one of none, fail-load=P, fail-show=Q");
            }

            if (!seen.Add(name))
            {
                throw new FormatException($"{name} is given more than once");
            }

            var value = equals < 0 ? string.Empty : part[(equals + 1)..];
            if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var chance) || !(chance <= 1.0))
            {
                throw new FormatException($"{name} needs a chance from 0 to 1, not '{value}'");
            }

            settings = name == "fail-load" ? settings with { FailLoad = chance } : settings with { FailShow = chance };
        }

        return settings;
    }
}
