/*
 * Draws the table of a balance run as four plots in a two-by-two grid and writes them to one PNG.
 * Save builds the level numbers once, as the x values shared by the panels, and gives each panel a
 * selector for its figure. Panel applies that selector row by row, so x and y values match by
 * index.
 */
using ScottPlot;

namespace Burrow.Autoplay;

/// <summary>The balance chart: four panels over the levels (attempts, coins after the level, best shovel level, dig length), as a PNG.</summary>
internal static class BalanceChart
{
    private const int Width = 1200;
    private const int Height = 1000;

    public static void Save(string path, IReadOnlyList<BalanceLevel> table, int seeds)
    {
        var levels = new double[table.Count];
        for (var i = 0; i < table.Count; i++)
        {
            levels[i] = table[i].Level;
        }

        var multiplot = new Multiplot();
        multiplot.AddPlots(4);
        // The line is the mean over the seeds and the bar the highest count of a single seed:
        // attempts of 1, 1 and 4 give a line at 2 under a bar at 4.
        Panel(multiplot.GetPlot(0), levels, table, l => l.Attempts, $"Attempts per level (mean of {seeds} seeds; bars: the most)", "attempts", table, l => l.MaxAttempts);
        Panel(multiplot.GetPlot(1), levels, table, l => l.CoinsAfter, "Coins after the level", "coins", null, null);
        Panel(multiplot.GetPlot(2), levels, table, l => l.BestShovel, "Best shovel level on the board", "shovel level", null, null);
        Panel(multiplot.GetPlot(3), levels, table, l => l.DigSeconds, "Dig length (mean seconds of game time)", "seconds", null, null);
        multiplot.Layout = new ScottPlot.MultiplotLayouts.Grid(rows: 2, columns: 2);
        // The path is made absolute first, because a bare file name has an empty directory part.
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
        {
            Directory.CreateDirectory(directory);
        }

        multiplot.SavePng(path, Width, Height);
    }

    private static void Panel(Plot plot, double[] levels, IReadOnlyList<BalanceLevel> table, Func<BalanceLevel, double> value, string title, string axis, IReadOnlyList<BalanceLevel>? bars, Func<BalanceLevel, double>? barValue)
    {
        // Bars are added before the line so that the line is drawn over them.
        if (bars is not null && barValue is not null)
        {
            var most = new double[bars.Count];
            for (var i = 0; i < bars.Count; i++)
            {
                most[i] = barValue(bars[i]);
            }

            var bar = plot.Add.Bars(levels, most);
            bar.Color = Colors.LightGray;
        }

        var ys = new double[table.Count];
        for (var i = 0; i < table.Count; i++)
        {
            ys[i] = value(table[i]);
        }

        var line = plot.Add.Scatter(levels, ys);
        line.LineWidth = 2;
        plot.Title(title);
        plot.XLabel("level");
        plot.YLabel(axis);
        // No margin at the bottom, so the bars stand on the axis.
        plot.Axes.Margins(bottom: 0);
    }
}
