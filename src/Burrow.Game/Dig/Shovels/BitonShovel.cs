/*
 * A shovel kind that opens on discovery; Shovel does the rest.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class BitonShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
