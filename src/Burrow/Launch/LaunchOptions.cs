using Burrow.Game.Platform.LocalAds;

namespace Burrow.Launch;

/// <summary>What the command line asked for. Frames, screenshot and headless runs end by themselves; otherwise the window runs until closed.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    public bool ShowHelp { get; init; }

    /// <summary>Print the program's and the content's versions and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Folder for the log and the saved progress; null: the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>--window gave the size: the window opens at it for this run instead of the remembered one, which it leaves as it was.</summary>
    public bool WindowSizeGiven { get; init; }

    public int Seed { get; init; }

    /// <summary>Developer tools switched on.</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>Where to save a picture of the last frame; null: no picture.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null: until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Milliseconds of game time per window frame instead of the measured frame time, when set.</summary>
    public int? FrameMilliseconds { get; init; }

    public bool Headless { get; init; }

    /// <summary>A file of scripted pointer and key input for a window run; null: none.</summary>
    public string? InputScriptPath { get; init; }

    /// <summary>How the local advertisement network behaves (failure chances, or no advertisements at all).</summary>
    public LocalAdSettings Ads { get; init; } = LocalAdSettings.Default;

    /// <summary>The device language to play as ("ru"); null: the system's.</summary>
    public string? LanguageCode { get; init; }

    /// <summary>Print one JSON line of run figures on stdout at exit.</summary>
    public bool Report { get; init; }

    /// <summary>Read the authored data from this folder instead of the one beside the program; null: beside the program.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Start this level entry's merge phase on a scratch record that leaves the saved progress alone; null: play the saved game.</summary>
    public int? Level { get; init; }

    /// <summary>With <see cref="Level"/>: the content id of each cell from cell 0 (0 empty; cells beyond the list empty).</summary>
    public IReadOnlyList<int>? Board { get; init; }

    /// <summary>Write the run's replay to this file when it ends; null: only the data folder keeps its digs' replays.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play the replay in this file instead of the saved game; null: play the game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The leaderboard service the panel's board comes from and daily digs are sent to; null: the data folder's setting, else the local board.</summary>
    public Uri? LeaderboardUrl { get; init; }

    /// <summary>Open the daily dig instead of the saved game.</summary>
    public bool Daily { get; init; }

    /// <summary>With <see cref="Daily"/>: the challenge's day; null: today's (UTC).</summary>
    public DateOnly? DailyDay { get; init; }

    /// <summary>With <see cref="Level"/>: print the window rectangles of the merge screen's cells and press-taking elements as one JSON line, and exit without a window.</summary>
    public bool Layout { get; init; }
}
