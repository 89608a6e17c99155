/*
 * Leaves falling and breaking to Shovel; discovery sets IsOpen true.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class SandShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
