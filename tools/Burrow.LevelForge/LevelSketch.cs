using System.Globalization;
using System.Text;
using Burrow.Game.StaticData;

namespace Burrow.LevelForge;

/// <summary>
/// A designer's first guess at each level's difficulty, before the bot plays it: for every column the weakest shovel
/// level that digs down to the goal alone (each block costs it the block's damage per blow it needs, the level's
/// health changes of a one- or three-chest goal included), and the coins the shaft holds. Bounces into neighbouring
/// columns, bombs and shovels falling together are left out; the balance run measures those.
/// </summary>
public static class LevelSketch
{
    public static string Describe(ContentFiles files)
    {
        var game = files.Read<GameConfig>(StaticDataService.GameDataPath);
        var kinds = files.Read<BlockKindTable>(BlockKindTable.DataPath);
        var shovels = files.Read<ShovelLevelTable>(ShovelLevelTable.DataPath);
        var text = new StringBuilder("entry rows coins  reward  weakest shovel per column  goal\n");
        for (var i = 0; i < game.LevelConfigs.Length; i++)
        {
            var level = game.LevelConfigs[i];
            var layout = files.Read<LevelLayout>(level.LevelElementsPath);
            var goal = files.Read<GoalLayout>(level.GoalPath);
            var percent = goal.Kind == GoalLayout.ChestsKind ? goal.TargetCount switch { 1 => 125, 3 => 80, _ => 100 } : 100;
            var columns = layout.Cells(0).Length;
            var weakest = new int[columns];
            var coins = 0;
            for (var column = 0; column < columns; column++)
            {
                weakest[column] = WeakestThrough(layout, column, kinds, shovels, percent);
            }

            for (var row = 0; row < layout.Rows.Length; row++)
            {
                foreach (var symbol in layout.Cells(row))
                {
                    coins += kinds.ForSymbol(symbol)?.Reward ?? 0;
                }
            }

            var what = goal.Boss is { } boss
                ? $"boss {boss.Health} hit points, {boss.Damage} a blow"
                : $"{goal.TargetCount} of {goal.Chests.Length} chests";
            text.Append(CultureInfo.InvariantCulture, $"{i,5} {layout.Rows.Length,4} {coins,5} {level.LevelReward,7}  {string.Join(' ', weakest.Select(w => w.ToString("00", CultureInfo.InvariantCulture))),-25}  {what}\n");
        }

        return text.ToString();
    }

    /// <summary>The lowest shovel level that breaks every block of the column and still stands; 0 when none does.</summary>
    private static int WeakestThrough(LevelLayout layout, int column, BlockKindTable kinds, ShovelLevelTable shovels, int percent)
    {
        foreach (var shovel in shovels.Levels)
        {
            var cost = 0L;
            for (var row = 0; row < layout.Rows.Length; row++)
            {
                if (kinds.ForSymbol(layout.Cells(row)[column]) is { } kind)
                {
                    var health = kind.Health * percent / 100;
                    cost += (long)Math.Ceiling(health / (double)shovel.Damage) * kind.Damage;
                }
            }

            if (cost < shovel.Health)
            {
                return shovel.Level;
            }
        }

        return 0;
    }
}
