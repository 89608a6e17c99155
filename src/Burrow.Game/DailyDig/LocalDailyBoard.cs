using System.Collections.Concurrent;
using System.Text.Json;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;

namespace Burrow.Game.DailyDig;

/// <summary>
/// The player's own daily results, kept in a file of their own in the data folder ("daily.json"), apart from the
/// saved progress: the board the panel shows when no leaderboard service is configured. Read defensively: a missing
/// file is no results, an unreadable one is set aside under another name (with one line in the log) before the next
/// result is written, and entries that make no sense are skipped; the file is written whole and atomically.
/// </summary>
public sealed class LocalDailyBoard : ILeaderboardFeed
{
    public const string FileName = "daily.json";

    /// <summary>A file larger than this is not a board the game wrote.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The most results kept; the oldest go first.</summary>
    public const int MaxResults = 1000;

    private readonly string _path;
    private readonly ConcurrentQueue<LeaderboardAnswer> _answers = new();
    private List<DailyResult>? _results;
    private bool _unreadable;

    public LocalDailyBoard(string folder) => _path = Path.Combine(folder, FileName);

    public string SourceLine => LeaderboardPhrases.Local;

    public string BoardLine => LeaderboardPhrases.Local;

    /// <summary>Every result kept, oldest first.</summary>
    public IReadOnlyList<DailyResult> Results => _results ??= Load();

    /// <summary>The player's best result of <paramref name="day"/> ("yyyy-MM-dd"), or null.</summary>
    public DailyResult? BestOf(string day)
    {
        DailyResult? best = null;
        foreach (var result in Results)
        {
            if (result.Day == day && (best is null || result.Beats(best)))
            {
                best = result;
            }
        }

        return best;
    }

    /// <summary>Keeps <paramref name="result"/>; false, with one line in the log, when the file could not be written.</summary>
    public bool Add(DailyResult result)
    {
        var results = new List<DailyResult>(Results) { result };
        if (results.Count > MaxResults)
        {
            results.RemoveRange(0, results.Count - MaxResults);
        }

        try
        {
            if (_unreadable && File.Exists(_path))
            {
                File.Move(_path, AtomicFile.NextFreePath(Path.GetDirectoryName(_path)!, FileName + ".unreadable"));
                _unreadable = false;
            }

            AtomicFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(new Stored { Results = new List<DailyResult?>(results) }));
            _results = results;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the daily results could not be written to '{_path}': {e.Message}");
            return false;
        }
    }

    public void Request(DateOnly day, string player)
    {
        var text = Challenges.ChallengeDay.Text(day);
        var rows = new List<LeaderboardRow>();
        var latest = -1;
        var results = Results;
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i].Day == text)
            {
                latest = i;
            }
        }

        var ofDay = new List<(DailyResult Result, bool Latest)>();
        for (var i = 0; i < results.Count; i++)
        {
            if (results[i].Day == text)
            {
                ofDay.Add((results[i], i == latest));
            }
        }

        ofDay.Sort((a, b) => a.Result.Beats(b.Result) ? -1 : b.Result.Beats(a.Result) ? 1 : 0);
        for (var i = 0; i < ofDay.Count; i++)
        {
            rows.Add(new LeaderboardRow(i + 1, player, ofDay[i].Result.Score, ofDay[i].Latest));
        }

        _answers.Enqueue(LeaderboardAnswer.Board(rows));
    }

    public bool TryTake(out LeaderboardAnswer answer) => _answers.TryDequeue(out answer!);

    private List<DailyResult> Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(_path))
            {
                return [];
            }

            if (new FileInfo(_path).Length > MaxFileBytes)
            {
                return Unreadable($"it is larger than {MaxFileBytes / 1024} KB");
            }

            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the daily results in '{_path}' could not be read ({e.Message}); the board shows none");
            return [];
        }

        Stored? stored;
        try
        {
            stored = JsonSerializer.Deserialize<Stored>(bytes);
        }
        catch (JsonException e)
        {
            return Unreadable(e.Message);
        }

        var results = new List<DailyResult>();
        foreach (var entry in stored?.Results ?? [])
        {
            if (entry is not null && Challenges.ChallengeDay.TryParse(entry.Day, out _) && entry.Score >= 0 && entry.Frames > 0)
            {
                results.Add(entry);
            }
        }

        return results;
    }

    private List<DailyResult> Unreadable(string why)
    {
        Log.Warning($"the daily results in '{_path}' are unreadable ({why}); they are set aside when the next result is kept");
        _unreadable = true;
        return [];
    }

    private sealed class Stored
    {
        public List<DailyResult?>? Results { get; set; }
    }
}
