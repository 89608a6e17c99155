using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Rewards;

/// <summary>
/// The cursor of the multiplier bar. Every frame while it moves it takes the game clock times <c>_moveSpeed</c>,
/// ping-pongs it over <c>_lenght</c> and places itself at clamp(p, 0, 1) × 2 × <c>_xPosition</c> − <c>_xPosition</c>;
/// so it stands still while game time is frozen, and its starting point when shown is not fixed.
/// </summary>
/// <remarks>
/// Entering and leaving zones is found along the path the cursor took since the last frame (turns at the bar's ends
/// included), with the cursor's width and each zone's width as their extents, so a zone crossed within one frame is
/// still entered and left, in path order, as trigger volumes would report it. Becoming active counts as arriving:
/// the zones under the cursor then are entered.
/// </remarks>
public class MultiplierCursor : Behaviour
{
    // More turns than this within one frame (a frame far longer than the sweep) is a jump, not a path.
    private const int MaxTurnsPerFrame = 8;

    private RectTransform? _rect;
    private float _lenght = 1f;
    private float _xPosition;
    private float _moveSpeed = 1f;
    private bool _isMoving = true;
    private MultiplierValue[] _zones = [];
    private bool[] _inside = [];
    private Crossing[] _crossings = [];
    private bool _placed;
    private double _lastParameter;
    private float _lastX;

    /// <summary>Raised with the multiplier of the zone just entered.</summary>
    public event Action<int>? MultiplierUpdated;

    public bool IsMoving => _isMoving;

    public float XPosition => _xPosition;

    /// <summary>The cursor's local x on the bar.</summary>
    public float X => _rect?.AnchoredPosition.X ?? 0f;

    /// <summary>Ping-pong of <paramref name="t"/> over <paramref name="length"/>: rises from 0 to the length and falls back, period twice the length.</summary>
    public static float PingPong(double t, float length)
    {
        var period = 2.0 * length;
        var r = Math.Clamp(t - (period * Math.Floor(t / period)), 0.0, period);
        return (float)(length - Math.Abs(r - length));
    }

    /// <summary>The local x at sweep parameter <paramref name="parameter"/> (game seconds × move speed).</summary>
    public float PositionAt(double parameter) =>
        (Math.Clamp(PingPong(parameter, _lenght), 0f, 1f) * 2f * _xPosition) - _xPosition;

    public void Stop() => _isMoving = false;

    internal void Author(MultiplierCursorAuthoring authoring)
    {
        _rect = authoring.Rect;
        _xPosition = authoring.XPosition;
        _lenght = authoring.Lenght;
        _moveSpeed = authoring.MoveSpeed;
        _zones = [.. authoring.Zones];
        _inside = new bool[_zones.Length];
        _crossings = new Crossing[2 * _zones.Length];
    }

    protected override void OnEnable() => _placed = false;

    protected override void OnDisable()
    {
        // Like trigger pairs of an inactive object, the overlaps drop out; arriving again enters anew.
        Array.Clear(_inside);
        _placed = false;
    }

    protected override void Update()
    {
        if (!_isMoving || _rect is null)
        {
            return;
        }

        var parameter = Runtime.Clock.Elapsed * _moveSpeed;
        var x = PositionAt(parameter);
        if (!_placed)
        {
            Arrive(x);
        }
        else
        {
            Travel(parameter, x);
        }

        _placed = true;
        _lastParameter = parameter;
        _lastX = x;
        _rect.AnchoredPosition = new Vector2(x, _rect.AnchoredPosition.Y);
    }

    private void Arrive(float x)
    {
        for (var i = 0; i < _zones.Length; i++)
        {
            if (Overlaps(i, x))
            {
                SetInside(i, true);
            }
        }
    }

    private void Travel(double parameter, float x)
    {
        if (_lenght <= 0f || parameter <= _lastParameter)
        {
            Segment(_lastX, x);
            return;
        }

        // The cursor turns where the ping-pong does: at every multiple of the length.
        var firstTurn = Math.Floor(_lastParameter / _lenght) + 1.0;
        var lastTurn = Math.Floor(parameter / _lenght);
        if (lastTurn - firstTurn + 1.0 > MaxTurnsPerFrame)
        {
            Jump(x);
            return;
        }

        var from = _lastX;
        for (var k = firstTurn; k <= lastTurn; k++)
        {
            var turn = PositionAt(k * _lenght);
            Segment(from, turn);
            from = turn;
        }

        Segment(from, x);
    }

    private void Jump(float x)
    {
        for (var i = 0; i < _zones.Length; i++)
        {
            var overlaps = Overlaps(i, x);
            if (overlaps != _inside[i])
            {
                SetInside(i, overlaps);
            }
        }
    }

    /// <summary>Crossings of zone edges strictly after <paramref name="from"/> up to <paramref name="to"/>, in path order.</summary>
    private void Segment(float from, float to)
    {
        if (from == to)
        {
            return;
        }

        var direction = to > from ? 1f : -1f;
        var count = 0;
        for (var i = 0; i < _zones.Length; i++)
        {
            var (centre, reach) = Extent(i);
            count = AddCrossing(count, i, from, to, direction, centre - (direction * reach), entering: true);
            count = AddCrossing(count, i, from, to, direction, centre + (direction * reach), entering: false);
        }

        SortCrossings(count);
        for (var c = 0; c < count; c++)
        {
            var crossing = _crossings[c];
            if (_inside[crossing.Zone] != crossing.Entering)
            {
                SetInside(crossing.Zone, crossing.Entering);
            }
        }
    }

    private int AddCrossing(int count, int zone, float from, float to, float direction, float edge, bool entering)
    {
        var along = (edge - from) * direction;
        var length = (to - from) * direction;
        if (along > 0f && along <= length)
        {
            // Leaving before entering at one point: adjacent zones hand over without overlapping.
            _crossings[count] = new Crossing(along, zone, entering);
            return count + 1;
        }

        return count;
    }

    private void SortCrossings(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var item = _crossings[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _crossings[j]))
            {
                _crossings[j + 1] = _crossings[j];
                j--;
            }

            _crossings[j + 1] = item;
        }
    }

    private static bool Before(Crossing a, Crossing b) =>
        a.Along < b.Along || (a.Along == b.Along && !a.Entering && b.Entering);

    private bool Overlaps(int zone, float x)
    {
        var (centre, reach) = Extent(zone);
        return MathF.Abs(x - centre) < reach;
    }

    /// <summary>A zone's centre and how far from it the cursor's centre still overlaps it.</summary>
    private (float Centre, float Reach) Extent(int zone)
    {
        var rect = _zones[zone].Rect;
        var cursorHalf = _rect is null ? 0f : _rect.SizeDelta.X / 2f;
        return (rect.AnchoredPosition.X, (rect.SizeDelta.X / 2f) + cursorHalf);
    }

    private void SetInside(int zone, bool inside)
    {
        _inside[zone] = inside;
        if (inside)
        {
            MultiplierUpdated?.Invoke(_zones[zone].Value);
            _zones[zone].OnCursorEnter();
        }
        else
        {
            _zones[zone].OnCursorExit();
        }
    }

    private readonly record struct Crossing(float Along, int Zone, bool Entering);
}
