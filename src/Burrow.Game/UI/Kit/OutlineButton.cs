using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// A button with an outline that pulses while switched on: the outline's alpha fades to the low value, then back to
/// the high one, again and again. The running half is the one held, so switching off or destroying the button stops
/// the pulse at once.
/// </summary>
public abstract class OutlineButton : Behaviour
{
    private Image? _backgroundImage;
    private float _outlineFadeDuration = 0.5f;
    private float _minFadeValue = 0.3f;
    private float _maxFadeValue = 1f;
    private Tween _tween;
    private Action? _fadeDown;
    private Action? _fadeUp;

    public bool IsOutlineActive => _backgroundImage is not null && _backgroundImage.Enabled;

    /// <summary>The fade of the pulse that is running now, or an inactive handle.</summary>
    public Tween OutlineTween => _tween;

    public void SetActiveOutline(bool isActive)
    {
        if (_backgroundImage is null || isActive == _backgroundImage.Enabled)
        {
            return;
        }

        if (isActive)
        {
            FadeDown();
        }
        else
        {
            _tween.Kill();
        }

        _backgroundImage.Enabled = isActive;
    }

    internal void BindOutline(Image backgroundImage) => _backgroundImage = backgroundImage;

    protected override void OnDestroy() => _tween.Kill();

    private void FadeDown()
    {
        _fadeUp ??= FadeUp;
        _tween = _backgroundImage!.DOFade(_minFadeValue, _outlineFadeDuration).OnComplete(_fadeUp);
    }

    private void FadeUp()
    {
        _fadeDown ??= FadeDown;
        _tween = _backgroundImage!.DOFade(_maxFadeValue, _outlineFadeDuration).OnComplete(_fadeDown);
    }
}
