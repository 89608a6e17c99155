/*
 * Inherits the whole dig from Shovel and opens when discovered.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class GoldenShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
