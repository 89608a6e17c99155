using System.Numerics;
using Burrow.Engine.Diagnostics;
using Burrow.Game.Audio;

namespace Burrow.Game.Board;

public sealed partial class Grid
{
    /// <summary>Puts a new content on a random free cell (or, with <paramref name="replaceIfOccupied"/> on a full board,
    /// in place of the lowest-tier content). A new shovel is inert until its appear routine ends. Does not save.</summary>
    public CellContent? AddContent(int id, bool replaceIfOccupied)
    {
        var cell = GetRandomCell();
        if (cell is null && replaceIfOccupied)
        {
            cell = GelLowestTierCell();
            if (cell is not null)
            {
                RemoveContentFrom(cell, false);
                UpdateProgress();
            }
        }

        if (cell is null)
        {
            return null;
        }

        var content = SpawnContentBy(id, cell);
        if (content is MergebleObject shovel)
        {
            shovel.StopInteractable();
        }
        else if (content is RandomGift gift)
        {
            gift.Disable();
        }

        return content;
    }

    /// <summary>Takes in a shovel that has no cell (freed in the dig): inert, never saved, never highlighted.</summary>
    public void AddShovel(MergebleObject shovel)
    {
        shovel.StopInteractable();
        _shovels.Add(shovel);
    }

    /// <summary>Ends the merge phase: the board is saved and every shovel's body is handed to gravity.</summary>
    public void DropShovels()
    {
        RemoveAdvGifts();
        UpdateProgress();
        for (var i = 0; i < _shovels.Count; i++)
        {
            _shovels[i].Shovel.Rigidbody.IsKinematic = false;
        }
    }

