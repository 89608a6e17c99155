namespace Burrow.Autoplay;

/// <summary>How the bot plays: its seed, how many levels, and whether it sprinkles random presses between its moves.</summary>
internal sealed record BotOptions
{
    public int Seed { get; init; }

    /// <summary>Stop after this many completed levels; null: play until the frames run out.</summary>
    public int? Levels { get; init; }

    public bool PointerNoise { get; init; }

    /// <summary>Failed digs of one level after which the bot skips it through an advertisement, as a stuck player would.</summary>
    public int SkipAfterFailures { get; init; } = 10;

    /// <summary>Levels between two openings of the piggy bank of offline shovels.</summary>
    public int LevelsPerSession { get; init; } = 10;

    /// <summary>Frames without a completed level after which the bot gives up on the run.</summary>
    public int StuckFrames { get; init; } = 60 * 60 * 10;
}
