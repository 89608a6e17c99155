using System.Globalization;
using System.Numerics;
using Burrow.Engine.Input;
using Burrow.Engine.Storage;

namespace Burrow.Launch;

/// <summary>
/// Pointer and key input given to a window run at chosen frames, read from a text file of lines
/// "FRAME down|move|up X Y" (window pixels) or "FRAME key NAME"; blank lines and lines starting with # are skipped.
/// It lets a developer take a picture of a drag or a merge without a hand on the mouse.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputStep> _steps;

    private InputScript(List<InputStep> steps) => _steps = steps;

    public static InputScript Empty { get; } = new([]);

    /// <summary>The steps in frame order; steps of one frame keep the order of the file.</summary>
    public IReadOnlyList<InputStep> Steps => _steps;

    /// <summary>Far more steps than any run feeds; a larger file is no input script.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>
    /// Reads <paramref name="path"/>, a regular file of at most <see cref="MaxFileBytes"/>; a file it cannot read or a
    /// line it cannot use is a <see cref="LaunchOptionsException"/>.
    /// </summary>
    public static InputScript Load(string path)
    {
        string[] lines;
        try
        {
            RegularFile.Require(path);
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                throw new IOException($"it is larger than {MaxFileBytes / (1024 * 1024)} MB");
            }

            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchOptionsException($"--input cannot read '{path}': {e.Message}");
        }

        return Parse(lines, path);
    }

    public static InputScript Parse(IReadOnlyList<string> lines, string source)
    {
        var steps = new List<InputStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            steps.Add(ParseLine(line, $"{source} line {i + 1}"));
        }

        // A stable sort: equal frames keep the file's order, so down-move-up in one frame stays a tap.
        var ordered = steps.OrderBy(static s => s.Frame).ToList();
        return new InputScript(ordered);
    }

    private static InputStep ParseLine(string line, string where)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw new LaunchOptionsException($"{where}: needs a frame number of 1 or more first, not '{words[0]}'");
        }

        var kind = words.Length > 1 ? words[1] : string.Empty;
        switch (kind)
        {
            case "down" or "move" or "up":
                if (words.Length != 4
                    || !float.TryParse(words[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    || !float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                    || !float.IsFinite(x)
                    || !float.IsFinite(y))
                {
                    throw new LaunchOptionsException($"{where}: '{kind}' needs two numbers X Y, as in '{frame} {kind} 270 300'");
                }

                var pointer = kind switch { "down" => PointerEventKind.Down, "move" => PointerEventKind.Move, _ => PointerEventKind.Up };
                return new InputStep(frame, pointer, new Vector2(x, y), Key.None);
            case "key":
                // Enum parsing also takes numbers and comma lists ("N,M" is the bits of N and M together: the key O), so
                // only a key's own name counts.
                if (words.Length != 3
                    || !Enum.TryParse<Key>(words[2], ignoreCase: true, out var key)
                    || key == Key.None
                    || !string.Equals(Enum.GetName(key), words[2], StringComparison.OrdinalIgnoreCase))
                {
                    throw new LaunchOptionsException($"{where}: 'key' needs one key name such as N, R, M or Backspace");
                }

                return new InputStep(frame, null, Vector2.Zero, key);
            default:
                throw new LaunchOptionsException($"{where}: expected 'down', 'move', 'up' or 'key' after the frame, not '{kind}'");
        }
    }
}
