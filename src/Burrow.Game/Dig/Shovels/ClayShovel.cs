/*
 * Differs from Shovel only in that discovery sets its open flag.
 */
namespace Burrow.Game.Dig.Shovels;

public sealed class ClayShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