    public void EnableGridContent()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].CellContent is MergebleObject shovel)
            {
                shovel.SetDisabledByBoard(false);
                shovel.StartInteractable();
            }
            else if (_cells[i].CellContent is RandomGift gift)
            {
                gift.Enable();
            }
            else if (_cells[i].CellContent is IAdvGift advGift)
            {
                advGift.Enable();
            }
        }
    }

    public void DisableGridContent()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].CellContent is MergebleObject shovel)
            {
                shovel.SetDisabledByBoard(true);
                shovel.StopInteractable();
            }
            else if (_cells[i].CellContent is RandomGift gift)
            {
                gift.Disable();
            }
            else if (_cells[i].CellContent is IAdvGift advGift)
            {
                advGift.Disable();
            }
        }
    }

    /// <summary>Rebuilds the board from its saved form at once (after a failed dig).</summary>
    public void RespawnGridContent()
    {
        for (var i = 0; i < _shovels.Count; i++)
        {
            if (!_shovels[i].IsDestroyed)
            {
                Destroy(_shovels[i].GameObject);
            }
        }

        _shovels.Clear();
        for (var i = 0; i < _cells.Count; i++)
        {
            var content = _cells[i].CellContent;
            if (content is not null)
            {
                Destroy(content.GameObject);
                _cells[i].RemoveObject();
            }
        }

        LoadProgress();
    }

    private CellContent? SpawnContentBy(int id, GridCell cell)
    {
        var content = _factory.CreateCellContent(id, cell.Transform.Position + new Vector3(0f, 0f, CellContent.CellZOffset));
        if (content is null)
        {
            return null;
        }

        content.SetParentCell(cell);
        cell.AddObject(content);
        if (content is MergebleObject shovel)
        {
            _shovels.Add(shovel);
            shovel.Merging += OnMerging;
            shovel.Removed += RemoveContentFrom;
            shovel.Moved += OnMoved;
            shovel.Highlighting += OnHighlightFor;
            shovel.ShowAppear();
            ShovelSpawned?.Invoke(id);
        }
        else if (content is RandomGift gift)
        {
            gift.Activated += OnGiftActivated;
            gift.ShowAppear();
        }
        else if (content is IAdvGift advGift)
        {
            advGift.Activated += OnGiftActivated;
            advGift.Disappear += OnAdvDisappear;
        }

        return content;
    }

    private void RemoveContentFrom(GridCell cell, bool isTrash)
    {
        var content = cell.CellContent;
        if (content is null)
        {
            return;
        }

        cell.RemoveObject();

        // The content lives on until the end of the frame, and a busy frame can bring it more presses and releases: it
        // must neither take a cell again nor outline its level, or a destroyed shovel would be left on the board.
        content.SetParentCell(null);
        if (content is MergebleObject shovel)
        {
            shovel.StopInteractable();
            if (isTrash)
            {
                _storage.SetSoft(_storage.GetSoft() + (shovel.Price / 2));

                // The record in memory must not hold both the coins and the sold shovel, whichever save comes next.
                _storage.SetInt(_cellKeys[_cells.IndexOf(cell)], Empty);
            }

            // Highlighting stays wired: a merged shovel ends its release by switching its level's outlines off.
            _shovels.Remove(shovel);
            shovel.Merging -= OnMerging;
            shovel.Removed -= RemoveContentFrom;
            shovel.Moved -= OnMoved;
        }
        else if (content is RandomGift gift)
        {
            gift.Activated -= OnGiftActivated;
        }
        else if (content is IAdvGift advGift)
        {
            advGift.Activated -= OnGiftActivated;
            advGift.Disappear -= OnAdvDisappear;
        }

        Destroy(content.GameObject);
        if (isTrash && content is MergebleObject)
        {
            ShovelSold?.Invoke();
        }
    }

    /// <summary>
    /// The record in memory follows a move or a swap at once (without a save), so that the next save, the one on
    /// quitting or going to the background included, holds the board as the player left it.
    /// </summary>
    private void OnMoved(GridCell from, GridCell to)
    {
        _storage.SetInt(_cellKeys[_cells.IndexOf(from)], from.CellContent?.ID ?? Empty);
        _storage.SetInt(_cellKeys[_cells.IndexOf(to)], to.CellContent?.ID ?? Empty);
    }

    private void OnMerging(GridCell targetCell, GridCell selfCell, int id)
    {
        targetCell.Collider.Enabled = false;
        selfCell.Collider.Enabled = false;

        // Both pieces go at the end of the frame; neither may still be drawn with its badge beside the new shovel.
        (targetCell.CellContent as MergebleObject)?.Vanish();
        (selfCell.CellContent as MergebleObject)?.Vanish();
        RemoveContentFrom(targetCell, false);
        if (SpawnContentBy(id, targetCell) is MergebleObject merged)
        {
            merged.MergeParticles?.Play();
            merged.MergePop?.Play(UpperEdge);
            GameSounds.Of(Runtime).Play(SoundEffect.Merge);
        }
        else
        {
            Log.Warning($"Merge into content id {id}: the content does not know it; the cell stays empty");
        }

        targetCell.Collider.Enabled = true;
        selfCell.Collider.Enabled = true;
        RemoveContentFrom(selfCell, false);
        UpdateProgress();
    }

    private void OnHighlightFor(int id, bool enable)
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].CellContent is MergebleObject shovel && shovel.ID == id)
            {
                shovel.Highlight(enable);
            }
        }
    }

    private GridCell? GetRandomCell()
    {
        _scratchCells.Clear();
        for (var i = 0; i < _cells.Count; i++)
        {
            if (!_cells[i].IsOccupied)
            {
                _scratchCells.Add(_cells[i]);
            }
        }

        return _scratchCells.Count == 0 ? null : _scratchCells[Runtime.Random.Range(0, _scratchCells.Count)];
    }

    private GridCell? GelLowestTierCell()
    {
        GridCell? lowest = null;
        for (var i = 0; i < _cells.Count; i++)
        {
            var content = _cells[i].CellContent;
            if (content is not null && (lowest is null || content.ID < lowest.CellContent!.ID))
            {
                lowest = _cells[i];
            }
        }

        return lowest;
    }
}
