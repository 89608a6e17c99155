namespace Burrow.Game.Platform;

/// <summary>An analytics back end's application handle: which application (and where) its events are logged for.</summary>
public sealed record AnalyticsApp(string Name);
