/*
 * Overrides Shovel's empty discovery hook so that IsOpen becomes true.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class WoodenShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
