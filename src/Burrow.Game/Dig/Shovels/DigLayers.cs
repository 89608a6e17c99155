using Burrow.Engine.Physics;

namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// The collider layers of the dig and which of them meet. Shovels meet the shaft (blocks, chests, boss, floor), bombs
/// and the board (layer 0: cells, the sell area), never each other; bombs meet shovels, blocks and the screen border;
/// the border meets bombs only. No handler listens to any other pairing, so the broad phase never pairs them.
/// </summary>
public static class DigLayers
{
    public const int Board = 0;
    public const int Shovel = 8;
    public const int Shaft = 9;
    public const int Bomb = 10;
    public const int Border = 11;

    public static void Apply(LayerMatrix layers)
    {
        layers.SetMeetMask(Shovel, Bit(Board) | Bit(Shaft) | Bit(Bomb));
        layers.SetMeetMask(Shaft, Bit(Shovel) | Bit(Bomb));
        layers.SetMeetMask(Bomb, Bit(Shovel) | Bit(Shaft) | Bit(Border));
        layers.SetMeetMask(Border, Bit(Bomb));
    }

    private static uint Bit(int layer) => 1u << layer;
}
