using System.Globalization;
using System.Text.Json;

namespace Burrow.Game.Persistence;

/// <summary>
/// Reads a saved record that is JSON but not a whole readable record, one field at a time: a field that does not
/// read (a date that is no date, a number past the int range, a wrong type, a null) keeps the value a fresh record
/// has, a map entry that does not read is left out (a seeded key then gets its fresh value back), a key or member
/// written twice keeps its first value. Each such field gives one line; the rest of the progress is kept.
/// </summary>
public static class RecordFieldReader
{
    private const int MaxShownLength = 40;

    /// <summary>
    /// The record read from <paramref name="text"/> starting from a fresh record created at <paramref name="now"/>,
    /// with one line per mended field added to <paramref name="mended"/>; null when the text is not a JSON object.
    /// </summary>
    public static Data? Read(string text, DateTime now, List<string> mended)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var data = new Data(now);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (!seen.Add(member.Name))
                {
                    if (IsField(member.Name))
                    {
                        mended.Add($"{member.Name} is written twice; playing with the first");
                    }

                    continue;
                }

                ReadField(data, member.Name, member.Value, mended);
            }

            return data;
        }
    }

    private static bool IsField(string name) => name is nameof(Data.LevelNumber) or nameof(Data.DisplayedLevelNumber)
        or nameof(Data.SessionCount) or nameof(Data.Soft) or nameof(Data.SaveTime) or nameof(Data.RegistrationDate)
        or nameof(Data.LastLoginDate) or nameof(Data.TimeSinceLastLogin) or nameof(Data.LastRewardTakingTime)
        or nameof(Data.Floats) or nameof(Data.Ints) or nameof(Data.Strings) or nameof(Data.Vectors) or nameof(Data.Quaternions);

    private static void ReadField(Data data, string name, JsonElement value, List<string> mended)
    {
        switch (name)
        {
            case nameof(Data.LevelNumber): data.LevelNumber = Int(name, value, data.LevelNumber, mended); break;
            case nameof(Data.DisplayedLevelNumber): data.DisplayedLevelNumber = Int(name, value, data.DisplayedLevelNumber, mended); break;
            case nameof(Data.SessionCount): data.SessionCount = Int(name, value, data.SessionCount, mended); break;
            case nameof(Data.Soft): data.Soft = Int(name, value, data.Soft, mended); break;
            case nameof(Data.SaveTime): data.SaveTime = Date(name, value, data.SaveTime, false, mended); break;
            case nameof(Data.RegistrationDate): data.RegistrationDate = Date(name, value, data.RegistrationDate, false, mended); break;
            case nameof(Data.LastLoginDate): data.LastLoginDate = Date(name, value, data.LastLoginDate, false, mended); break;

            // Until the first start-up has measured it, the field still holds its fresh value, the minimum date.
            case nameof(Data.TimeSinceLastLogin): data.TimeSinceLastLogin = Date(name, value, data.TimeSinceLastLogin, true, mended); break;
            case nameof(Data.LastRewardTakingTime): data.LastRewardTakingTime = Date(name, value, data.LastRewardTakingTime, false, mended); break;
            case nameof(Data.Floats): data.Floats = Map(name, value, data.Floats, mended); break;
            case nameof(Data.Ints): data.Ints = Map(name, value, data.Ints, mended); break;
            case nameof(Data.Strings): data.Strings = Map(name, value, data.Strings, mended); break;
            case nameof(Data.Vectors): data.Vectors = Map(name, value, data.Vectors, mended); break;
            case nameof(Data.Quaternions): data.Quaternions = Map(name, value, data.Quaternions, mended); break;
        }
    }

    private static int Int(string name, JsonElement value, int fresh, List<string> mended)
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var read))
        {
            return read;
        }

        mended.Add(string.Create(CultureInfo.InvariantCulture, $"{name} = {Shown(value)} is not a whole number in the int range; playing with {fresh}"));
        return fresh;
    }

    private static string Date(string name, JsonElement value, string fresh, bool orDuration, List<string> mended)
    {
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text
            && (DateTexts.IsDate(text) || (orDuration && DateTexts.IsDuration(text))))
        {
            return text;
        }

        mended.Add($"{name} = {Shown(value)} is not a {(orDuration ? "duration" : "date")} text; playing with {fresh}");
        return fresh;
    }

    private static SerializedDictionary<string, T> Map<T>(string name, JsonElement value, SerializedDictionary<string, T> fresh, List<string> mended)
    {
        if (value.ValueKind != JsonValueKind.Object
            || !value.TryGetProperty("_keys", out var keys) || keys.ValueKind != JsonValueKind.Array
            || !value.TryGetProperty("_values", out var values) || values.ValueKind != JsonValueKind.Array)
        {
            mended.Add($"{name} = {Shown(value)} is not a map of \"_keys\" and \"_values\"; playing with a fresh one");
            return fresh;
        }

        var map = new SerializedDictionary<string, T>();
        var count = Math.Min(keys.GetArrayLength(), values.GetArrayLength());
        for (var i = 0; i < count; i++)
        {
            var keyElement = keys[i];
            if (keyElement.ValueKind != JsonValueKind.String || keyElement.GetString() is not { } key)
            {
                mended.Add(string.Create(CultureInfo.InvariantCulture, $"{name}: the key at index {i} = {Shown(keyElement)} is not a text; its entry is left out"));
                continue;
            }

            if (map.ContainsKey(key))
            {
                mended.Add($"{name}: key {Shown(keyElement)} is written twice; playing with the first");
                continue;
            }

            if (TryValue<T>(values[i], out var read))
            {
                map.Add(key, read);
            }
            else
            {
                mended.Add($"{name}: {Shown(keyElement)} = {Shown(values[i])} is not a {typeof(T).Name} value; its entry is left out");
            }
        }

        return map;
    }

    private static bool TryValue<T>(JsonElement value, out T read)
    {
        try
        {
            read = value.Deserialize<T>(DataExtensions.Options)!;
            return read is not null;
        }
        catch (JsonException)
        {
            read = default!;
            return false;
        }
    }

    // A field's text as saved, cut short: the line names the fault, it does not copy the player's data.
    private static string Shown(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length <= MaxShownLength ? raw : raw[..MaxShownLength] + "…";
    }
}
