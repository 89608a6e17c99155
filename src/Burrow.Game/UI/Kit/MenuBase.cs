using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// A screen of the UI root: showing activates its object, hiding deactivates it. A menu that fades does it with
/// <see cref="FadeIn"/> and <see cref="FadeOutAndHide"/>: one fade at a time, each stopping the one before, none
/// outliving the menu.
/// </summary>
public abstract class MenuBase : Behaviour
{
    private Tween _fade;
    private Action? _deactivate;

    public virtual void Show() => GameObject.SetActive(true);

    /// <summary>Shows the menu for a content id; menus without a use for the id ignore it.</summary>
    public virtual void Show(int id) => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    protected override void OnDestroy() => _fade.Kill();

    /// <summary>Makes <paramref name="group"/> clear, then fades it in over <paramref name="seconds"/> after <paramref name="delay"/> seconds.</summary>
    protected void FadeIn(CanvasGroup? group, float seconds, float delay = 0f)
    {
        _fade.Kill();
        if (group is null)
        {
            return;
        }

        group.Alpha = 0f;
        _fade = delay > 0f
            ? Runtime.Tweens.Sequence().AppendInterval(delay).Append(group.DOFade(1f, seconds)).SetLink(this)
            : group.DOFade(1f, seconds);
    }

    /// <summary>
    /// Fades <paramref name="group"/> out over <paramref name="seconds"/>, then deactivates the menu; at once without a
    /// group or while the menu is not shown.
    /// </summary>
    protected void FadeOutAndHide(CanvasGroup? group, float seconds)
    {
        _fade.Kill();
        if (group is null || !GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }

        _deactivate ??= Deactivate;
        _fade = group.DOFade(0f, seconds).OnComplete(_deactivate);
    }

    /// <summary>Stops a fade still running, leaving the alpha where it stands.</summary>
    protected void StopFade() => _fade.Kill();

    private void Deactivate() => GameObject.SetActive(false);
}
