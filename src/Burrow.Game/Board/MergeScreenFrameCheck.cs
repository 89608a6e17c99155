using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// Checks that every level's board fits the merge screen: its rows leave the shaft's top above the lowest the screen
/// allows, and the band of sky under the board holds the offers. Runs after the static data's check, on levels it
/// has passed.
/// </summary>
public static class MergeScreenFrameCheck
{
    public static void Run(ContentFiles files)
    {
        var gameFile = ContentFiles.FileName(StaticDataService.GameDataPath);
        var game = files.Read<GameConfig>(StaticDataService.GameDataPath);
        var board = files.Read<BoardConfig>(BoardConfig.DataPath);
        var frameLook = MergeScreenLayout.Read(files).Board;
        var looks = ScreenLooks.Read(files);
        var tallest = Math.Max(looks.AdvBox.Extent.Y, Math.Max(looks.SkipButton.Extent.Y, looks.BoostButton.Extent.Y));
        for (var i = 0; i < game.LevelConfigs.Length; i++)
        {
            var level = game.LevelConfigs[i];
            var layout = files.Read<LevelLayout>(level.LevelElementsPath);
            var frame = MergeScreenFrame.For(board, frameLook, level.CellCount, BoardPlace.Position.Y, layout.ShaftTop());
            ContentCheck.Require(frame.ShaftTop <= frameLook.LowestShaftTop, gameFile, $"LevelConfigs[{i}].CellCount",
                $"{level.CellCount} cells make {frame.Rows} rows, which push the shaft's top below the merge screen's Board.LowestShaftTop");
            ContentCheck.Require(frame.OfferBandHeight >= tallest, ContentFiles.FileName(level.LevelElementsPath), "TopY",
                $"the shaft's top leaves {frame.OfferBandHeight:0} canvas units of sky under the board (its lowest row at BottomRowY of {ContentFiles.FileName(BoardConfig.DataPath)}); the offers need {tallest:0}");
        }
    }
}
