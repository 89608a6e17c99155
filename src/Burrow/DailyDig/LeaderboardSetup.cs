using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;
using Burrow.Game.DailyDig;

namespace Burrow.DailyDig;

/// <summary>
/// Where a run's board comes from: the service of --leaderboard, else the data folder's "LeaderboardUrl" setting,
/// else the player's own daily results in the data folder; and the name the player's rows and digs go under (the
/// folder's "PlayerName" setting, else the computer's user name, else "Digger"), cut to what a board shows.
/// </summary>
public sealed class LeaderboardSetup : IDisposable
{
    public const string UrlKey = "LeaderboardUrl";
    public const string NameKey = "PlayerName";
    public const string DefaultName = "Digger";

    private LeaderboardSetup(LocalDailyBoard local, LeaderboardClient? service, string player)
    {
        Local = local;
        Service = service;
        Player = player;
    }

    /// <summary>The player's own daily results, kept whatever the board's source.</summary>
    public LocalDailyBoard Local { get; }

    /// <summary>The leaderboard service, when one is configured.</summary>
    public LeaderboardClient? Service { get; }

    public string Player { get; }

    /// <summary>Where the panel's board comes from.</summary>
    public ILeaderboardFeed Feed => (ILeaderboardFeed?)Service ?? Local;

    public static LeaderboardSetup Open(string folder, ISettingsStore settings, Uri? url, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        if (url is null && settings.HasKey(UrlKey))
        {
            var text = settings.GetString(UrlKey);
            url = LeaderboardClient.ParseAddress(text);
            if (url is null)
            {
                Log.Warning($"the {UrlKey} setting '{text}' is no http or https address; the panel shows the local board");
            }
        }

        var name = settings.HasKey(NameKey) ? settings.GetString(NameKey) : Environment.UserName;
        return new LeaderboardSetup(new LocalDailyBoard(folder), url is null ? null : new LeaderboardClient(url, timeout, handler), Clean(name));
    }

    /// <summary><paramref name="name"/> trimmed and cut to a board's name, or <see cref="DefaultName"/> when nothing printable is left.</summary>
    public static string Clean(string? name)
    {
        var text = (name ?? string.Empty).Trim();
        var kept = new System.Text.StringBuilder();
        var count = 0;
        for (var i = 0; i < text.Length && count < TopAnswer.MaxNameLength; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            if (char.IsControl(text, i) || (char.IsSurrogate(text[i]) && !char.IsSurrogatePair(text, i)))
            {
                continue;
            }

            kept.Append(text, i, char.IsSurrogatePair(text, i) ? 2 : 1);
            count++;
        }

        var clean = kept.ToString().Trim();
        return TopAnswer.Printable(clean) ? clean : DefaultName;
    }

    public void Dispose() => Service?.Dispose();
}
