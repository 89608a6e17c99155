/*
 * Tests the path of MultiplierCursor and the zones it reports while sweeping over the multiplier
 * bar. Bar builds a canvas, a row of zones centred on zero and the cursor, and records each value
 * the cursor announces in _entered. Some cases ask PositionAt for a time directly; the others run
 * frames on the host and look at the position, the entered values or the size of the labels.
 */
using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Rewards;

namespace Burrow.Tests.Game.Rewards;

/// <summary>The sweeping cursor of the multiplier bar on the real frame loop, over a bar of zones laid end to end.</summary>
public class MultiplierCursorTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _entered = new();

    [Theory]
    [InlineData(0.0, -100f)]
    [InlineData(0.5, 0f)]
    [InlineData(1.0, 100f)]
    [InlineData(1.5, 100f)]
    [InlineData(2.0, 100f)]
    [InlineData(2.9, 100f)]
    [InlineData(3.5, 0f)]
    [InlineData(4.0, -100f)]
    [InlineData(4.5, 0f)]
    public void WithLength2ThePeriodIs4SecondsAndTheCursorWaitsAtTheRightEndFor2OfThem(double t, float x)
    {
        // The cursor crosses the 200 units from -100 to 100 in one second, stays at 100 from
        // second 1 to second 3, and is back at -100 at second 4, where the next period begins. At
        // 3.5 s it is halfway back, at 0.
        var cursor = Bar([(2, 200f)], xPosition: 100f, lenght: 2f);

        Assert.Equal(x, cursor.PositionAt(t), 3);
    }

    [Fact]
    public void OnTheFrameLoopALength2CursorSpendsHalfOfEveryPeriodAtTheRightEnd()
    {
        var cursor = Bar([(2, 200f)], xPosition: 100f, lenght: 2f);
        var atEnd = 0;
        // Eight seconds at 60 frames a second make 480 frames, or two periods of 4 s. Half of
        // them, 240, are spent at the right end, give or take 4 for frames near the turning
        // points.
        const int frames = 8 * 60;
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            if (cursor.X >= 100f - 1e-3f)
            {
                atEnd++;
            }
        }

        Assert.InRange(atEnd, (frames / 2) - 4, (frames / 2) + 4);
    }

    [Fact]
    public void SweepingRightEntersTheZonesInTurnAndLeavingTheLastKeepsIt()
    {
        // The zones cover -150 to -50, -50 to 50 and 50 to 150. Sweeping from -150 at 300 units a
        // second, the cursor is at the right end after one second.
        var cursor = Bar([(2, 100f), (3, 100f), (5, 100f)], xPosition: 150f);

        _host.RunSeconds(1f);

        Assert.Equal(new[] { 2, 3, 5 }, _entered);
        Assert.Equal(150f, cursor.X, 1);

        // Back over 3 and 2, and stopped there: the last zone entered stays in force.
        _host.RunSeconds(0.9f);
        cursor.Stop();
        var x = cursor.X;
        _host.RunSeconds(1f);
        Assert.Equal(new[] { 2, 3, 5, 3, 2 }, _entered);
        Assert.Equal(x, cursor.X);
    }

    [Fact]
    public void AZoneCrossedWithinOneFrameIsStillEnteredInPathOrder()
    {
        // 600 units a second over a zone 4 units wide: several zones pass in one 1/60 s frame.
        Bar([(2, 20f), (7, 4f), (3, 20f), (9, 4f), (4, 20f)], xPosition: 34f, moveSpeed: 8f);

        // The path is 68 units long and takes 1/8 s, or 7.5 frames, at speed 8, so eight frames
        // cover the whole sweep to the right.
        _host.Step(8);

        Assert.Equal(new[] { 2, 7, 3, 9, 4 }, _entered.Take(5));
    }

    [Fact]
    public void FrozenGameTimeHoldsTheCursorStill()
    {
        var cursor = Bar([(2, 100f), (3, 100f)], xPosition: 100f);
        _host.Step(10);
        var x = cursor.X;

        _host.Runtime.Clock.TimeScale = 0f;
        _host.Step(30);

        Assert.Equal(x, cursor.X);
    }

    [Fact]
    public void EnteringAZoneGrowsItsLabelAndLeavingSetsItBackAtOnce()
    {
        Bar([(2, 100f), (3, 100f)], xPosition: 100f);
        var first = _zones[0].ValueText!.Transform;

        // After 0.25 s the cursor is at -50, inside the first zone; after 0.75 s it is at 50,
        // inside the second. The exact comparison with One holds only if the label is set back
        // without an animation.
        _host.RunSeconds(0.25f);
        Assert.True(first.LocalScale.X > 1.05f);

        _host.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, first.LocalScale);
        Assert.True(_zones[1].ValueText!.Transform.LocalScale.X > 1.05f);
    }

    /// <summary>
    /// Filled by Bar, for the tests that need the labels of the zones.
    /// </summary>
    private MultiplierValue[] _zones = [];

    /// <summary>
    /// Zones are given from left to right. For the cursor to sweep the whole bar, xPosition must be
    /// half the sum of their widths, as in each call here: widths of 100, 100 and 100 need 150.
    /// </summary>
    private MultiplierCursor Bar((int Value, float Width)[] zones, float xPosition, float lenght = 1f, float moveSpeed = 1f)
    {
        var canvas = new GameObject(_host.Runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        var bar = new GameObject(_host.Runtime, "Bar");
        bar.Transform.SetParent(canvas.Transform, false);
        bar.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 100f));
        var total = 0f;
        foreach (var zone in zones)
        {
            total += zone.Width;
        }

        _zones = new MultiplierValue[zones.Length];
        // Left is the running left edge, and a zone's centre lies half its width further right.
        // Three zones of 100 start at -150 and get the centres -100, 0 and 100.
        var left = -total / 2f;
        for (var i = 0; i < zones.Length; i++)
        {
            var go = new GameObject(_host.Runtime, "Zone" + i);
            go.Transform.SetParent(bar.Transform, false);
            var rect = go.AddComponent<RectTransform>();
            rect.Place(new Vector2(0.5f, 0.5f), new Vector2(left + (zones[i].Width / 2f), 0f), new Vector2(zones[i].Width, 100f));
            left += zones[i].Width;
            var label = new GameObject(_host.Runtime, "Label");
            label.Transform.SetParent(go.Transform, false);
            _zones[i] = go.AddComponent<MultiplierValue>();
            _zones[i].Author(new MultiplierValueAuthoring { Value = zones[i].Value, ValueText = label.AddComponent<Label>(), Rect = rect });
        }

        var needle = new GameObject(_host.Runtime, "Cursor");
        needle.Transform.SetParent(bar.Transform, false);
        var needleRect = needle.AddComponent<RectTransform>();
        needleRect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2f, 100f));
        var cursor = needle.AddComponent<MultiplierCursor>();
        cursor.Author(new MultiplierCursorAuthoring { Rect = needleRect, XPosition = xPosition, Lenght = lenght, MoveSpeed = moveSpeed, Zones = _zones });
        // The listener is added before any frame runs, so the zone in which the cursor starts is
        // recorded too.
        cursor.MultiplierUpdated += _entered.Add;
        return cursor;
    }
}
