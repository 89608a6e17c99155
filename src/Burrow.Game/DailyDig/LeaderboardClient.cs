using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Http.Headers;
using Burrow.Engine.Diagnostics;
using Burrow.Game.Challenges;

namespace Burrow.Game.DailyDig;

/// <summary>
/// The leaderboard service's client: GET /challenges/{day}/top and POST /challenges/{day}/scores, each on a task of
/// its own with a bounded time, so that the frame loop never waits on the network. A service that does not answer in
/// time, cannot be reached or answers with what the game refuses (<see cref="TopAnswer"/>) becomes one line in the
/// panel (and one in the log); one board request is in flight at a time.
/// </summary>
public sealed class LeaderboardClient : ILeaderboardFeed, IDisposable
{
    /// <summary>The rows a board shows: the day's first.</summary>
    public const int Count = 20;

    /// <summary>Long enough for a service replaying a dig, short enough that a player still looks at the panel.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient _http;
    private readonly ConcurrentQueue<LeaderboardAnswer> _answers = new();
    private readonly List<Task> _submissions = new();
    private int _requesting;

    public LeaderboardClient(Uri service, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        var root = service.AbsoluteUri.EndsWith('/') ? service : new Uri(service.AbsoluteUri + "/");
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.BaseAddress = root;
        _http.Timeout = timeout ?? DefaultTimeout;
        Service = root;
    }

    public Uri Service { get; }

    public string SourceLine => LeaderboardPhrases.Waiting;

    public string BoardLine => LeaderboardPhrases.Service;

    /// <summary>Reads a --leaderboard address: an absolute http or https address; null when it is none.</summary>
    public static Uri? ParseAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Query.Length == 0
            ? uri
            : null;

    public void Request(DateOnly day, string player)
    {
        if (Interlocked.Exchange(ref _requesting, 1) == 1)
        {
            return;
        }

        var path = string.Create(CultureInfo.InvariantCulture, $"challenges/{ChallengeDay.Text(day)}/top?count={Count}");
        _ = Task.Run(async () =>
        {
            try
            {
                _answers.Enqueue(await Guarded(Board(path, player), path, ofSubmission: false));
            }
            finally
            {
                Volatile.Write(ref _requesting, 0);
            }
        });
    }

    /// <summary>Sends a dig of <paramref name="day"/> (its replay) under <paramref name="player"/>'s name; the answer says its rank.</summary>
    public void Submit(DateOnly day, string player, byte[] replay)
    {
        var path = $"challenges/{ChallengeDay.Text(day)}/scores?name={Uri.EscapeDataString(player)}";
        var sending = Task.Run(async () => _answers.Enqueue(await Guarded(Send(path, replay), path, ofSubmission: true)));
        lock (_submissions)
        {
            _submissions.RemoveAll(t => t.IsCompleted);
            _submissions.Add(sending);
        }
    }

    public bool TryTake(out LeaderboardAnswer answer) => _answers.TryDequeue(out answer!);

    /// <summary>
    /// Gives the digs still being sent their time to arrive (a player who closes the game straight after the dig
    /// still gets it ranked), at most the client's timeout, then lets the connections go.
    /// </summary>
    public void Dispose()
    {
        Task[] sending;
        lock (_submissions)
        {
            sending = [.. _submissions];
        }

        Task.WaitAll(sending, _http.Timeout);
        _http.Dispose();
    }

    private async Task<LeaderboardAnswer> Board(string path, string player)
    {
        try
        {
            using var response = await _http.GetAsync(path, HttpCompletionOption.ResponseHeadersRead);
            if (!response.IsSuccessStatusCode)
            {
                return Refused($"the leaderboard at {Service} answered {(int)response.StatusCode} to {path}", LeaderboardPhrases.Refused);
            }

            var body = await TopAnswer.ReadBounded(response.Content);
            if (body is null)
            {
                return Refused($"the leaderboard at {Service} sent more than {TopAnswer.MaxBytes / 1024} KB for {path}", LeaderboardPhrases.Refused);
            }

            return TopAnswer.Parse(body, player, Count, out var rows, out var problem)
                ? LeaderboardAnswer.Board(rows)
                : Refused($"the leaderboard at {Service} sent a board the game refuses: {problem}", LeaderboardPhrases.Refused);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return Unreachable(e, path, ofSubmission: false);
        }
    }

    private async Task<LeaderboardAnswer> Send(string path, byte[] replay)
    {
        try
        {
            using var content = new ByteArrayContent(replay);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            using var response = await _http.PostAsync(path, content);
            var body = await TopAnswer.ReadBounded(response.Content);
            if (!response.IsSuccessStatusCode)
            {
                return Refused($"the leaderboard at {Service} refused the daily dig ({(int)response.StatusCode}): {TopAnswer.ErrorLine(body)}", LeaderboardPhrases.RankRefused, ofSubmission: true);
            }

            return body is not null && TopAnswer.ParsePlaced(body, out var rank)
                ? LeaderboardAnswer.Placed(rank)
                : Refused($"the leaderboard at {Service} placed the daily dig with an answer the game refuses", LeaderboardPhrases.Refused, ofSubmission: true);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return Unreachable(e, path, ofSubmission: true);
        }
    }

    /// <summary>
    /// The answer of <paramref name="work"/>, or a refusal when it failed in a way no answer should make it: off the
    /// frame loop an escaped fault would be lost, and the panel would wait for ever.
    /// </summary>
    private async Task<LeaderboardAnswer> Guarded(Task<LeaderboardAnswer> work, string path, bool ofSubmission)
    {
        try
        {
            return await work;
        }
        catch (Exception e)
        {
            return Refused($"the leaderboard at {Service} answered {path} with what the game cannot read: {e.Message}", LeaderboardPhrases.Refused, ofSubmission);
        }
    }

    private LeaderboardAnswer Unreachable(Exception e, string path, bool ofSubmission)
    {
        var slow = e is TaskCanceledException;
        Log.Warning(slow
            ? $"the leaderboard at {Service} did not answer {path} within {_http.Timeout.TotalSeconds:0.#} s"
            : $"the leaderboard at {Service} cannot be reached: {e.Message}");
        return LeaderboardAnswer.Failed(slow ? LeaderboardPhrases.Slow : LeaderboardPhrases.Down, ofSubmission);
    }

    private static LeaderboardAnswer Refused(string line, string problem, bool ofSubmission = false)
    {
        Log.Warning(line);
        return LeaderboardAnswer.Failed(problem, ofSubmission);
    }
}
