using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>Everything a shovel template reads about its looks: the shared table, its kind's model, its level's
/// palette, the board's feedback colours and the dig's looks of its hits.</summary>
internal sealed record ShovelLooks(ShovelLookTable Table, ShovelKindLook Kind, ShovelLevelLook Palette, BoardLook Board, Dig.Shovels.DigLooks Dig);
