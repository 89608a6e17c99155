using System.Globalization;
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Scenes;

/// <summary>
/// A contact sheet of every shovel level's interface icon, for judging them side by side: four to a row on the dark
/// discs of the reward lists, each with its level under it, on the pale card of the reward screens.
/// </summary>
public static class ShovelIconSheetScene
{
    public const string Name = "shovel-icons";

    private const int PerRow = 4;
    private const float Disc = 200f;
    private const float Pitch = 230f;

    public static void Build(Runtime runtime)
    {
        var info = ContentFiles.Default.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath);
        runtime.Sky = new Sky(Color.FromHex("#8FD3FF"), Color.FromHex("#FFF1D0"));
        var root = new GameObject(runtime, "ShovelIcons");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var rows = (info.ShovelConfigs.Length + PerRow - 1) / PerRow;
        var card = Panel(root, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2((PerRow * Pitch) + 60f, (rows * Pitch) + 60f), Color.FromHex("#FFF6E0"), 60).GameObject;
        for (var i = 0; i < info.ShovelConfigs.Length; i++)
        {
            var config = info.ShovelConfigs[i];
            var at = new Vector2(((i % PerRow) - ((PerRow - 1) / 2f)) * Pitch, (((rows - 1) / 2f) - (i / PerRow)) * Pitch);
            var disc = Icon(card, $"Level {config.Id}", Sprites.Circle, Centre, at, new Vector2(Disc), Color.FromHex("#2B3A55")).GameObject;
            var sprite = GameIcons.For(config.CellContentIcon);
            Icon(disc, "Icon", sprite, Centre, new Vector2(0f, 14f), new Vector2(Disc * 0.72f), GameIcons.TintFor(sprite, Color.FromHex("#F7E3B5")));
            Text(disc, "Level", config.Id.ToString(CultureInfo.InvariantCulture), Centre, new Vector2(0f, -66f), new Vector2(120f, 60f), 50f, Color.White);
        }
    }
}
