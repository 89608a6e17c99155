/*
 * Turns the command line into checked settings for a load run. Parse starts from defaults,
 * overwrites them from name and value pairs, and only then applies the rules that need the final
 * values: one replay option at most, and a loopback service address. The bad input it detects ends
 * in an ArgumentException whose message names the option concerned.
 */
using System.Globalization;
using System.Net;
using Burrow.Game.Challenges;

namespace Burrow.LeaderboardLoad;

/// <summary>
/// What one load run sends: a replay (a file, or the day's challenge recorded here) to a loopback service's day, from
/// a number of clients for a while; or, with --write-replay, only the recorded replay written to a file.
/// </summary>
public sealed record LoadOptions(Uri Service, DateOnly Day, string? ReplayPath, string? WriteReplayPath, int Clients, TimeSpan Duration, int MaxRequests)
{
    public const string Usage =
        "usage: leaderboard-load [--day yyyy-MM-dd] [--replay FILE | --write-replay FILE] [--url http://127.0.0.1:5180] [--clients 32] [--seconds 30] [--max-requests 100000]";

    /// <summary>The options of <paramref name="args"/>; a bad one is an <see cref="ArgumentException"/> with one line.</summary>
    public static LoadOptions Parse(IReadOnlyList<string> args)
    {
        var url = "http://127.0.0.1:5180";
        var day = ChallengeDay.Today(TimeProvider.System);
        string? replay = null;
        string? write = null;
        var clients = 32;
        var seconds = 30;
        var max = 100_000;
        for (var i = 0; i < args.Count; i++)
        {
            // The value is fetched before the name is looked at, so a last argument without one is
            // reported as needing a value even if its name is unknown. A following option name is
            // taken as the value too.
            var value = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--url": url = value; break;
                case "--day": day = ChallengeDay.TryParse(value, out var d) ? d : throw new ArgumentException($"--day {value}: days are written {ChallengeDay.Format}"); break;
                case "--replay": replay = value; break;
                case "--write-replay": write = value; break;
                case "--clients": clients = Number(args[i], value, 1, 1024); break;
                case "--seconds": seconds = Number(args[i], value, 1, 600); break;
                case "--max-requests": max = Number(args[i], value, 1, 10_000_000); break;
                default: throw new ArgumentException($"unknown argument '{args[i]}'");
            }

            // Steps over the value just used; the loop's own increment then reaches the next name.
            i++;
        }

        // Checked after the loop, so the order of the two options does not matter.
        if (replay is not null && write is not null)
        {
            throw new ArgumentException("--replay sends a replay, --write-replay records one: give one of them");
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var service) || !IsLoopback(service))
        {
            throw new ArgumentException($"--url {url}: the load goes to a service on this machine only (127.0.0.0/8, ::1 or localhost)");
        }

        return new LoadOptions(service, day, replay, write, clients, TimeSpan.FromSeconds(seconds), max);
    }

    private static bool IsLoopback(Uri url) =>
        url.IsLoopback || (IPAddress.TryParse(url.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));

    /// <summary>
    /// Both bounds are included: --clients 1024 passes and 1025 is refused. NumberStyles.None takes
    /// digits only, so signs, spaces and separators fail, as does a number too large for an int,
    /// all with the same message.
    /// </summary>
    private static int Number(string name, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{name} takes a whole number from {min} to {max}, not '{text}'");
}
