namespace Burrow.Hosting;

/// <summary>What a program does with its session once the game can start: the exit code, and the game state active at its end for the report.</summary>
public delegate int SessionRun(GameSession session, RunMeter meter, out string state);
