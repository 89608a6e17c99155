/*
 * Measures how the bot fares by running this same program as a child process per seed and
 * averaging the reports. Run settles the level count and calls PlaySeed in parallel; each call
 * fills only its own slot of the two arrays, so they need no lock. Once all seeds are back, a
 * failure ends the run, otherwise Sum folds the lines into one row per level for the output, the
 * summary and the chart.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Burrow.Autoplay;

/// <summary>
/// --balance FILE: plays the level list with the bot once per seed, each seed in its own headless game process (one
/// per core at a time), and sums the runs up per level: a JSON line per level on stdout, a summary line, and the chart.
/// </summary>
internal static class BalanceRun
{
    public static int Run(AutoplayOptions options, TextWriter stdout, TextWriter stderr)
    {
        var levels = options.Levels ?? DefaultLevels();
        var scratch = Directory.CreateTempSubdirectory("burrow-balance-").FullName;
        try
        {
            var runs = new List<LevelReport.LevelLine>[options.Seeds];
            var failures = new string?[options.Seeds];
            // Seeds are consecutive: a base seed of 5 with three seeds plays 5, 6 and 7. Each call
            // blocks until its child exits, so the degree of parallelism also bounds the number of
            // running games.
            Parallel.For(
                0,
                options.Seeds,
                new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount) },
                i => runs[i] = PlaySeed(options, options.Game.Seed + i, levels, Path.Combine(scratch, "seed-" + (options.Game.Seed + i).ToString(CultureInfo.InvariantCulture)), out failures[i]));
            // Checked before anything is printed, so one failed seed leaves no table or chart
            // built from partial figures. The lowest failing seed is the one reported.
            for (var i = 0; i < failures.Length; i++)
            {
                if (failures[i] is { } failure)
                {
                    stderr.WriteLine($"burrow: the balance run of seed {options.Game.Seed + i} failed: {failure}");
                    return 1;
                }
            }

            var table = Sum(runs, levels);
            foreach (var level in table)
            {
                stdout.WriteLine(JsonSerializer.Serialize(level, Json));
            }

            stdout.WriteLine(Summary(table));
            BalanceChart.Save(options.BalancePath!, table, options.Seeds);
            stdout.WriteLine("balance chart saved to " + options.BalancePath);
            return 0;
        }
        finally
        {
            // Runs after the early return and after an exception too, so the seeds' save data does
            // not pile up.
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The whole list once from the first level: every entry but entry 0, which a new game does not reach.</summary>
    private static int DefaultLevels()
    {
        var data = new Burrow.Game.StaticData.StaticDataService();
        data.LoadGameConfig();
        var count = 0;
        // Probes entries until the first missing one: with entries 0 to 50 the count stops at 51
        // and the result is 50.
        while (data.ForLevel(count) is not null)
        {
            count++;
        }

        return count - 1;
    }

    /// <summary>
    /// Blocks until the child has exited. A null failure means success; the lines read so far are
    /// returned either way.
    /// </summary>
    private static List<LevelReport.LevelLine> PlaySeed(AutoplayOptions options, int seed, int levels, string dataDir, out string? failure)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Under "dotnet Burrow.Autoplay.dll" the process is the dotnet host; the program is the entry assembly.
        if (Path.GetFileNameWithoutExtension(start.FileName).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(BalanceRun).Assembly.Location);
        }

        // A data directory of its own keeps each seed's saves apart from those of the games
        // running beside it.
        foreach (var arg in (string[])["--headless", "--autoplay", "--report", "--levels", levels.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir])
        {
            start.ArgumentList.Add(arg);
        }

        if (options.Game.ContentDirectory is { } content)
        {
            start.ArgumentList.Add("--content");
            start.ArgumentList.Add(Path.GetFullPath(content));
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game process did not start");
        // Standard error is drained in the background while standard output is read below;
        // otherwise a child that filled the error pipe would block, and both processes would wait
        // for ever.
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<LevelReport.LevelLine>();
        string? last = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("{\"level\"", StringComparison.Ordinal))
            {
                lines.Add(LevelReport.Parse(line));
            }

            // Ends up as the final line of output, which the check below searches for the error
            // count.
            last = line;
        }

        process.WaitForExit();
        // The exit code is judged first, then the last line. The comma is part of the match, and
        // the text must agree with the child's output to the space, so a change of its format
        // makes every seed count as failed.
        failure = process.ExitCode != 0 ? $"exit code {process.ExitCode}: {errors.Result.Trim()}"
            : last is null || !last.Contains("\"errors\": 0,", StringComparison.Ordinal) ? "the run logged errors: " + last
            : null;
        return lines;
    }

    private static List<BalanceLevel> Sum(List<LevelReport.LevelLine>[] runs, int levels)
    {
        var table = new List<BalanceLevel>();
        for (var k = 0; k < levels; k++)
        {
            var (attempts, maxAttempts, coins, best, dig, digs, count, won, entry) = (0.0, 0.0, 0.0, 0.0, 0.0, 0, 0, 0, 0);
            for (var s = 0; s < runs.Length; s++)
            {
                // A seed that got less far is left out of this level's means, not counted as zero:
                // with three seeds of which two got here, the sums are divided by 2.
                if (k >= runs[s].Count)
                {
                    continue;
                }

                var line = runs[s][k];
                entry = line.Entry;
                count++;
                won += line.Verdict == "won" ? 1 : 0;
                attempts += line.Attempts;
                maxAttempts = Math.Max(maxAttempts, line.Attempts);
                coins += line.CoinsAfter;
                best += line.BestShovel;
                // Each dig weighs the same, whichever seed it came from: digs of 10 and 20 seconds
                // in one run and 60 in another average 30, not 37.5.
                for (var d = 0; d < line.DigSeconds.Count; d++)
                {
                    dig += line.DigSeconds[d];
                    digs++;
                }
            }

            if (count > 0)
            {
                // The level number is the line's position plus one, so the reports must start at
                // level 1 and skip none.
                table.Add(new BalanceLevel(k + 1, entry, attempts / count, maxAttempts, coins / count, best / count, digs > 0 ? dig / digs : 0, count, won));
            }
        }

        return table;
    }

    /// <summary>The first ten levels against the last ten: mean attempts and mean dig length, and the worst level.</summary>
    private static string Summary(List<BalanceLevel> table)
    {
        static (double Attempts, double Dig) Mean(IEnumerable<BalanceLevel> levels)
        {
            var list = levels.ToList();
            // Average throws on an empty list, hence the zeros.
            return list.Count == 0 ? (0, 0) : (list.Average(l => l.Attempts), list.Average(l => l.DigSeconds));
        }

        var first = Mean(table.Take(10));
        // With fewer than twenty levels the two groups overlap: of 15 levels, the first is 1 to 10
        // and the last 6 to 15.
        var last = Mean(table.Skip(Math.Max(0, table.Count - 10)));
        var worst = table.Count == 0 ? null : table.MaxBy(l => l.Attempts);
        // The invariant culture keeps a point as the decimal separator, without which the line
        // would not be valid JSON.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"firstTen\": {{\"attempts\": {first.Attempts:0.00}, \"digSeconds\": {first.Dig:0.0}}}, \"lastTen\": {{\"attempts\": {last.Attempts:0.00}, \"digSeconds\": {last.Dig:0.0}}}, \"worstLevel\": {worst?.Level ?? 0}, \"worstAttempts\": {worst?.Attempts ?? 0:0.00}, \"levels\": {table.Count}}}");
    }
}
