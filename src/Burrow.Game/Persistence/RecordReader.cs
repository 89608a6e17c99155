using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Burrow.Game.Persistence;

/// <summary>
/// Reads a saved record from its text. Text counts as readable only when it gives a record the game can run on:
/// well-formed JSON of the right types, no repeated key in a map, no null where the game expects a value, and dates
/// and durations that their parsers read back.
/// </summary>
public static class RecordReader
{
    /// <summary>Reads <paramref name="text"/> starting from a fresh record created at <paramref name="now"/>.</summary>
    public static bool TryRead(string text, DateTime now, out Data data, out string problem)
    {
        data = null!;
        Data? read;
        try
        {
            read = JsonSerializer.Deserialize<Data>(text, OptionsCreatingAt(now));
        }
        catch (JsonException e)
        {
            problem = FirstLine(e.Message);
            return false;
        }

        if (read is null)
        {
            problem = "the text holds null";
            return false;
        }

        problem = FindProblem(read) ?? string.Empty;
        if (problem.Length > 0)
        {
            return false;
        }

        SeedMissingGameKeys(read, now);
        data = read;
        return true;
    }

    /// <summary>
    /// Reads <paramref name="text"/> that <see cref="TryRead"/> refused, one field at a time (<see cref="RecordFieldReader"/>):
    /// the record with each malformed field at its fresh value and one line per such field in <paramref name="mended"/>,
    /// or null when the text is not a JSON object.
    /// </summary>
    public static Data? TryReadFieldByField(string text, DateTime now, List<string> mended)
    {
        var read = RecordFieldReader.Read(text, now, mended);
        if (read is not null)
        {
            SeedMissingGameKeys(read, now);
        }

        return read;
    }

    /// <summary>
    /// A stored Ints map replaces the fresh one whole; the game reads its seeded keys without asking first, so a record
    /// that lacks one (written by hand or by an older version) gets the fresh value back instead of stopping the game.
    /// Board keys are left alone: the board asks before it reads, and an absent cell is an empty one.
    /// </summary>
    private static void SeedMissingGameKeys(Data read, DateTime now)
    {
        foreach (var (key, value) in new Data(now).Ints)
        {
            if (!key.StartsWith(DataNames.CellContent, StringComparison.Ordinal) && !read.Ints.ContainsKey(key))
            {
                read.Ints.Add(key, value);
            }
        }
    }

    // Members absent from the text keep the values of a record created now by the storage's clock, not the wall clock.
    private static JsonSerializerOptions OptionsCreatingAt(DateTime now)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(info =>
        {
            if (info.Type == typeof(Data))
            {
                info.CreateObject = () => new Data(now);
            }
        });
        return new JsonSerializerOptions(DataExtensions.Options) { TypeInfoResolver = resolver };
    }

    private static string? FindProblem(Data data)
    {
        if (data.Floats is null || data.Ints is null || data.Strings is null || data.Vectors is null || data.Quaternions is null)
        {
            return "a map is null";
        }

        return DateProblem(nameof(Data.SaveTime), data.SaveTime)
            ?? DateProblem(nameof(Data.RegistrationDate), data.RegistrationDate)
            ?? DateProblem(nameof(Data.LastLoginDate), data.LastLoginDate)
            ?? DateProblem(nameof(Data.LastRewardTakingTime), data.LastRewardTakingTime)
            ?? DurationProblem(data.TimeSinceLastLogin);
    }

    private static string? DateProblem(string field, string? text) =>
        text is not null && DateTexts.IsDate(text) ? null : $"{field} is not a date text";

    // Until the first start-up has measured it, the field still holds its fresh value, the minimum date.
    private static string? DurationProblem(string? text) =>
        text is not null && (DateTexts.IsDuration(text) || DateTexts.IsDate(text)) ? null : "TimeSinceLastLogin is not a duration text";

    // The reader's messages can quote a whole record; the log line names the problem, not the player's data.
    private const int MaxProblemLength = 200;

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        var line = end < 0 ? text : text[..end];
        return line.Length <= MaxProblemLength ? line : line[..MaxProblemLength] + "…";
    }
}
