using System.Runtime.CompilerServices;

namespace Burrow.Game.StaticData;

/// <summary>
/// The entry or the problem of a content check, written only when the check fails: the check runs over every value
/// of every table at each start, and building each message beforehand was most of what it allocated.
/// </summary>
[InterpolatedStringHandler]
public ref struct ContentText
{
    private readonly string? _plain;
    private DefaultInterpolatedStringHandler _written;

    public ContentText(int literalLength, int formattedCount, bool condition, out bool write)
    {
        write = !condition;
        _plain = null;
        _written = write ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    private ContentText(string text)
    {
        _plain = text;
        _written = default;
    }

    public static implicit operator ContentText(string text) => new(text);

    public void AppendLiteral(string value) => _written.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _written.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _written.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _written.AppendFormatted(value, alignment);

    public void AppendFormatted(ReadOnlySpan<char> value) => _written.AppendFormatted(value);

    public void AppendFormatted(string? value) => _written.AppendFormatted(value);

    /// <summary>The text, once the check it belongs to failed.</summary>
    public string Text() => _plain ?? _written.ToStringAndClear();
}
