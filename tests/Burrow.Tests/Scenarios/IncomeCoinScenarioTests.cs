/*
 * Puts one shovel of level 3 on a saved board with 40 coins and steps the game until the piggy
 * bank's catcher counts a coin. While the coin is visible, its figure's text and height in pixels
 * are checked at each step. Afterwards the coin's position must lie in the piggy bank's rectangle
 * and the balance must still be 40.
 */
using System.Numerics;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Dig.Timers;
using Burrow.Game.Tools;

namespace Burrow.Tests.Scenarios;

/// <summary>
/// The coins that rise from shovels on the board say where they go: each carries its shovel's level in figures a
/// player can read and flies into the piggy bank, which bounces as it takes it; the coin counter, which they do not
/// feed, stays as it was.
/// </summary>
public class IncomeCoinScenarioTests
{
    [Theory]
    [InlineData(1, 0, 540, 960)]
    [InlineData(7, 12, 540, 960)]
    [InlineData(7, 4, 1280, 720)]
    public void AShovelsCoinFliesReadablyIntoThePiggyBank(int entry, int cell, int width, int height)
    {
        using var game = GameScenario.Start(record =>
        {
            // The saved board is applied first, so the level and the single shovel are written on
            // top of it.
            BoardScenarioTests.SavedBoard([], soft: 40)(record);
            record.SetLevel(entry);
            record.SetInt(Grid.CellKey(cell), 3);
        }, width: width, height: height);
        var screen = MergeScreen.Open(game);
        var shovel = Assert.IsType<MergebleObject>(screen.Cells[cell].CellContent);
        var effect = shovel.GetComponent<IncamEffect>()!;
        var coin = shovel.Transform.Find("Coin")!;
        var figure = coin.Find("Level")!.GameObject.GetComponent<Label>()!;
        var image = coin.Find("Image")!.GameObject.GetComponent<Image>()!;
        var catcher = game.Host.Runtime.FindObjectOfType<CoinCatcher>()!;
        var piggy = MergeScreenSurvey.PressTakers(game.Host.Runtime, screen.Ui).Single(r => r.Name == "PIGGY BANK");

        var seen = false;
        var landedAt = Vector2.Zero;
        // Gives the coin at most 360 steps and stops at the first catch.
        for (var frame = 0; frame < 6 * 60 && catcher.Caught == 0; frame++)
        {
            var at = screen.ScreenOf(effect.CoinPosition);
            game.Host.Step();
            // A faint coin is skipped, and the flag set here keeps the test from passing when no
            // coin was ever visible enough to check.
            if (image.Color.A > 0.5f)
            {
                seen = true;
                Assert.Equal("3", figure.Text);
                var canvas = coin.GameObject.GetComponent<Canvas>()!;
                var half = new Vector3(0f, figure.ResolvedFontSize * canvas.WorldUnitsPerPixel * 0.5f, 0f);
                // Window Y grows downwards, so the lower point minus the upper one gives a
                // positive height.
                var figureHeight = screen.ScreenOf(coin.Position - half).Y - screen.ScreenOf(coin.Position + half).Y;
                // The least height scales with the window: 15 pixels at a height of 960 and 11.25
                // at 720.
                Assert.True(figureHeight >= height / 64f, $"the coin's figure is {figureHeight} pixels high in a {width}x{height} window");
            }

            landedAt = at;
        }

        Assert.True(seen, "no coin rose from the shovel");
        Assert.True(catcher.Caught > 0, "no coin reached the piggy bank");
        // Read straight after the loop ends, with no step in between, so this is where the coin
        // stood when the catch was counted.
        landedAt = screen.ScreenOf(effect.CoinPosition);
        Assert.True(landedAt.X >= piggy.X && landedAt.X <= piggy.X + piggy.W && landedAt.Y >= piggy.Y && landedAt.Y <= piggy.Y + piggy.H, $"the coin landed at {landedAt}, not in {piggy}");
        Assert.Equal(40, game.Storage.GetSoft());
    }
}
