/*
 * Turns each gesture request from HandPointer into one trigger on the animator that Author hands
 * over.
 */
using Burrow.Engine.Animation;
using Burrow.Engine.Objects;

namespace Burrow.Game.Tutorial.Views;

/// <summary>Plays the hand's two gestures through its animator's triggers.</summary>
public sealed class HandPointerAnimator : Behaviour
{
    public const string Click = "Click";
    public const string Drag = "Drag";

    /// <summary>
    /// Null until Author runs, and until then both gesture calls do nothing.
    /// </summary>
    private Animator? _animator;

    public Animator? Animator => _animator;

    public void ShowClickAnimation() => _animator?.SetTrigger(Click);

    public void ShowDragAnimation() => _animator?.SetTrigger(Drag);

    internal void Author(Animator animator) => _animator = animator;
}
