/*
 * Digs exactly as Shovel does; NewItemDiscovered turns its IsOpen true.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class CrystalShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
