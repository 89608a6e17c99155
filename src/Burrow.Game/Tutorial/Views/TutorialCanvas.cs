using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Tutorial.Views;

/// <summary>
/// The canvas of the tutorial hand, over the interface. It counts in screen pixels (its reference resolution follows
/// the picture's size), so that a screen point of a shovel or a button is a place on it.
/// </summary>
public sealed class TutorialCanvas : Behaviour
{
    private HandPointer _handPointer = null!;
    private TutorialHint _hint = null!;
    private CanvasScaler? _canvasScaler;

    public HandPointer HandPointer => _handPointer;

    /// <summary>The words that go with the hand.</summary>
    public TutorialHint Hint => _hint;

    internal void Author(Authoring authoring)
    {
        _handPointer = authoring.HandPointer;
        _hint = authoring.Hint;
        _canvasScaler = authoring.CanvasScaler;
        FollowPicture();
    }

    protected override void Update() => FollowPicture();

    private void FollowPicture()
    {
        if (_canvasScaler is null)
        {
            return;
        }

        var view = Runtime.Screen.ViewRect;
        var size = new Vector2(Math.Max(view.Width, 1f), Math.Max(view.Height, 1f));
        if (_canvasScaler.ReferenceResolution != size)
        {
            _canvasScaler.ReferenceResolution = size;
        }
    }

    /// <summary>The canvas's authored parts.</summary>
    internal sealed class Authoring
    {
        public required HandPointer HandPointer { get; init; }

        public required TutorialHint Hint { get; init; }

        public required CanvasScaler CanvasScaler { get; init; }
    }
}
