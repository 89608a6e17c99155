using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Persistence;

namespace Burrow.Game.MergePhase;

/// <summary>
/// Tells the player once that the board has grown: when the merge screen opens after the tutorial on a board of more
/// rows than any board before it, a short note shows over the shaft for a few seconds, then fades. The most rows seen
/// are kept in the record, so the note never comes again for that size; the first board after the tutorial sets the
/// measure without a note.
/// </summary>
public sealed class BoardGrowthNote : Behaviour
{
    public const string Phrase = "merge.board_grew";

    private CanvasGroup? _note;
    private float _seconds = 4f;
    private float _shown = -1f;
    private Grid? _grid;
    private IStorage? _storage;

    public bool IsShowing => _note is { } note && note.GameObject.ActiveSelf;

    internal void Author(CanvasGroup note, float seconds)
    {
        _note = note;
        _seconds = seconds;
        note.GameObject.SetActive(false);
    }

    /// <summary>The level's board and the record; until world building hands them over the note has nothing to tell.</summary>
    public void Construct(Grid grid, IStorage storage)
    {
        _grid = grid;
        _storage = storage;
    }

    protected override void OnEnable()
    {
        var storage = _storage;
        if (_note is null || storage is null || _grid is not { IsDestroyed: false } grid || storage.GetInt(DataNames.IsTutorialComplete) == 0)
        {
            return;
        }

        var seen = storage.HasKeyInt(DataNames.BoardRowsSeen) ? storage.GetInt(DataNames.BoardRowsSeen) : 0;
        if (grid.Rows <= seen)
        {
            return;
        }

        storage.SetInt(DataNames.BoardRowsSeen, grid.Rows);
        if (seen > 0)
        {
            _shown = 0f;
            _note.Alpha = 1f;
            _note.GameObject.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        _shown = -1f;
        _note?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (_shown < 0f || _note is null)
        {
            return;
        }

        _shown += Runtime.Clock.DeltaTime;
        var fadeFrom = _seconds * (2f / 3f);
        _note.Alpha = _shown < fadeFrom ? 1f : Math.Max(0f, 1f - ((_shown - fadeFrom) / (_seconds - fadeFrom)));
        if (_shown >= _seconds)
        {
            _shown = -1f;
            _note.GameObject.SetActive(false);
        }
    }
}
