using System.Globalization;
using System.Text;
using Burrow.Engine;
using Burrow.Game.Core;
using Burrow.Game.Persistence;

namespace Burrow.Replay;

/// <summary>
/// Watches a run's digs from outside the game, after every frame: a dig starts on the frame the drop state becomes
/// active and ends on the frame its verdict does (the finish state: won; the fail state: lost); a dig left any other
/// way (the game closed or rebuilt mid-dig) has no verdict and pays nothing, as the game takes its coins back. Its
/// coins are what the record counts as paid by the dig's breaks. The run's report is these digs, with the frames,
/// the end, the state and the record's level and coins: a text that two runs with the same input give byte for byte.
/// After its first frames the watch reads a few references and numbers a frame, and allocates only on a dig's end.
/// </summary>
public sealed class DigWatch
{
    private const string DropStateName = "DropState";
    private const string WonStateName = "FinishLevelState";
    private const string LostStateName = "FailState";

    private readonly List<DigResult> _digs = new();
    private AppManager? _app;
    private object? _state;
    private bool _inDig;
    private int _dropFrame;
    private int _level;
    private int _coins;

    public IReadOnlyList<DigResult> Digs => _digs;

    /// <summary>The coins the run's digs earned: every dig that reached its verdict, added up.</summary>
    public long Score { get; private set; }

    /// <summary>Call after frame number <paramref name="frame"/> (1 = the first) has run.</summary>
    public void AfterFrame(Runtime runtime, int frame)
    {
        _app ??= runtime.FindObjectOfType<AppManager>(includeInactive: true);
        var state = _app?.Game?.StateMachine.ActiveState;
        var storage = state is null ? null : runtime.Slots.Get<IStorage>();
        if (_inDig && storage is not null)
        {
            _coins = Math.Max(_coins, DigCoins.Paid(storage));
        }

        if (ReferenceEquals(state, _state))
        {
            return;
        }

        _state = state;
        var name = state?.GetType().Name;
        if (_inDig)
        {
            _inDig = false;
            if (name is WonStateName or LostStateName)
            {
                _digs.Add(new DigResult(_dropFrame, frame, _level, name == WonStateName, _coins));
                Score += _coins;
            }
        }

        if (name == DropStateName && storage is not null)
        {
            _inDig = true;
            _dropFrame = frame;
            _level = storage.GetLevel();
            _coins = DigCoins.Paid(storage);
        }
    }

    /// <summary>
    /// The run's report: {"frames":N,"end":"quit"|"cut","state":"…","level":L,"coins":C,"score":S,"digs":[{"drop":F,
    /// "verdict":F,"level":L,"won":true,"coins":K},…]}, with the record's level and coins as they stand now.
    /// </summary>
    public string Report(Runtime runtime, int frames, bool endedByQuit)
    {
        _app ??= runtime.FindObjectOfType<AppManager>(includeInactive: true);
        var state = _app?.Game?.StateMachine.ActiveState;
        var storage = state is null ? null : runtime.Slots.Get<IStorage>();
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\"frames\":{frames},\"end\":\"{(endedByQuit ? "quit" : "cut")}\",\"state\":\"{state?.GetType().Name ?? "none"}\"");
        text.Append(CultureInfo.InvariantCulture, $",\"level\":{storage?.GetLevel() ?? 0},\"coins\":{storage?.GetSoft() ?? 0},\"score\":{Score},\"digs\":[");
        for (var i = 0; i < _digs.Count; i++)
        {
            var d = _digs[i];
            text.Append(i == 0 ? string.Empty : ",");
            text.Append(CultureInfo.InvariantCulture, $"{{\"drop\":{d.DropFrame},\"verdict\":{d.VerdictFrame},\"level\":{d.Level},\"won\":{(d.Won ? "true" : "false")},\"coins\":{d.Coins}}}");
        }

        text.Append("]}");
        return text.ToString();
    }
}
