namespace Burrow.Hosting;

/// <summary>The user's data folder of the game: the log and the saved progress live there.</summary>
public static class DataFolder
{
    public const string LogFileName = "burrow.log";

    /// <summary>
    /// <paramref name="overridePath"/> when given, else $XDG_DATA_HOME/burrow when that is an absolute path (as the
    /// XDG rules require), else ~/.local/share/burrow.
    /// </summary>
    public static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "burrow");
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", "burrow");
    }
}
