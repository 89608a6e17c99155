using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Tutorial.Views;

/// <summary>
/// Keeps the hand in proportion to the picture: the tutorial canvas counts in screen pixels, so the hand, drawn at the
/// size of the interface's reference resolution, is scaled by the picture's height over that reference height.
/// </summary>
public sealed class HandPointerScaler : Behaviour
{
    private RectTransform? _rectTransform;
    private CanvasScaler? _canvasScaler;

    internal void Author(Authoring authoring)
    {
        _rectTransform = authoring.RectTransform;
        _canvasScaler = authoring.CanvasScaler;
    }

    protected override void Update()
    {
        if (_rectTransform is null || _canvasScaler is null)
        {
            return;
        }

        var scale = Runtime.Screen.ViewRect.Height / _canvasScaler.ReferenceResolution.Y;
        var wanted = new Vector3(scale, scale, 1f);
        if (_rectTransform.Transform.LocalScale != wanted)
        {
            _rectTransform.Transform.LocalScale = wanted;
        }
    }

    /// <summary>The scaler's authored parts.</summary>
    internal sealed class Authoring
    {
        public required RectTransform RectTransform { get; init; }

        /// <summary>The scaler of the interface whose reference resolution the hand is drawn in.</summary>
        public required CanvasScaler CanvasScaler { get; init; }
    }
}
