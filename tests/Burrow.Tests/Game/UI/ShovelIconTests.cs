/*
 * Checks the shovel icons from the configured icon name to the rendered frame. Names go through
 * GameIcons.For to a sprite, whose level and tint are compared with the shovel configs read from
 * the content files. The framing test then builds each level's model in a ShovelIconStage and
 * projects its parts through the stage's camera, without drawing a picture.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Content.Scenes;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Tests.Game.UI;

/// <summary>The icons of the shovel levels: which picture each names, and how its model is framed for rendering.</summary>
public class ShovelIconTests
{
    private static readonly CellContentConfig[] Shovels =
        ContentFiles.Default.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath).ShovelConfigs;

    [Fact]
    public void EveryShovelLevelsIconIsThePictureOfItsOwnModelAndTheStudioRendersEachOfThem()
    {
        var icons = Shovels.Select(c => GameIcons.For(c.CellContentIcon)!).ToArray();

        Assert.All(icons, icon => Assert.Equal(SpriteShape.Named, icon.Shape));
        // Compared in config order, so two levels with swapped pictures fail as well as a missing
        // one.
        Assert.Equal(Shovels.Select(c => c.Id), icons.Select(GameSprites.ShovelLevelOf));
        Assert.Equal(Shovels.Select(c => $"ShovelModel{c.Id:00}"), icons.Select(i => i.Name));
        Assert.Equal(icons.Length, icons.Distinct().Count());
        Assert.Same(GameSprites.ShovelIcon(3), GameIcons.For("Icons/Shovel03"));
        Assert.Equal(Shovels.Select(c => c.Id), new ShovelIconStage(ContentFiles.Default).IconLevels);
    }

    /// <summary>
    /// A level must be a positive number after "Shovel": nothing, 00, -2 and a word each fall back
    /// to the plain figure.
    /// </summary>
    [Theory]
    [InlineData("Icons/Shovel", "Shovel")]
    [InlineData("Icons/Shovel00", "Shovel")]
    [InlineData("Icons/Shovel-2", "Shovel")]
    [InlineData("Icons/ShovelGold", "Shovel")]
    [InlineData("Icons/GoalChest", "Chest")]
    [InlineData("Icons/AdvGift", "Gift")]
    public void AnIconNameWithoutALevelIsAPlainFigure(string name, string figure)
    {
        var sprite = GameIcons.For(name)!;

        Assert.Equal((SpriteShape.Named, figure), (sprite.Shape, sprite.Name));
        // Zero is the answer for a sprite that shows no level's model.
        Assert.Equal(0, GameSprites.ShovelLevelOf(sprite));
        var tint = new Color(0.9f, 0.8f, 0.6f, 0.5f);
        Assert.Equal(tint, GameIcons.TintFor(sprite, tint));
        // A model's picture keeps its own colours: white with the tint's alpha of 0.5, where a
        // plain figure takes the whole tint.
        Assert.Equal(Color.White with { A = 0.5f }, GameIcons.TintFor(GameSprites.ShovelIcon(1), tint));
    }

    /// <summary>Every part of every level's model lies inside the square the icon camera sees, and the model fills it.</summary>
    [Fact]
    public void EachLevelsModelIsFramedWholeAndLargeInItsIconSquare()
    {
        const float Side = 128f;
        var stage = new ShovelIconStage(ContentFiles.Default);
        for (var i = 0; i < stage.IconLevels.Count; i++)
        {
            var runtime = new Runtime();
            var camera = stage.Build(runtime, stage.IconLevels[i]);
            // Makes screen points run from 0 to 128, the units of the bounds checked below.
            camera.PixelRect = new PixelRect(0f, 0f, Side, Side);
            // Inverted extremes, so the first corner projected sets both bounds.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var parts = new List<MeshRenderer>();
            runtime.Objects.First(o => o.Name.StartsWith("Shovel", StringComparison.Ordinal)).GetComponentsInChildren(parts);
            Assert.NotEmpty(parts);
            foreach (var part in parts)
            {
                for (var c = 0; c < 8; c++)
                {
                    // The three bits of c pick a corner of a unit cube centred on the part: c = 5
                    // (binary 101) gives (0.5, -0.5, 0.5).
                    var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                    var screen = camera.WorldToScreenPoint(Vector3.Transform(corner, part.Transform.LocalToWorld));
                    // A corner outside the clip planes would be cut from the picture even if its X
                    // and Y fit.
                    Assert.InRange(screen.Z, camera.NearClip, camera.FarClip);
                    min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                    max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
                }
            }

            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= Side && max.Y <= Side, $"level {stage.IconLevels[i]}: {min}..{max} leaves the icon");
            // The longer side alone must pass 102.4 of 128, since a slim model cannot fill both
            // directions.
            Assert.True(MathF.Max(max.X - min.X, max.Y - min.Y) > Side * 0.8f, $"level {stage.IconLevels[i]}: {min}..{max} is small in the icon");
        }
    }
}
