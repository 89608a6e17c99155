namespace Burrow.Game.Dig.Shovels;

/// <summary>A shovel kind that has no type of its own by its name: its level's values and its model are all it is.</summary>
public sealed class PlainShovel : Shovel
{
    public override void NewItemDiscovered() => _isOpen = true;
}
