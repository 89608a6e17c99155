using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Game.Board;

/// <summary>
/// Lights a cell while a dragged shovel would land in it: one colour when the release would merge, another when it
/// would move or swap. The tile and its inset take the light's colours and get their own back when it goes out.
/// </summary>
public sealed class CellLight : Behaviour
{
    private CellLightLook? _look;

    public bool IsLit { get; private set; }

    public bool IsMergeLight { get; private set; }

    public void Show(bool merge)
    {
        if (_look is null)
        {
            return;
        }

        IsLit = true;
        IsMergeLight = merge;
        var light = merge ? _look.MergeLight : _look.MoveLight;
        _look.Inset.Color = light;
        _look.Tile.Color = Color.Lerp(_look.TileColor, light, 0.45f);
    }

    public void Hide()
    {
        IsLit = false;
        IsMergeLight = false;
        if (_look is not null)
        {
            _look.Inset.Color = _look.InsetColor;
            _look.Tile.Color = _look.TileColor;
        }
    }

    internal void Author(CellLightLook look)
    {
        _look = look;
        Hide();
    }
}
