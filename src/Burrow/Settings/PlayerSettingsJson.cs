/*
 * Converts the game's settings to and from one named group inside the JSON object that
 * DesktopSettingsFile reads and writes. Reading starts from the root element and hands each key to
 * a helper that returns null for a missing or unusable value, which the caller turns into the
 * default. Warnings go out through the callback passed in, so the file's path and the log stay
 * with the owner of the file. Writing uses the same group and property names, so renaming a
 * property of PlayerSettings also changes the key in saved files.
 */
using System.Text.Json;
using Burrow.Game.Settings;

namespace Burrow.Settings;

/// <summary>
/// The game's settings as the "Game" group of the settings file: each value read on its own, a missing one its
/// default, a bad one (wrong type, out of range) its default with one warning naming its key.
/// </summary>
internal static class PlayerSettingsJson
{
    private const string Group = "Game";

    /// <summary>A language's English name is a word or two; a longer one is no phrase table's.</summary>
    private const int MaxLanguageLength = 40;

    public static PlayerSettings Read(JsonElement root, Action<string, JsonElement, string, string> warn)
    {
        // A file without the group gives the defaults silently; only a group of the wrong kind is
        // warned about.
        if (!root.TryGetProperty(Group, out var game))
        {
            return PlayerSettings.Default;
        }

        if (game.ValueKind != JsonValueKind.Object)
        {
            warn(Group, game, "an object", "every game setting is its default");
            return PlayerSettings.Default;
        }

        var defaults = PlayerSettings.Default;
        return new PlayerSettings
        {
            MusicVolume = Share(game, nameof(PlayerSettings.MusicVolume), warn) ?? defaults.MusicVolume,
            EffectsVolume = Share(game, nameof(PlayerSettings.EffectsVolume), warn) ?? defaults.EffectsVolume,
            Language = Language(game, warn),
            ReducedMotion = Boolean(game, nameof(PlayerSettings.ReducedMotion), warn) ?? defaults.ReducedMotion,
            PauseOnFocusLoss = Boolean(game, nameof(PlayerSettings.PauseOnFocusLoss), warn) ?? defaults.PauseOnFocusLoss,
        };
    }

    /// <summary>
    /// The writer must stand inside an open object, as it does in DesktopSettingsFile.Encode,
    /// because the group is written as a named property.
    /// </summary>
    public static void Write(Utf8JsonWriter json, PlayerSettings settings)
    {
        json.WriteStartObject(Group);
        // Three decimals keep the file short: 0.33333334 is saved as 0.333 and reads back as that.
        json.WriteNumber(nameof(PlayerSettings.MusicVolume), MathF.Round(settings.MusicVolume, 3));
        json.WriteNumber(nameof(PlayerSettings.EffectsVolume), MathF.Round(settings.EffectsVolume, 3));
        // No key is written for null, and Language reads an absent key back as null.
        if (settings.Language is { } language)
        {
            json.WriteString(nameof(PlayerSettings.Language), language);
        }

        json.WriteBoolean(nameof(PlayerSettings.ReducedMotion), settings.ReducedMotion);
        json.WriteBoolean(nameof(PlayerSettings.PauseOnFocusLoss), settings.PauseOnFocusLoss);
        json.WriteEndObject();
    }

    private static float? Share(JsonElement game, string name, Action<string, JsonElement, string, string> warn)
    {
        if (!game.TryGetProperty(name, out var value))
        {
            return null;
        }

        // The kind is tested first because TryGetDouble throws on anything but a number. The range
        // is checked before narrowing to float, so 1.00000000001 is refused, not rounded to 1.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var share) && share is >= 0d and <= 1d)
        {
            return (float)share;
        }

        warn(Group + "." + name, value, "a number from 0 to 1", "using its default");
        return null;
    }

    private static bool? Boolean(JsonElement game, string name, Action<string, JsonElement, string, string> warn)
    {
        if (!game.TryGetProperty(name, out var value))
        {
            return null;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        warn(Group + "." + name, value, "true or false", "using its default");
        return null;
    }

    /// <summary>A phrase table's English name, letters and spaces; whether the content has that table the game decides.</summary>
    private static string? Language(JsonElement game, Action<string, JsonElement, string, string> warn)
    {
        const string Name = nameof(PlayerSettings.Language);
        // An explicit null counts as absent, without a warning.
        if (!game.TryGetProperty(Name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 and <= MaxLanguageLength } language && IsName(language))
        {
            return language;
        }

        warn(Group + "." + Name, value, "a language's English name", "the device's language is used");
        return null;
    }

    /// <summary>
    /// True for empty text, which the caller's length check has already ruled out. A digit or
    /// hyphen fails.
    /// </summary>
    private static bool IsName(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsLetter(text[i]) && text[i] != ' ')
            {
                return false;
            }
        }

        return true;
    }
}
