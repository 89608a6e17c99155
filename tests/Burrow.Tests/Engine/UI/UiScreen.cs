using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Hosting;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

/// <summary>A headless host with one screen canvas, and pointer gestures routed through the interface raycaster.</summary>
internal sealed class UiScreen
{
    public UiScreen(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width: width, height: height);
        var go = new GameObject(Host.Runtime, "Canvas");
        Canvas = go.AddComponent<Canvas>();
        Ui = UiSystem.For(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Canvas Canvas { get; }

    public UiSystem Ui { get; }

    /// <summary>An element with a graphic at a point of the reference resolution (anchored at the canvas's bottom-left).</summary>
    public GameObject Element(string name, Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var go = new GameObject(Runtime, name);
        go.Transform.SetParent((parent ?? Canvas.GameObject).Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.Place(parent is null ? Vector2.Zero : new Vector2(0.5f, 0.5f), centre, size);
        go.AddComponent<Image>();
        return go;
    }

    public (GameObject Go, Button Button) ButtonAt(string name, Vector2 centre, Vector2 size, GameObject? parent = null)
    {
        var go = Element(name, centre, size, parent);
        return (go, go.AddComponent<Button>());
    }

    /// <summary>Window pixels of a reference-resolution point on this canvas.</summary>
    public Vector2 Screen(Vector2 canvasPoint)
    {
        Ui.Layout();
        return Canvas.CanvasToScreen(canvasPoint);
    }

    public GameObject? Hit(Vector2 canvasPoint) => Ui.TryHit(Screen(canvasPoint), out var target) ? target : null;

    /// <summary>Press at one point and release at another through the runtime's pointer queue and event system.</summary>
    public void Gesture(Vector2 downAt, Vector2 upAt)
    {
        var down = Screen(downAt);
        var up = Screen(upAt);
        Host.PointerDown(down);
        Host.Step();
        Host.PointerUp(up);
        Host.Step();
    }
}
