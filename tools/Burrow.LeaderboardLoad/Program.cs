/*
 * Gets the bytes of one replay, from a file or by recording the day's challenge, then either saves
 * them and stops or posts them from several tasks at once. The tasks share the HTTP client, the
 * clock, the bytes and the request counter, but each keeps latencies and status counts in its own
 * array slot. The slots are merged only after the tasks have ended, so they need no lock.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Burrow.Game.Challenges;
using Burrow.Game.StaticData;

namespace Burrow.LeaderboardLoad;

/// <summary>
/// A bounded load on a leaderboard service on this machine: each client posts one honest replay under names of its own,
/// one request after the other, until the time or the request count runs out; then one JSON line of figures. Every
/// answer after a full verification counts as verified: 201 (ranked) and 409 (the same replay already stands).
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        LoadOptions options;
        try
        {
            options = LoadOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("leaderboard-load: " + e.Message);
            Console.Error.WriteLine(LoadOptions.Usage);
            return 2;
        }

        var day = ChallengeDay.Text(options.Day);
        var replay = options.ReplayPath is { } path
            ? await File.ReadAllBytesAsync(path)
            : ChallengeRecorder.Record(DailyChallenge.For(options.Day, ContentFiles.Default), 30, TimeProvider.System).ToBytes();
        if (options.WriteReplayPath is { } target)
        {
            await File.WriteAllBytesAsync(target, replay);
            Console.WriteLine($"{target}: the challenge of {day}, {replay.Length} bytes");
            return 0;
        }

        using var http = new HttpClient { BaseAddress = options.Service, Timeout = TimeSpan.FromSeconds(60) };
        var latencies = new List<double>[options.Clients];
        var statuses = new Dictionary<int, int>[options.Clients];
        // Counts attempts, not answers: each client's last, refused attempt raises it too, so it
        // can end above the limit. The printed request count therefore comes from the latencies.
        var sent = 0;
        var clock = Stopwatch.StartNew();
        var clients = new Task[options.Clients];
        for (var c = 0; c < clients.Length; c++)
        {
            // The tasks capture this copy because a for loop has a single c, which would have
            // moved on by the time they read it.
            var client = c;
            latencies[client] = [];
            statuses[client] = [];
            clients[c] = Task.Run(async () =>
            {
                // Time is tested only between requests, so one begun just before the end still
                // runs to its answer.
                for (var n = 0; clock.Elapsed < options.Duration && Interlocked.Increment(ref sent) <= options.MaxRequests; n++)
                {
                    var started = Stopwatch.GetTimestamp();
                    using var body = new ByteArrayContent(replay);
                    body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/octet-stream");
                    var name = Uri.EscapeDataString($"load {client}-{n}");
                    using var answer = await http.PostAsync($"/challenges/{day}/scores?name={name}", body);
                    await answer.Content.ReadAsByteArrayAsync();
                    latencies[client].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    var status = (int)answer.StatusCode;
                    statuses[client][status] = statuses[client].GetValueOrDefault(status) + 1;
                }
            });
        }

        // A client whose request throws, say on the 60-second timeout, stops alone; the exception
        // surfaces here once the others finish, and no figures are printed.
        await Task.WhenAll(clients);
        var seconds = clock.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(l => l).Order().ToArray();
        var byStatus = statuses.SelectMany(s => s).GroupBy(s => s.Key).ToDictionary(g => g.Key.ToString(CultureInfo.InvariantCulture), g => g.Sum(s => s.Value));
        var verified = byStatus.GetValueOrDefault("201") + byStatus.GetValueOrDefault("409");
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            clients = options.Clients,
            seconds = Math.Round(seconds, 1),
            requests = all.Length,
            statuses = byStatus,
            verifiedPerSecond = Math.Round(verified / seconds, 1),
            p50Ms = Math.Round(Percentile(all, 0.50), 1),
            p99Ms = Math.Round(Percentile(all, 0.99), 1),
            maxMs = Math.Round(all.Length > 0 ? all[^1] : 0, 1),
        }));
        return 0;
    }

    /// <summary>
    /// Nearest rank in an ascending array, with q above 0: for ten values, 0.50 gives index 4 and
    /// 0.99 gives ceil(9.9) - 1 = 9.
    /// </summary>
    private static double Percentile(double[] sorted, double q) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
}
