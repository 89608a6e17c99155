/*
 * Checks when a button clicks, which presses it ignores and how its scale reacts to being held.
 * Most tests build a UiScreen, place buttons by canvas point and send gestures through the host's
 * pointer queue, counting listener calls. Two tests call the pointer handlers directly instead, so
 * that they can act or measure between press and release without a host step.
 */
using System.Numerics;

namespace Burrow.Tests.Engine.UI;

public class ButtonClickTests
{
    /// <summary>
    /// With Size 300 by 200 around its centre, A covers x 150 to 450 and y 860 to 1060, and B
    /// covers x 630 to 930. Outside lies below both, so each gesture point falls on exactly one
    /// button or on none.
    /// </summary>
    private static readonly Vector2 A = new(300, 960);
    private static readonly Vector2 B = new(780, 960);
    private static readonly Vector2 Outside = new(540, 200);
    private static readonly Vector2 Size = new(300, 200);

    /// <summary>
    /// Columns are the label for the failure message, the press point, the release point and the
    /// clicks expected on A and B. The moved case ends at (400, 1010), still inside A.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, int, int> Gestures => new()
    {
        { "down and up on A", A, A, 1, 0 },
        { "down and up on A, moved within it", A, A + new Vector2(100, 50), 1, 0 },
        { "down on A, up on B", A, B, 0, 0 },
        { "down on A, up outside", A, Outside, 0, 0 },
        { "down outside, up on A", Outside, A, 0, 0 },
        { "down and up on B", B, B, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void AClickNeedsDownAndUpOnTheSameButton(string gesture, Vector2 down, Vector2 up, int clicksA, int clicksB)
    {
        var ui = new UiScreen();
        var (_, a) = ui.ButtonAt("A", A, Size);
        var (_, b) = ui.ButtonAt("B", B, Size);
        int countA = 0, countB = 0;
        a.OnClick.AddListener(() => countA++);
        b.OnClick.AddListener(() => countB++);
        ui.Gesture(down, up);
        Assert.True(countA == clicksA && countB == clicksB, $"{gesture}: A {countA}, B {countB}");
        // A press that ends elsewhere must also clear the pressed state, not just withhold the
        // click.
        Assert.False(a.IsPressed || b.IsPressed);
    }

    /// <summary>
    /// Columns are the label, the frames waited before each later tap, whether B is already active
    /// before the first tap, and the clicks expected on B.
    /// </summary>
    public static TheoryData<string, int, bool, int> Bursts => new()
    {
        // A tap on A shows B over it; three more taps follow, these frames apart (60 a second; a tap takes two, and
        // the gap that ends a burst is 0.3 s).
        { "tap after tap", 0, false, 0 },
        { "a tap every 4 frames", 2, false, 0 },
        { "a pause before each tap", 30, false, 3 },
        { "B up before the taps began", 0, true, 3 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void AButtonShownAfterABurstOfTapsBeganIgnoresTheBurstsPresses(string taps, int pause, bool shownBefore, int clicksB)
    {
        var ui = new UiScreen();
        var (_, a) = ui.ButtonAt("A", A, Size);
        var (goB, b) = ui.ButtonAt("B", A, Size);
        goB.SetActive(shownBefore);
        // Thirty frames are half a second, longer than the 0.3 s gap, so a B that starts active
        // has been up well before the first tap.
        ui.Host.Step(30);
        a.OnClick.AddListener(() => goB.SetActive(true));
        // The opening tap comes before B's listener is added, so countB covers just the three taps
        // in the loop, even when B was already showing.
        ui.Gesture(A, A);
        var countB = 0;
        b.OnClick.AddListener(() => countB++);

        for (var i = 0; i < 3; i++)
        {
            // The gesture itself adds two steps: a pause of 2 gives a tap every 4 frames, about
            // 0.07 s and still one burst, while a pause of 30 is 0.5 s and ends it.
            ui.Host.Step(pause);
            ui.Gesture(A, A);
        }

        Assert.True(countB == clicksB, $"{taps}: B clicked {countB} times, not {clicksB}");
    }

    [Fact]
    public void ListenersAreMulticastAndRemovableAndANonInteractableButtonNeverClicks()
    {
        var ui = new UiScreen();
        var (_, button) = ui.ButtonAt("A", A, Size);
        var calls = new List<string>();
        // A named function, so that the same delegate can be passed to RemoveListener; the lambda
        // added after it stays registered.
        void First() => calls.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => calls.Add("second"));
        ui.Gesture(A, A);
        button.OnClick.RemoveListener(First);
        ui.Gesture(A, A);
        button.Interactable = false;
        ui.Gesture(A, A);
        Assert.Equal(new[] { "first", "second", "second" }, calls);
    }

    [Fact]
    public void ButtonTurnedNonInteractableWhilePressedDoesNotClick()
    {
        var ui = new UiScreen();
        var (_, button) = ui.ButtonAt("A", A, Size);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var down = ui.Screen(A);
        Assert.True(ui.Ui.TryHit(down, out var target));
        ((Burrow.Engine.Input.IPointerDownHandler)button).OnPointerDown(new() { Position = down });
        Assert.True(button.IsPressed);
        Assert.Same(button.GameObject, target);
        // The button is switched off between press and release, and the release is still delivered
        // to it, so the click has to be refused at that moment.
        button.Interactable = false;
        ((Burrow.Engine.Input.IPointerUpHandler)button).OnPointerUp(new() { Position = down });
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_let_go_button_springs_past_its_size_and_settles_while_a_pressed_one_is_smaller()
    {
        var ui = new UiScreen();
        var (go, button) = ui.ButtonAt("A", A, Size);
        var rect = go.GetComponent<Burrow.Engine.UI.RectTransform>()!;
        ui.Ui.Layout();
        // CanvasScale is read after a layout pass each time, here and below, so that it reflects
        // the current state of the button.
        var rest = rect.CanvasScale.X;
        var down = ui.Screen(A);
        ((Burrow.Engine.Input.IPointerDownHandler)button).OnPointerDown(new() { Position = down });
        ui.Ui.Layout();
        Assert.Equal(rest * Burrow.Engine.UI.Button.PressedScale, rect.CanvasScale.X, 4);

        ((Burrow.Engine.Input.IPointerUpHandler)button).OnPointerUp(new() { Position = down });
        var widest = 0f;
        const int frames = 60; // longer than the spring at any frame time the host runs
        for (var i = 0; i < frames; i++)
        {
            ui.Host.Step();
            ui.Ui.Layout();
            // Keeps the peak over the whole run, because the overshoot is brief and the last frame
            // shows just the settled size.
            widest = MathF.Max(widest, rect.CanvasScale.X);
        }

        Assert.True(widest > rest * 1.03f, $"the spring grew to {widest / rest:0.000} of the rest size");
        Assert.Equal(rest, rect.CanvasScale.X, 4);
    }
}
