using System.Collections;
using System.Globalization;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>
/// The coin counter of the play menu. Coins spent show at once; coins earned fly to the counter from where they were
/// earned (the place named in the same frame, else just under the counter) with a "+N" there, and the counter
/// ticks up to the new amount as they arrive. A won level's reward comes as a shower of many coins (<see cref="Celebrate"/>).
/// </summary>
public class SoftPanel : Behaviour
{
    // Above the shower's burst of coins, which would hide it.
    private const float ShowerLabelLift = 330f;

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

    /// <summary>
    /// The last <paramref name="earned"/> coins of the amount set come as a shower from <paramref name="source"/>: the
    /// counter goes back to what it held before them and ticks up as the shower lands, in place of a plain flight.
    /// </summary>
    public void Celebrate(int earned, RectTransform? source)
    {
        if (_flight is null || earned <= 0 || _target < 0 || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        _pending = false;
        StopAllCoroutines();
        StartCoroutine(Fly(_flight, _target - earned, _target, source, shower: true));
        _source = null;
    }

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
        StartCoroutine(Fly(_flight!, _shown, _target, _source, shower: false));
        _source = null;
    }

    protected override void OnDisable() => StopFlight();

    private IEnumerator Fly(CoinFlightLook look, int from, int to, RectTransform? source, bool shower)
    {
        IsFlying = true;
        var coins = shower ? look.ShowerCoins : look.Coins;
        var duration = shower ? look.ShowerDuration : look.Duration;
        var stagger = shower ? look.ShowerStagger : look.Stagger;
        var end = CanvasCentre(look.Counter, look.Layer);
        var start = source is null ? end + new Vector2(0f, -150f) : CanvasCentre(source, look.Layer);

        // Above the place the coins were earned; coins from nowhere in particular show their "+N" under the counter,
        // where it cannot cover the amount.
        var earnedAt = source is null ? start : start + new Vector2(0f, shower ? ShowerLabelLift : 150f);
        look.Earned.Text = string.Format(CultureInfo.InvariantCulture, MergeTexts.Earned, to - from);
        look.Earned.GameObject.SetActive(true);
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i].GameObject.SetActive(true);
        }

        var total = duration + (stagger * coins.Length);
        var t = 0f;
        while (t < total)
        {
            for (var i = 0; i < coins.Length; i++)
            {
                var progress = (t - (i * stagger)) / duration;
                if (shower)
                {
                    PlaceShowerCoin(coins[i], start, end, progress, i, coins.Length);
                }
                else
                {
                    PlaceCoin(coins[i], start, end, progress, i);
                }
            }

            var u = t / total;
            look.Earned.RectTransform.AnchoredPosition = earnedAt + new Vector2(0f, 90f * u);
            look.Earned.Alpha = u < 0.6f ? 1f : 1f - ((u - 0.6f) / 0.4f);
            var arrived = Math.Clamp((t - (duration * 0.5f)) / (total - (duration * 0.5f)), 0f, 1f);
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

    /// <summary>
    /// One coin of a shower: it bursts out of the source on its own spoke of a fountain, hangs there a moment, then
    /// swoops into the counter, shrinking as it lands.
    /// </summary>
    private static void PlaceShowerCoin(Image coin, Vector2 start, Vector2 end, float u, int index, int count)
    {
        if (u <= 0f || u >= 1f)
        {
            coin.Enabled = false;
            return;
        }

        coin.Enabled = true;
        // Spokes fanned round the upper half and a little below, their lengths varied so the burst is not a ring.
        var angle = MathF.PI * (-0.15f + (1.3f * (index + 0.5f) / count));
        var reach = 170f + (90f * ((index * 7) % 5) / 4f);
        var burst = start + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        const float Out = 0.3f;
        Vector2 at;
        if (u < Out)
        {
            var s = u / Out;
            at = Vector2.Lerp(start, burst, 1f - ((1f - s) * (1f - s)));
        }
        else
        {
            var s = (u - Out) / (1f - Out);
            at = Vector2.Lerp(burst, end, s * s);
        }

        coin.RectTransform.AnchoredPosition = at;
        var scale = u < 0.1f ? 1.3f * u / 0.1f : 1.3f - (0.6f * u);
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

        for (var i = 0; i < _flight.ShowerCoins.Length; i++)
        {
            _flight.ShowerCoins[i].GameObject.SetActive(false);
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
