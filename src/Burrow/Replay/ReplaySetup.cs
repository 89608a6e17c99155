using Burrow.Game.Platform.LocalAds;

namespace Burrow.Replay;

/// <summary>
/// How a recorded run was started: everything besides its starting record and its input that makes the game play
/// the same way. <see cref="Ads"/> are the local advertisement network's settings (the run's seed is theirs too);
/// <see cref="ReducedMotion"/> is the player's setting the run started with, which shortens the merge pops it plays.
/// </summary>
public sealed record ReplaySetup(
    string ContentVersion,
    int Seed,
    int Width,
    int Height,
    string Language,
    bool DeveloperTools,
    bool LevelTrial,
    LocalAdSettings Ads,
    DateTimeOffset StartUtc,
    TimeSpan LocalOffset,
    bool ReducedMotion = false);
