/*
 * Pins down how a text script of pointer and key events becomes steps tied to frame numbers. Parse
 * takes the lines and a source name, and puts that name and the line number at the head of its
 * errors, while Load starts from a path. Both report trouble as a LaunchOptionsException whose
 * message fits on one line.
 */
using System.Numerics;
using Burrow.Engine.Input;
using Burrow.Launch;

namespace Burrow.Tests.Desktop.Launch;

public class InputScriptTests
{
    [Fact]
    public void StepsComeInFrameOrderAndOneFrameKeepsTheFileOrder()
    {
        // The comment and the blank line give no step. Frame 30 is written first yet comes out
        // last, and the two frame 10 lines stay down then up, so the ordering by frame has to be
        // stable or a tap would turn round.
        var script = InputScript.Parse(["# a tap, then a key", "", "30 key n", "10 down 270 300.5", "10 up 270 300.5", "12 move 1 2"], "s.txt");

        Assert.Equal(
            [
                new InputStep(10, PointerEventKind.Down, new Vector2(270f, 300.5f), Key.None),
                new InputStep(10, PointerEventKind.Up, new Vector2(270f, 300.5f), Key.None),
                new InputStep(12, PointerEventKind.Move, new Vector2(1f, 2f), Key.None),
                new InputStep(30, null, Vector2.Zero, Key.N),
            ],
            script.Steps);
    }

    /// <summary>
    /// Several rows hold text that the .NET parsers would accept: an enum parse takes "65" and
    /// "N,M", and a float parse takes NaN and Infinity. The script parser must refuse these itself.
    /// </summary>
    [Theory]
    [InlineData("0 down 1 2", "s.txt line 1: needs a frame number of 1 or more first, not '0'")]
    [InlineData("down 1 2", "s.txt line 1: needs a frame number of 1 or more first, not 'down'")]
    [InlineData("5 drag 1 2", "s.txt line 1: expected 'down', 'move', 'up' or 'key' after the frame, not 'drag'")]
    [InlineData("5", "s.txt line 1: expected 'down', 'move', 'up' or 'key' after the frame, not ''")]
    [InlineData("5 move 1", "s.txt line 1: 'move' needs two numbers X Y, as in '5 move 270 300'")]
    [InlineData("5 up 1 y", "s.txt line 1: 'up' needs two numbers X Y, as in '5 up 270 300'")]
    [InlineData("5 key Shift", "s.txt line 1: 'key' needs one key name such as N, R, M or Backspace")]
    [InlineData("5 key 65", "s.txt line 1: 'key' needs one key name such as N, R, M or Backspace")]
    [InlineData("5 key N,M", "s.txt line 1: 'key' needs one key name such as N, R, M or Backspace")]
    [InlineData("5 down NaN 2", "s.txt line 1: 'down' needs two numbers X Y, as in '5 down 270 300'")]
    [InlineData("5 move 1 Infinity", "s.txt line 1: 'move' needs two numbers X Y, as in '5 move 270 300'")]
    public void ABadLineIsNamedInOneLine(string line, string message)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => InputScript.Parse([line], "s.txt"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void AMissingFileIsOneLine()
    {
        // The text after the colon comes from the failure itself, so the test fixes the prefix and
        // the absence of a line break.
        var e = Assert.Throws<LaunchOptionsException>(() => InputScript.Load("/nonexistent/burrow-input.txt"));
        Assert.StartsWith("--input cannot read '/nonexistent/burrow-input.txt': ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
