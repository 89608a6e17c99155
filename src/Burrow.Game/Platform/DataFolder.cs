namespace Burrow.Game.Platform;

/// <summary>
/// Where the game keeps its settings store and analytics files: the folder after "--data-dir" on the command line,
/// else "$XDG_DATA_HOME/burrow", else "~/.local/share/burrow".
/// </summary>
public static class DataFolder
{
    public const string Option = "--data-dir";
    public const string AppFolderName = "burrow";

    /// <summary>Resolves the folder; false with a one-line <paramref name="error"/> when the command line or environment gives none.</summary>
    public static bool TryResolve(IReadOnlyList<string> args, Func<string, string?> environment, out string folder, out string error)
    {
        folder = string.Empty;
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == Option)
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = Option + " needs a folder, as in: " + Option + " /path/to/data";
                    return false;
                }

                folder = Path.GetFullPath(args[i + 1]);
                return true;
            }

            if (args[i].StartsWith(Option + "=", StringComparison.Ordinal))
            {
                var value = args[i][(Option.Length + 1)..];
                if (value.Length == 0)
                {
                    error = Option + " needs a folder, as in: " + Option + "=/path/to/data";
                    return false;
                }

                folder = Path.GetFullPath(value);
                return true;
            }
        }

        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome))
        {
            folder = Path.Combine(dataHome, AppFolderName);
            return true;
        }

        var home = environment("HOME");
        if (!string.IsNullOrEmpty(home))
        {
            folder = Path.Combine(home, ".local", "share", AppFolderName);
            return true;
        }

        error = "no data folder: set HOME or XDG_DATA_HOME, or pass " + Option + " <folder>";
        return false;
    }
}
