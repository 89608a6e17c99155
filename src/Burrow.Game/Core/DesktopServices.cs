using Burrow.Engine;
using Burrow.Engine.Storage;
using Burrow.Game.Analytics;

namespace Burrow.Game.Core;

/// <summary>The game's platform services on files in the data folder, opened once by the desktop program and given to its runtime.</summary>
public sealed class DesktopServices
{
    private DesktopServices(FileSettingsStore settings, FilePrimaryAnalyticsBackend primary, FileSecondaryAnalyticsBackend secondary)
    {
        Settings = settings;
        Primary = primary;
        Secondary = secondary;
    }

    public FileSettingsStore Settings { get; }

    public FilePrimaryAnalyticsBackend Primary { get; }

    public FileSecondaryAnalyticsBackend Secondary { get; }

    /// <summary>Reads the settings store of <paramref name="folder"/> (an <see cref="IOException"/> when it cannot be used).</summary>
    public static DesktopServices Open(string folder) => new(
        new FileSettingsStore(folder, writeInBackground: true),
        new FilePrimaryAnalyticsBackend(Path.Combine(folder, FilePrimaryAnalyticsBackend.DefaultFileName), TimeProvider.System),
        new FileSecondaryAnalyticsBackend(Path.Combine(folder, FileSecondaryAnalyticsBackend.DefaultFileName), TimeProvider.System));

    /// <summary>Waits for the saves and the back ends' work still under way in the folder; call once the game has stopped.</summary>
    public void Finish()
    {
        Settings.WaitForWrites();
        Secondary.Finish();
    }

    /// <summary>Makes <paramref name="runtime"/> save to the store and report to the back ends; before the game starts in it.</summary>
    public void ApplyTo(Runtime runtime)
    {
        runtime.Settings = Settings;
        var backends = AnalyticsBackends.For(runtime);
        backends.Primary = Primary;
        backends.Secondary = Secondary;
    }
}
