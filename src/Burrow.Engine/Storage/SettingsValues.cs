using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Burrow.Engine.Storage;

/// <summary>The values of a settings store and their JSON form; one key lives in exactly one of the three maps.</summary>
internal sealed class SettingsValues
{
    /// <summary>
    /// The maps are public fields, which the serializer skips unless IncludeFields is set. The
    /// named literals let a NaN or infinite float be written as a string such as "NaN" instead of
    /// throwing.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

        // A key written twice (by an editor, a sync tool or a merge) leaves no way to tell which value is the player's.
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// The field names are the JSON property names, so renaming one makes Parse miss the entries
    /// already saved under it.
    /// </summary>
    public Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    public Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings = new(StringComparer.Ordinal);

    public static SettingsValues Parse(byte[] utf8)
    {
        // Editors on some systems save UTF-8 with a byte-order mark; the reader of bytes does not skip it.
        var text = utf8.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble))
        {
            text = text[Encoding.UTF8.Preamble.Length..];
        }

        // Malformed JSON raises JsonException too, so the caller catches one type for all unusable
        // content.
        var values = JsonSerializer.Deserialize<SettingsValues>(text, Options) ?? throw new JsonException("the file holds null");
        if (values.Ints is null || values.Floats is null || values.Strings is null)
        {
            throw new JsonException("a map of the file is null");
        }

        foreach (var pair in values.Strings)
        {
            if (pair.Value is null)
            {
                throw new JsonException($"the string under '{pair.Key}' is null");
            }

            if (values.Ints.ContainsKey(pair.Key) || values.Floats.ContainsKey(pair.Key))
            {
                throw new JsonException($"the key '{pair.Key}' is in two maps");
            }
        }

        // The loop above compared strings with both other maps; ints against floats is the one
        // pair left.
        foreach (var pair in values.Ints)
        {
            if (values.Floats.ContainsKey(pair.Key))
            {
                throw new JsonException($"the key '{pair.Key}' is in two maps");
            }
        }

        return values;
    }

    public byte[] ToUtf8() => JsonSerializer.SerializeToUtf8Bytes(this, Options);

    /// <summary>A copy whose maps are its own; the texts are shared, being immutable.</summary>
    public SettingsValues Copy() => new()
    {
        Ints = new Dictionary<string, int>(Ints, StringComparer.Ordinal),
        Floats = new Dictionary<string, float>(Floats, StringComparer.Ordinal),
        Strings = new Dictionary<string, string>(Strings, StringComparer.Ordinal),
    };

    public string GetString(string key, string defaultValue) => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue) => Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        // Checked before the removals, so a rejected null leaves the key's old value in place.
        ArgumentNullException.ThrowIfNull(value);
        Ints.Remove(key);
        Floats.Remove(key);
        Strings[key] = value;
    }

    public void SetInt(string key, int value)
    {
        Floats.Remove(key);
        Strings.Remove(key);
        Ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        Ints.Remove(key);
        Strings.Remove(key);
        Floats[key] = value;
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Strings.ContainsKey(key);

    /// <summary>
    /// The single | runs all three removals, where || would stop at the first hit.
    /// </summary>
    public bool DeleteKey(string key) => Ints.Remove(key) | Floats.Remove(key) | Strings.Remove(key);

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
        Strings.Clear();
    }
}
