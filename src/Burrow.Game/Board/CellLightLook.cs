using Burrow.Engine.Rendering;

namespace Burrow.Game.Board;

/// <summary>What a <see cref="CellLight"/> paints: the cell's tile and inset with their resting colours, and the two lights.</summary>
public sealed record CellLightLook
{
    public required MeshRenderer Tile { get; init; }

    public required MeshRenderer Inset { get; init; }

    public required Color TileColor { get; init; }

    public required Color InsetColor { get; init; }

    public required Color MergeLight { get; init; }

    public required Color MoveLight { get; init; }
}
