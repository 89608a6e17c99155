using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Input;
using Burrow.Engine.UI;
using Burrow.Game;
using Burrow.Game.Board;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;
using Burrow.Game.UI;
using Burrow.Game.UI.Leaderboard;

namespace Burrow.Autoplay;

/// <summary>
/// The bot: plays the real game through the pointer, as a player would. In the merge phase it opens gifts, merges
/// the best pair it sees, buys while it can afford a shovel and a cell is free, and drops when it cannot improve the
/// board; on every other screen it presses the button that gives most (a reward through an advertisement before a
/// plain one, a plain one before going on). It knows screens and buttons by the ids they declare, never by their
/// names or words. It keeps a record of every level. Call <see cref="BeforeFrame"/> before each frame of the host.
/// </summary>
internal sealed class Autoplayer
{
    private const int SettleFrames = 20;
    private const int DragFrames = 8;
    private const int TriesPerTarget = 3;
    private const float NoiseChance = 0.3f;

    private readonly Runtime _runtime;
    private readonly BotOptions _options;
    private readonly BotScreen _screen;
    private readonly Random _random;
    private readonly Queue<PointerStep> _steps = new();
    private readonly List<LevelRecord> _levels = new();
    private static readonly string[] MergeScreenRewards = [RewardScreensBuilder.BoostId, RewardScreensBuilder.PiggyBankId, RewardScreensBuilder.AdvBoxId];

    /// <summary>Bit of the dig in the packed screens; the screens below take the bits above it, in their order.</summary>
    private const int DigBit = 1;

    /// <summary>The screens whose coming and going (and the dig's) make every button worth a press again, as a new screen does.</summary>
    private static readonly string[] PhaseScreens =
    [
        UiRootBuilder.MergeScreenId,
        RewardScreensBuilder.GoalPreviewId,
        RewardScreensBuilder.ShovelRewardId,
        RewardScreensBuilder.OfflineRewardId,
        LevelCompleteMenuBuilder.ScreenId,
    ];

