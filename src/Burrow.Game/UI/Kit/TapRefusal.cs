/*
 * Runs the shake and the fading reason in one coroutine on one timer. Author must come first, with
 * the element at rest, because it stores the position every swing is measured from; until then
 * Refuse does nothing. Refuse sets the phrase and starts Shake, which updates offset and alpha
 * each frame, then resets the position and hides the panel.
 */
using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Game.Localisation;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// Answers a tap that does nothing: the element shakes from side to side and a one-line reason shows above it, then
/// fades. A second refusal restarts both.
/// </summary>
public sealed class TapRefusal : Behaviour
{
    private TapRefusalLook? _look;
    private Vector2 _rest;

    public string ShownReason => _look is { } look && look.Panel.GameObject.ActiveSelf ? look.Reason.Text : string.Empty;

    /// <param name="reason">The phrase key of the reason.</param>
    public void Refuse(string reason)
    {
        if (_look is null)
        {
            return;
        }

        // A loop still running would write the same position and alpha, and hide the panel too
        // early for the new reason.
        StopAllCoroutines();
        _look.Reason.ShowPhrase(reason);
        StartCoroutine(Shake(_look));
    }

    internal void Author(TapRefusalLook look)
    {
        _look = look;
        _rest = look.Shaken.AnchoredPosition;
        look.Panel.GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (_look is not null)
        {
            // Shake resets these itself only when its loop reaches the end.
            _look.Shaken.AnchoredPosition = _rest;
            _look.Panel.GameObject.SetActive(false);
        }
    }

    private IEnumerator Shake(TapRefusalLook look)
    {
        look.Panel.GameObject.SetActive(true);
        look.Panel.Alpha = 1f;
        var t = 0f;
        while (t < look.ReasonDuration)
        {
            // The swing's limit shrinks linearly: with the defaults, 13 of 26 units at 0.2 s, none
            // from 0.4 s.
            var shake = t < look.ShakeDuration ? MathF.Sin(t * 60f) * look.ShakeWidth * (1f - (t / look.ShakeDuration)) : 0f;
            look.Shaken.AnchoredPosition = _rest + new Vector2(shake, 0f);
            var fadeFrom = look.ReasonDuration * (2f / 3f);
            // With the default 1.8 s, fading starts at 1.2 s and alpha is 0.5 at 1.5 s.
            look.Panel.Alpha = t < fadeFrom ? 1f : 1f - ((t - fadeFrom) / (look.ReasonDuration - fadeFrom));
            yield return null;
            t += Runtime.Clock.UnscaledDeltaTime;
        }

        look.Shaken.AnchoredPosition = _rest;
        look.Panel.GameObject.SetActive(false);
    }
}
