using Burrow.Engine.Storage;
using Burrow.Game.Analytics;

namespace Burrow.Game.Platform;

/// <summary>Points the game's platform services at files in the data folder; the desktop program calls this once at start-up.</summary>
public static class DesktopServices
{
    public static void UseDataFolder(string folder)
    {
        SettingsStore.Current = new FileSettingsStore(folder);
        AnalyticsBackends.Primary = new FilePrimaryAnalyticsBackend(Path.Combine(folder, FilePrimaryAnalyticsBackend.DefaultFileName), TimeProvider.System);
        AnalyticsBackends.Secondary = new FileSecondaryAnalyticsBackend(Path.Combine(folder, FileSecondaryAnalyticsBackend.DefaultFileName), TimeProvider.System);
    }
}
