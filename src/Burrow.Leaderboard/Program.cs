using Burrow.Leaderboard;

var app = LeaderboardApp.Build(args);
app.Run();

/// <summary>The service's entry point, named for the integration tests' host.</summary>
public partial class Program;
