/*
 * Times a layout pass followed by eight hit-tests on one canvas. Setup builds panels, buttons,
 * labels and fillers through Element, then steps the host twice before anything is measured. Each
 * invocation first shifts one filler if OneElementMoves is set, then lays out and probes the same
 * fixed points.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Bench;

/// <summary>
/// One frame of a screen of 200 interface elements: the canvas layout and eight pointer hit-tests, with the screen
/// still (the layout keeps what it had) or with one element moving every frame (the whole canvas is laid out again).
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private static readonly Vector2[] Probes =
    {
        new(270, 480), new(60, 60), new(500, 900), new(100, 700), new(400, 200), new(270, 100), new(30, 930), new(520, 20),
    };

    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;
    private RectTransform _moving = null!;
    private int _frame;

    [Params(false, true)]
    public bool OneElementMoves { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var rt = _host.Runtime;
        var canvas = new GameObject(rt, "canvas").AddComponent<Canvas>();
        // Counts elements, the canvas being the first. Ten panels, each with six buttons and their
        // labels, add 10 × 13 = 130, giving 131, so the filler loop adds 69 to reach 200.
        var count = 1;
        for (var p = 0; p < 10; p++)
        {
            var panel = Element(rt, canvas.GameObject, "panel", new Vector2(0.5f, 0.1f + (p * 0.09f)), new Vector2(1000, 160));
            panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var row = panel.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 10;
            count++;
            for (var b = 0; count < 200 && b < 6; b++)
            {
                var button = Element(rt, panel, "button", new Vector2(0.5f, 0.5f), new Vector2(150, 140));
                button.AddComponent<Button>().OnClick.AddListener(static () => { });
                var label = Element(rt, button, "label", new Vector2(0.5f, 0.5f), new Vector2(140, 60));
                // Element gives everything an Image; the label's is switched off, leaving its
                // text.
                label.GetComponent<Image>()!.Enabled = false;
                label.AddComponent<Label>().Text = "Кнопка " + b;
                count += 2;
            }
        }

        while (count < 200)
        {
            Element(rt, canvas.GameObject, "filler", new Vector2(0.5f, 0.5f), new Vector2(50, 50)).GetComponent<Image>()!.FillMethod = ImageFillMethod.Radial360;
            count++;
        }

        // The last child is the last filler, which sits directly under the canvas and in no layout
        // group, so no group competes for the position the benchmark writes.
        _moving = canvas.GameObject.Transform.GetChild(canvas.GameObject.Transform.ChildCount - 1).GameObject.GetComponent<RectTransform>()!;

        _ui = UiSystem.For(rt);
        _host.Step(2);
    }

    [Benchmark]
    public int LayoutAndHitTest()
    {
        if (OneElementMoves)
        {
            // Alternates x between 1 and 0, so each invocation writes a value different from the
            // one before.
            _moving.AnchoredPosition = new Vector2(++_frame % 2, 0f);
        }

        _ui.Layout();
        var hits = 0;
        for (var i = 0; i < Probes.Length; i++)
        {
            if (_ui.TryHit(Probes[i], out _))
            {
                hits++;
            }
        }

        // Returning the count keeps the hit-tests from being optimised away as unused work.
        return hits;
    }

    private static GameObject Element(Runtime rt, GameObject parent, string name, Vector2 anchor, Vector2 size)
    {
        var go = new GameObject(rt, name);
        go.Transform.SetParent(parent.Transform, false);
        go.AddComponent<RectTransform>().Place(anchor, Vector2.Zero, size);
        go.AddComponent<Image>();
        return go;
    }
}
