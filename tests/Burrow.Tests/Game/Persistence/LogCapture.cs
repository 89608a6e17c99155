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

    public void Dispose() => Log.LineWritten -= OnLine;

    private void OnLine(LogLevel level, string text)
    {
        lock (_lines)
        {
            _lines.Add((level, text));
        }
    }
}
