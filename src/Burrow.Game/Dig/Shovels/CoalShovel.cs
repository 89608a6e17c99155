/*
 * Adds to Shovel just the override that opens it on discovery.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class CoalShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
