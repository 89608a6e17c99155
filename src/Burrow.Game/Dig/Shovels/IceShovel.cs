/*
 * Takes its dig values from Shovel's authoring; discovery opens it.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class IceShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
