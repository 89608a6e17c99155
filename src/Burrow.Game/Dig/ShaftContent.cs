using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>The tables a level's shaft is built from.</summary>
internal sealed record ShaftContent(BlockKindTable Kinds, BoardConfig Board, CellContentInfo Contents, DigLooks Looks, GiftLooks Gifts);
