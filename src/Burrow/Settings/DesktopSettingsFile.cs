using System.Text.Json;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Launch;

namespace Burrow.Settings;

/// <summary>
/// The desktop settings' own JSON file in the data folder, beside the saved progress. Read defensively: no file gives
/// the defaults; a value of the wrong type or out of range gives that key's default with one warning line naming the
/// key; a file that is no JSON object (torn, garbled, no regular file) gives the defaults with one warning and is left
/// as it is until the next save replaces it. Written atomically (temp file, flush, rename) as the saved progress is;
/// a write that fails leaves the old file and says so in one warning.
/// </summary>
public sealed class DesktopSettingsFile(string folder)
{
    public const string FileName = "preferences.json";

    /// <summary>Far above any real file (a few hundred bytes); a larger one is not this game's.</summary>
    private const long MaxFileBytes = 64 * 1024;

    public string FilePath { get; } = Path.Combine(Path.GetFullPath(folder), FileName);

    /// <summary>What the file holds as far as this run knows: what was read, then what was saved last.</summary>
    public DesktopSettings Current { get; private set; } = DesktopSettings.Default;

    public DesktopSettings Load() => Current = Read();

    private DesktopSettings Read()
    {
        byte[] bytes;
        try
        {
            RegularFile.Require(FilePath);
            if (!File.Exists(FilePath))
            {
                return DesktopSettings.Default;
            }

            if (new FileInfo(FilePath).Length > MaxFileBytes)
            {
                return Unreadable($"it is larger than {MaxFileBytes / 1024} KB");
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unreadable(e.Message);
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? Read(document.RootElement)
                : Unreadable("it holds no JSON object");
        }
        catch (JsonException e)
        {
            return Unreadable(FirstLine(e.Message));
        }
    }

    /// <summary>True when the file now holds <paramref name="settings"/>; a failure is one warning line.</summary>
    public bool Save(DesktopSettings settings)
    {
        // Each group saves the whole file: the other groups go out as this run last knew them.
        Current = settings;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Encode(settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"preferences: could not write {FilePath} ({e.Message}); the window's place is not remembered this time");
            return false;
        }
    }

    public static byte[] Encode(DesktopSettings settings)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("Version", DesktopSettings.Version);
            var window = settings.Window;
            json.WriteStartObject("Window");
            json.WriteNumber("Width", window.Width);
            json.WriteNumber("Height", window.Height);
            if (window.X is { } x && window.Y is { } y)
            {
                json.WriteNumber("X", x);
                json.WriteNumber("Y", y);
            }

            json.WriteNumber("Monitor", window.Monitor);
            json.WriteBoolean("FullScreen", window.FullScreen);
            json.WriteEndObject();
            PlayerSettingsJson.Write(json, settings.Game);
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private DesktopSettings Read(JsonElement root) => ReadWindow(root) with { Game = PlayerSettingsJson.Read(root, Warn) };

    private DesktopSettings ReadWindow(JsonElement root)
    {
        if (root.TryGetProperty("Version", out var version) && !(version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out var v) && v >= 1))
        {
            Warn("Version", version, "a whole number from 1 on", "read as version " + DesktopSettings.Version);
        }

        if (!root.TryGetProperty("Window", out var window))
        {
            return DesktopSettings.Default;
        }

        if (window.ValueKind != JsonValueKind.Object)
        {
            Warn("Window", window, "an object", "every window setting is its default");
            return DesktopSettings.Default;
        }

        var defaults = WindowSettings.Default;
        var x = Integer(window, "X", -WindowSettings.MaxOffset, WindowSettings.MaxOffset);
        var y = Integer(window, "Y", -WindowSettings.MaxOffset, WindowSettings.MaxOffset);
        if (x.HasValue != y.HasValue)
        {
            // A corner needs both: one alone would put the window at a place the player never left it. A bad other
            // half has had its warning.
            var (missing, given) = x.HasValue ? ("Y", "X") : ("X", "Y");
            if (!window.TryGetProperty(missing, out _))
            {
                Log.Warning($"preferences: {FilePath}: \"Window.{missing}\" is missing beside \"Window.{given}\"; the system places the window");
            }

            x = y = null;
        }

        return new DesktopSettings
        {
            Window = new WindowSettings
            {
                Width = Integer(window, "Width", WindowSettings.MinWidth, WindowSettings.MaxSide) ?? defaults.Width,
                Height = Integer(window, "Height", WindowSettings.MinHeight, WindowSettings.MaxSide) ?? defaults.Height,
                X = x,
                Y = y,
                Monitor = Integer(window, "Monitor", 0, 63) ?? defaults.Monitor,
                FullScreen = Boolean(window, "FullScreen") ?? defaults.FullScreen,
            },
        };
    }

    /// <summary>The whole number under <paramref name="name"/> within [min, max]; null (with a warning when it is there but bad) otherwise.</summary>
    private int? Integer(JsonElement window, string name, int min, int max)
    {
        if (!window.TryGetProperty(name, out var value))
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= min && number <= max)
        {
            return number;
        }

        Warn("Window." + name, value, $"a whole number from {min} to {max}", "using its default");
        return null;
    }

    private bool? Boolean(JsonElement window, string name)
    {
        if (!window.TryGetProperty(name, out var value))
        {
            return null;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Warn("Window." + name, value, "true or false", "using its default");
        return null;
    }

    private void Warn(string key, JsonElement value, string expected, string outcome)
    {
        var text = value.GetRawText();
        if (text.Length > 40)
        {
            text = text[..40] + "…";
        }

        Log.Warning(OneLine.Of($"preferences: {FilePath}: \"{key}\" is {text}, not {expected}; {outcome}"));
    }

    private DesktopSettings Unreadable(string reason)
    {
        Log.Warning(OneLine.Of($"preferences: {FilePath} cannot be read ({reason}); the window and the game's settings start from their defaults and the file is replaced at the next save"));
        return DesktopSettings.Default;
    }

    private static string FirstLine(string text)
    {
        var end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }
}
