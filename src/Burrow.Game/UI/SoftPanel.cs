using System.Collections;
using System.Globalization;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI;

/// <summary>
/// The coin counter of the play menu. Coins spent show at once; coins earned fly to the counter from where they were
/// earned (the place named in the same frame, else just under the counter) with a "+N" there, and the counter
/// ticks up to the new amount as they arrive.
/// </summary>
public class SoftPanel : Behaviour
{
    private MoneyView? _softText;
    private CoinFlightLook? _flight;
    private RectTransform? _source;
    private int _shown = -1;
    private int _target = -1;
    private bool _pending;

    /// <summary>The amount the counter shows now (it lags behind a rise while the coins fly).</summary>
    public int ShownAmount => _shown;

    public bool IsFlying { get; private set; }

    public void SetSoftText(int value)
    {
        if (value == _target)
        {
            return;
        }

        if (_flight is null || _shown < 0 || value < _shown || !GameObject.ActiveInHierarchy)
        {
            StopFlight();
            _target = value;
            Show(value);
            return;
        }

        // The flight starts at the end of the frame, so that whoever earned the coins can still name the place.
        _target = value;
        _pending = true;
    }

    /// <summary>The coins of the next rise (in this frame) fly from <paramref name="source"/>, and its "+N" shows there.</summary>
    public void EarnFrom(RectTransform source) => _source = source;

    internal void Bind(MoneyView softText) => _softText = softText;

    internal void AuthorFlight(CoinFlightLook flight)
    {
        _flight = flight;
        HideFlight();
    }

    protected override void LateUpdate()
    {
        if (!_pending)
        {
            _source = null;
            return;
        }

        _pending = false;
        StopAllCoroutines();
        StartCoroutine(Fly(_flight!, _shown, _target, _source));
        _source = null;
    }

    protected override void OnDisable() => StopFlight();

    private IEnumerator Fly(CoinFlightLook look, int from, int to, RectTransform? source)
    {
        IsFlying = true;
        var end = CanvasCentre(look.Counter, look.Layer);
        var start = source is null ? end + new Vector2(0f, -150f) : CanvasCentre(source, look.Layer);

        // Above the place the coins were earned; coins from nowhere in particular show their "+N" under the counter,
        // where it cannot cover the amount.
        var earnedAt = source is null ? start : start + new Vector2(0f, 150f);
        look.Earned.Text = string.Format(CultureInfo.InvariantCulture, MergeTexts.Earned, to - from);
        look.Earned.GameObject.SetActive(true);
        for (var i = 0; i < look.Coins.Length; i++)
        {
            look.Coins[i].GameObject.SetActive(true);
        }

        var total = look.Duration + (look.Stagger * look.Coins.Length);
        var t = 0f;
        while (t < total)
        {
            for (var i = 0; i < look.Coins.Length; i++)
            {
                PlaceCoin(look.Coins[i], start, end, (t - (i * look.Stagger)) / look.Duration, i);
            }

            var u = t / total;
            look.Earned.RectTransform.AnchoredPosition = earnedAt + new Vector2(0f, 90f * u);
            look.Earned.Alpha = u < 0.6f ? 1f : 1f - ((u - 0.6f) / 0.4f);
            var arrived = Math.Clamp((t - (look.Duration * 0.5f)) / (total - (look.Duration * 0.5f)), 0f, 1f);
            Show(from + (int)((to - from) * arrived));
            yield return null;
            t += Runtime.Clock.UnscaledDeltaTime;
        }

        StopFlight();
    }

    /// <summary>One coin on its way: it pops out, arcs up and speeds into the counter, and vanishes there.</summary>
    private static void PlaceCoin(Image coin, Vector2 start, Vector2 end, float u, int index)
    {
        if (u <= 0f || u >= 1f)
        {
            coin.Enabled = false;
            return;
        }

        coin.Enabled = true;
        var side = ((index % 2 == 0) ? -1f : 1f) * (60f + (25f * index));
        var eased = u * u * (3f - (2f * u));
        var arc = new Vector2(side * MathF.Sin(MathF.PI * u), 120f * MathF.Sin(MathF.PI * u));
        coin.RectTransform.AnchoredPosition = Vector2.Lerp(start, end, eased) + arc;
        var scale = u < 0.15f ? u / 0.15f : 1f - (0.35f * u);
        coin.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static Vector2 CanvasCentre(RectTransform rect, RectTransform layer)
    {
        var r = rect.LocalRect;
        var canvasPoint = rect.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f)));
        return layer.CanvasToLocal(canvasPoint);
    }

    private void StopFlight()
    {
        _pending = false;
        if (IsFlying)
        {
            StopAllCoroutines();
            IsFlying = false;
        }

        if (_target >= 0)
        {
            Show(_target);
        }

        HideFlight();
    }

    private void HideFlight()
    {
        if (_flight is null)
        {
            return;
        }

        _flight.Earned.GameObject.SetActive(false);
        for (var i = 0; i < _flight.Coins.Length; i++)
        {
            _flight.Coins[i].GameObject.SetActive(false);
        }
    }

    private void Show(int value)
    {
        if (value != _shown)
        {
            _shown = value;
            _softText?.SetText(value);
        }
    }
}
