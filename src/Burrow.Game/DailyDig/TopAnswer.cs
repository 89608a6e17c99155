using System.Text;
using System.Text.Json;

namespace Burrow.Game.DailyDig;

/// <summary>
/// Reads the leaderboard service's answers as hostile input: at most <see cref="MaxBytes"/>, a JSON array of at most
/// the asked-for rows, each {"rank": 1…, "name": 1 to 16 printable characters, "score": 0…} in rank order; anything
/// else is refused whole with the reason, so that a garbled board never shows half.
/// </summary>
public static class TopAnswer
{
    public const int MaxBytes = 64 * 1024;

    public const int MaxNameLength = 16;

    /// <summary>The body, or null when it is longer than <see cref="MaxBytes"/>.</summary>
    public static async Task<byte[]?> ReadBounded(HttpContent content)
    {
        if (content.Headers.ContentLength > MaxBytes)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync();
        var buffer = new byte[MaxBytes + 1];
        var read = 0;
        int got;
        while (read < buffer.Length && (got = await stream.ReadAsync(buffer.AsMemory(read))) > 0)
        {
            read += got;
        }

        return read > MaxBytes ? null : buffer[..read];
    }

    public static bool Parse(byte[] body, string player, int count, out List<LeaderboardRow> rows, out string problem)
    {
        rows = [];
        problem = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 4 });
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                problem = "it is no list of rows";
                return false;
            }

            if (document.RootElement.GetArrayLength() > count)
            {
                problem = $"it holds {document.RootElement.GetArrayLength()} rows; {count} were asked for";
                return false;
            }

            var previous = 1;
            foreach (var row in document.RootElement.EnumerateArray())
            {
                var at = rows.Count + 1;
                if (row.ValueKind != JsonValueKind.Object
                    || !row.TryGetProperty("rank", out var rank) || !rank.TryGetInt32(out var r)
                    || !row.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
                    || !row.TryGetProperty("score", out var score) || !score.TryGetInt64(out var s))
                {
                    problem = $"row {at} is not a rank, a name and a score";
                    return false;
                }

                if (r < previous || r > 1_000_000_000 || s < 0)
                {
                    problem = $"row {at} has rank {r} after rank {previous} and score {s}";
                    return false;
                }

                var text = name.GetString()!;
                if (!Printable(text))
                {
                    problem = $"row {at}'s name is not 1 to {MaxNameLength} printable characters";
                    return false;
                }

                previous = r;
                rows.Add(new LeaderboardRow(r, text, s, text == player));
            }

            return true;
        }
        catch (JsonException e)
        {
            problem = "it is no JSON: " + e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A string with a lone surrogate escape cannot become text.
            problem = "it holds a broken string: " + e.Message;
            return false;
        }
    }

    /// <summary>A submission's answer {"rank": 1…, "score": …}.</summary>
    public static bool ParsePlaced(byte[] body, out int rank)
    {
        rank = 0;
        try
        {
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 2 });
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("rank", out var value) && value.TryGetInt32(out rank) && rank >= 1;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The "error" line of a refusal, cut to one short line, for the log.</summary>
    public static string ErrorLine(byte[]? body)
    {
        if (body is null)
        {
            return "(no readable answer)";
        }

        try
        {
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 2 });
            if (document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("error", out var error) && error.ValueKind == JsonValueKind.String)
            {
                return Cut(error.GetString()!);
            }
        }
        catch (JsonException)
        {
        }

        return Cut(Encoding.UTF8.GetString(body));
    }

    /// <summary>1 to <see cref="MaxNameLength"/> characters, none a control or a broken one, not blank.</summary>
    public static bool Printable(string name)
    {
        if (name.Length == 0 || name.Length > 2 * MaxNameLength || string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        var count = 0;
        for (var i = 0; i < name.Length; i += char.IsSurrogatePair(name, i) ? 2 : 1)
        {
            if (char.IsControl(name, i) || (char.IsSurrogate(name[i]) && !char.IsSurrogatePair(name, i)) || name[i] is '\u2028' or '\u2029')
            {
                return false;
            }

            count++;
        }

        return count <= MaxNameLength;
    }

    private static string Cut(string text)
    {
        var line = text.ReplaceLineEndings(" ");
        return line.Length <= 200 ? line : line[..199] + "…";
    }
}
