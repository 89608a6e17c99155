using Burrow.Engine.Diagnostics;

namespace Burrow.Tests.Game.Persistence;

/// <summary>Collects the log lines written while it lives (from any thread), keeping the console quiet.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();

    public LogCapture() => Log.LineWritten += OnLine;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public string[] Errors(string containing) =>
        Lines.Where(l => l.Level == LogLevel.Error && l.Text.Contains(containing, StringComparison.Ordinal)).Select(l => l.Text).ToArray();

    /// <summary>
    /// Waits until a line matching <paramref name="match"/> has come, for lines a run's worker tasks write after the
    /// run itself returned; false when none came within <paramref name="patience"/>.
    /// </summary>
    public bool WaitFor(Func<(LogLevel Level, string Text), bool> match, TimeSpan patience)
    {
        var until = DateTime.UtcNow + patience;
        lock (_lines)
        {
            while (!_lines.Any(match))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(_lines, left);
            }

            return true;
        }
    }

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string text)
    {
        lock (_lines)
        {
            _lines.Add((level, text));
            Monitor.PulseAll(_lines);
        }
    }
}