    private readonly Dictionary<string, int> _tries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);
    private LevelRecord? _current;
    private int _screens;
    private bool _merging;
    private double _digStart;
    private int _wait;
    private long _lastProgressFrame;
    private int _measuringCollections;
    private int _nextPiggyLevel;
    private int _movesSinceDrop;
    private string _boardSeen = string.Empty;

    public Autoplayer(Runtime runtime, BotOptions options)
    {
        _runtime = runtime;
        _options = options;
        _screen = new BotScreen(runtime);
        _random = new Random(options.Seed);
    }

    public IReadOnlyList<LevelRecord> Levels => _levels;

    public int CompletedLevels { get; private set; }

    /// <summary>The kind of the bot's last move: "open", "merge", "buy", "sell", "drop" or "button"; empty before the first.</summary>
    public string LastMove { get; private set; } = string.Empty;

    /// <summary>No level was completed for <see cref="BotOptions.StuckFrames"/> frames.</summary>
    public bool Stuck => _runtime.Clock.FrameCount - _lastProgressFrame > _options.StuckFrames;

    public bool Done => Stuck || (_options.Levels is { } levels && CompletedLevels >= levels);

    /// <summary>Called when a level is completed, with its record.</summary>
    public event Action<LevelRecord>? LevelCompleted;

    public void BeforeFrame()
    {
        Observe();
        if (_steps.TryDequeue(out var step))
        {
            Play(step);
            return;
        }

        if (_wait > 0)
        {
            _wait--;
            return;
        }

        if (_options.PointerNoise && _random.NextSingle() < NoiseChance)
        {
            Noise();
            return;
        }

        Decide();
    }

    /// <summary>Closes the level being played as unfinished, for a report at the end of the run.</summary>
    public void Finish()
    {
        if (_current is not null && !_levels.Contains(_current))
        {
            _current.CoinsAfter = _screen.Coins;
            _current.BestShovel = BestShovel(_screen.Board());
            _levels.Add(_current);
        }
    }

    private void Observe()
    {
        var screens = _screen.Digging ? DigBit : 0;
        for (var i = 0; i < PhaseScreens.Length; i++)
        {
            screens |= _screen.Shows(PhaseScreens[i]) ? 2 << i : 0;
        }

        if (screens != _screens)
        {
            // A new screen: every button on it is worth a press again.
            _tries.Clear();
            OnScreensChanged(_screens, screens);
            _screens = screens;
        }

        if (_merging && _screen.Grid is not null && (_current is null || _current.Level != _screen.DisplayedLevel))
        {
            OpenLevel();
        }
    }

    private void OnScreensChanged(int from, int to)
    {
        _merging = Shows(to, UiRootBuilder.MergeScreenId);
        if (_current is null)
        {
            return;
        }

        var wasDigging = (from & DigBit) != 0;
        var digging = (to & DigBit) != 0;
        if (digging && !wasDigging)
        {
            _current.Attempts++;
            _digStart = _runtime.Clock.Elapsed;
        }

        if (wasDigging && !digging)
        {
            _current.DigSeconds.Add(Math.Round(_runtime.Clock.Elapsed - _digStart, 2));
        }

        if (Shows(to, LevelCompleteMenuBuilder.ScreenId) && !Shows(from, LevelCompleteMenuBuilder.ScreenId))
        {
            _current.Verdict = "won";
        }
    }

    /// <summary>Whether the screen of that id is among <paramref name="screens"/>, as <see cref="Observe"/> packs them.</summary>
    private static bool Shows(int screens, string screenId) => (screens & (2 << Array.IndexOf(PhaseScreens, screenId))) != 0;

    private void OpenLevel()
    {
        var board = _screen.Board();
        if (_current is not null)
        {
            if (_current.Verdict == "unfinished")
            {
                _current.Verdict = "skipped";
            }

            _current.CoinsAfter = _screen.Coins;
            _current.BestShovel = BestShovel(board);
            // The live heap after a full collection, so that levels compare; the collections this measuring forces
            // are left out of the count, which tells how often the game itself filled the old generation.
            var before = GC.CollectionCount(2);
            _current.Gen2Collections = before - _measuringCollections;
            _current.HeapBytes = GC.GetTotalMemory(forceFullCollection: true);
            _measuringCollections += GC.CollectionCount(2) - before;
            _levels.Add(_current);
            CompletedLevels++;
            _lastProgressFrame = _runtime.Clock.FrameCount;
            LevelCompleted?.Invoke(_current);
        }

        // The level-list entry is for the report only; no decision reads it.
        var storage = AllServices.Container.Single<Burrow.Game.Persistence.IStorage>();
        _current = new LevelRecord { Level = _screen.DisplayedLevel, Entry = storage.GetLevel(), CoinsBefore = _screen.Coins };
        _tries.Clear();
        _taken.Clear();
    }

    private void Decide()
    {
        if (_merging && _screen.Grid is not null && MergeMove())
        {
            return;
        }

        if (MenuButton() is { } choice && TryOnce("button:" + choice.Id))
        {
            Tap(choice.Point);
            LastMove = "button";
            return;
        }

        _wait = 10;
    }

    /// <summary>One move on the merge board; false when the board offers none (a menu over it, say).</summary>
    private bool MergeMove()
    {
        var board = _screen.Board();
        var seen = string.Join(',', board);
        if (seen != _boardSeen)
        {
            // The board changed: every move is worth trying again.
            _boardSeen = seen;
            _tries.Clear();
        }

        // The number of shovel levels is a rule of the game a player learns, not something on the screen.
        var shovelLevels = AllServices.Container.Single<IStaticDataService>().ForShovelInfo().ShovelConfigs.Length;
        for (var i = 0; i < board.Length; i++)
        {
            if (board[i] > shovelLevels && _screen.Reachable(i) && TryOnce("open:" + i))
            {
                Tap(_screen.CellPoint(i));
                LastMove = "open";
                return true;
            }
        }

        // A goal of three chests or more needs a shovel down each of their columns: while the board holds no more
        // shovels than that, the bot keeps them apart, and beyond it merges the weakest pair first to even them out.
        var shovels = 0;
        for (var i = 0; i < board.Length; i++)
        {
            shovels += board[i] > 0 && board[i] <= shovelLevels ? 1 : 0;
        }

        var target = _screen.ChestTarget;
        var evenOut = target >= 3;
        for (var step = 0; step < shovelLevels - 1 && (!evenOut || shovels > target); step++)
        {
            var level = evenOut ? step + 1 : shovelLevels - 1 - step;
            if (PairOf(board, level) is var (first, second))
            {
                Drag(_screen.CellPoint(first), _screen.DragTarget(first, second));
                LastMove = "merge";
                return true;
            }
        }

        if (_current is { } playing && playing.Attempts >= _options.SkipAfterFailures && _screen.ButtonPoint(RewardScreensBuilder.SkipId) is { } skip && TryOnce("skip"))
        {
            Tap(skip);
            LastMove = "skip";
            return true;
        }

        var buy = _screen.ButtonPoint(UiRootBuilder.BuyId);
        var canBuy = buy is not null;
        if (Array.IndexOf(board, 0) >= 0 && buy is { } point && TryOnce("buy:" + _screen.Coins))
        {
            Tap(point);
            LastMove = "buy";
            return true;
        }

        // A full board that the shop could improve: the weakest shovel goes to the sell area to make room.
        var weakest = Weakest(board, shovelLevels);
        if (Array.IndexOf(board, 0) < 0 && canBuy && weakest >= 0 && board[weakest] < _screen.BuyLevel
            && _screen.SellTarget(weakest) is { } sell && TryOnce("sell:" + weakest))
        {
            Drag(_screen.CellPoint(weakest), sell);
            LastMove = "sell";
            return true;
        }

        // A bounded number of moves between two drops: moves that undo each other's spreading must not go on for ever.
        if (_movesSinceDrop < board.Length && SpreadMove(board, shovelLevels) is var (from, to) && TryOnce($"move:{from}:{to}"))
        {
            _movesSinceDrop++;
            Drag(_screen.CellPoint(from), _screen.DragTarget(from, to));
            LastMove = "move";
            return true;
        }

        // The advertisement rewards of the merge screen, each once a level: the income boost, the piggy bank of
        // offline shovels and the ad box's shovel. The piggy bank's advertisement brings four shovels near the best
        // one, so the bot opens it once a session of several levels, as a returning player would, not at every level.
        foreach (var name in MergeScreenRewards)
        {
            var piggy = name == RewardScreensBuilder.PiggyBankId;
            if (piggy && CompletedLevels < _nextPiggyLevel)
            {
                continue;
            }

            if (!_taken.Contains(name) && _screen.ButtonPoint(name) is { } reward)
            {
                if (piggy)
                {
                    _nextPiggyLevel = CompletedLevels + _options.LevelsPerSession;
                }

                _taken.Add(name);
                Tap(reward);
                LastMove = "reward";
                return true;
            }
        }

        if (_screen.ButtonPoint(UiRootBuilder.DropId) is { } drop)
        {
            Tap(drop);
            _movesSinceDrop = 0;
            _wait = SettleFrames * 3;
            LastMove = "drop";
            return true;
        }

        return false;
    }

    /// <summary>
    /// The button to press on a screen other than the merge board: the one that takes a reward (through an
    /// advertisement first), else the one that goes on. Buttons of the merge board and the heads-up display's switches
    /// (music, game speed, the leaderboard's star, the settings' gear) are not menu choices, nor is skipping a level.
    /// </summary>
    private (string Id, Vector2 Point)? MenuButton()
    {
        var buttons = _screen.PressableButtons();
        (string Id, Vector2 Point)? best = null;
        var bestRank = int.MaxValue;
        for (var i = 0; i < buttons.Count; i++)
        {
            var id = buttons[i].Id;
            if (id is UiRootBuilder.BuyId or UiRootBuilder.DropId or UiRootBuilder.MusicId or UiRootBuilder.SpeedId or LeaderboardBuilder.OpenId or SettingsBuilder.OpenId)
            {
                continue;
            }

            var rank = ButtonRanks.Rank(id);
            if (rank < bestRank && _tries.GetValueOrDefault("button:" + id) < TriesPerTarget)
            {
                best = buttons[i];
                bestRank = rank;
            }
        }

        return best;
    }

    /// <summary>
    /// Whether <paramref name="move"/> is still worth trying: a move that left the board as it was is tried a few
    /// times at most until the board changes. A true answer counts the move as made.
    /// </summary>
    private bool TryOnce(string move)
    {
        var tries = _tries.GetValueOrDefault(move);
        if (tries >= TriesPerTarget)
        {
            return false;
        }

        _tries[move] = tries + 1;
        return true;
    }

    private void Tap(Vector2 point)
    {
        _steps.Enqueue(new PointerStep(PointerEventKind.Down, point));
        _steps.Enqueue(new PointerStep(PointerEventKind.Up, point));
        _wait = SettleFrames;
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        _steps.Enqueue(new PointerStep(PointerEventKind.Down, from));
        for (var i = 1; i <= DragFrames; i++)
        {
            _steps.Enqueue(new PointerStep(PointerEventKind.Move, Vector2.Lerp(from, to, i / (float)DragFrames)));
        }

        _steps.Enqueue(new PointerStep(PointerEventKind.Up, to));
        _wait = SettleFrames;
    }

    /// <summary>A press at a random point of the window, released where it was made.</summary>
    private void Noise()
    {
        var point = new Vector2(_random.NextSingle() * _runtime.Screen.Width, _random.NextSingle() * _runtime.Screen.Height);
        _steps.Enqueue(new PointerStep(PointerEventKind.Down, point));
        _steps.Enqueue(new PointerStep(PointerEventKind.Up, point));
        _wait = 2;
    }

    private void Play(PointerStep step)
    {
        switch (step.Kind)
        {
            case PointerEventKind.Down:
                _runtime.Pointer.Down(step.Position);
                break;
            case PointerEventKind.Move:
                _runtime.Pointer.Move(step.Position);
                break;
            case PointerEventKind.Up:
                _runtime.Pointer.Up(step.Position);
                break;
        }
    }

    /// <summary>
    /// Two cells holding shovels of <paramref name="level"/>, the first one a press can reach (no button of the
    /// interface over it), not yet tried too often; null when there is none.
    /// </summary>
    private (int From, int To)? PairOf(int[] board, int level)
    {
        for (var from = 0; from < board.Length; from++)
        {
            if (board[from] != level || !_screen.Reachable(from))
            {
                continue;
            }

            for (var to = 0; to < board.Length; to++)
            {
                if (to != from && board[to] == level && TryOnce($"merge:{from}:{to}"))
                {
                    return (from, to);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// A move that puts one more of the strongest shovels over a column none of the stronger ones falls down: a shovel
    /// falls down the column under its cell, and a chest goal asks for several columns dug through, the chests'
    /// columns first. Null when the strongest shovels already stand over as many such columns as they can.
    /// </summary>
    private (int From, int To)? SpreadMove(int[] board, int shovelLevels)
    {
        var columns = _screen.Columns();
        var chests = _screen.ChestColumns();
        var order = new List<int>();
        for (var i = 0; i < board.Length; i++)
        {
            if (board[i] > 0 && board[i] <= shovelLevels)
            {
                order.Add(i);
            }
        }

        order.Sort((a, b) => board[b] != board[a] ? board[b].CompareTo(board[a]) : a.CompareTo(b));
        var covered = new HashSet<int>();
        foreach (var cell in order)
        {
            var column = columns[cell];
            var wanted = chests.Count == 0 || chests.Contains(column) || chests.IsSubsetOf(covered);
            if (wanted && covered.Add(column))
            {
                continue;
            }

            if (!_screen.Reachable(cell))
            {
                continue;
            }

            // The best free cell: over a chest not yet covered, else over any column not yet covered.
            var target = -1;
            for (var empty = 0; empty < board.Length; empty++)
            {
                if (board[empty] != Grid.Empty || covered.Contains(columns[empty]))
                {
                    continue;
                }

                if (chests.Contains(columns[empty]) || chests.IsSubsetOf(covered))
                {
                    target = empty;
                    break;
                }
            }

            if (target >= 0)
            {
                return (cell, target);
            }

            covered.Add(column);
        }

        return null;
    }

    /// <summary>The cell of the lowest shovel on the board, -1 when there is none.</summary>
    private static int Weakest(int[] board, int shovelLevels)
    {
        var weakest = -1;
        for (var i = 0; i < board.Length; i++)
        {
            if (board[i] > 0 && board[i] <= shovelLevels && (weakest < 0 || board[i] < board[weakest]))
            {
                weakest = i;
            }
        }

        return weakest;
    }

    private int BestShovel(int[] board)
    {
        var shovelLevels = AllServices.Container.Single<IStaticDataService>().ForShovelInfo().ShovelConfigs.Length;
        var best = 0;
        for (var i = 0; i < board.Length; i++)
        {
            if (board[i] <= shovelLevels)
            {
                best = Math.Max(best, board[i]);
            }
        }

        return best;
    }
}
