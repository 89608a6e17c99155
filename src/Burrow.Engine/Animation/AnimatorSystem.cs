using Burrow.Engine.Timing;

namespace Burrow.Engine.Animation;

/// <summary>
/// Ticks every enabled animator on an active object once per frame, after the every-frame callbacks, in the order
/// they became enabled. Animators enabled during the pass start in the next frame; ones disabled during it are skipped.
/// </summary>
public sealed class AnimatorSystem : IFrameSystem
{
    private readonly List<Animator?> _animators = new();
    private bool _holes;

    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _animators.Count; i++)
            {
                if (_animators[i] is not null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public void Tick(Clock clock)
    {
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            _animators[i]?.Tick(clock.FrameDeltaTime, clock.UnscaledDeltaTime);
        }

        if (_holes)
        {
            Compact();
        }
    }

    internal void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0)
        {
            return;
        }

        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        if (animator.SystemSlot < 0)
        {
            return;
        }

        _animators[animator.SystemSlot] = null;
        animator.SystemSlot = -1;
        _holes = true;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            var a = _animators[read];
            if (a is not null)
            {
                a.SystemSlot = write;
                _animators[write++] = a;
            }
        }

        _animators.RemoveRange(write, _animators.Count - write);
        _holes = false;
    }
}
