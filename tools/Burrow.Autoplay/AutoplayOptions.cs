using Burrow.Launch;

namespace Burrow.Autoplay;

/// <summary>What the bot's command line asked for: a bot run or a balance run, over the game's own options.</summary>
internal sealed record AutoplayOptions
{
    public const int DefaultSeeds = 5;

    public bool ShowHelp { get; init; }

    /// <summary>The options the game itself takes (data folder, seed, advertisements, report, frames, …).</summary>
    public LaunchOptions Game { get; init; } = new();

    /// <summary>Without a window, at a fixed frame time: the only way the bot plays.</summary>
    public bool Headless { get; init; }

    /// <summary>The bot plays the game through the pointer.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: stop after this many completed levels; with <see cref="BalancePath"/>: levels per seed; null: until the frames run out, or the whole list once.</summary>
    public int? Levels { get; init; }

    /// <summary>With <see cref="Autoplay"/>: random pointer presses between the bot's moves.</summary>
    public bool PointerNoise { get; init; }

    /// <summary>Run the bot over the level list with <see cref="Seeds"/> seeds in parallel and save the balance chart here (PNG); null: no balance run.</summary>
    public string? BalancePath { get; init; }

    /// <summary>Seeds of a balance run, from the game's seed on.</summary>
    public int Seeds { get; init; } = DefaultSeeds;
}
