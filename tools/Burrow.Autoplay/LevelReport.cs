/*
 * Turns a LevelRecord into one line of camel-case JSON and parses such a line back into a
 * LevelLine, with the same options both ways.
 */
using System.Text.Json;

namespace Burrow.Autoplay;

/// <summary>The bot's report: one JSON line per level, in play order.</summary>
internal static class LevelReport
{
    /// <summary>
    /// Property names match case-sensitively by default, so DigSeconds, written as digSeconds, is
    /// found again only under this same policy.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static string Line(LevelRecord level) => JsonSerializer.Serialize(
        new LevelLine(level.Level, level.Entry, level.Attempts, level.DigSeconds, level.CoinsBefore, level.CoinsAfter, level.BestShovel, level.Verdict, level.HeapBytes, level.Gen2Collections),
        Options);

    /// <summary>
    /// The JSON text null deserializes to a null reference without an error, so it is turned into a
    /// JsonException here.
    /// </summary>
    public static LevelLine Parse(string line) =>
        JsonSerializer.Deserialize<LevelLine>(line, Options) ?? throw new JsonException("a level line holds null");

    /// <summary>The figures of one line.</summary>
    internal sealed record LevelLine(
        int Level,
        int Entry,
        int Attempts,
        IReadOnlyList<double> DigSeconds,
        int CoinsBefore,
        int CoinsAfter,
        int BestShovel,
        string Verdict,
        long HeapBytes,
        int Gen2Collections);
}
