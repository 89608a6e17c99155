/*
 * Registers and builds a reward icon of fixed size: badge, icon and level text are stacked in that
 * order, and ExtraRewardIcon is bound to the last two so that it can change them for each reward.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.UI;
using static Burrow.Game.Content.Templates.UI.UiKit;

namespace Burrow.Game.Content.Templates.UI;

/// <summary>The reward icon "UI/ExtraRewardIcon": a round badge with the content's icon and a level tag for shovels.</summary>
public static class ExtraRewardIconTemplate
{
    public const string Path = "UI/ExtraRewardIcon";

    public static readonly Vector2 Size = new(150f, 150f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build(Runtime runtime)
    {
        var go = new GameObject(runtime, "ExtraRewardIcon");
        go.AddComponent<RectTransform>().SizeDelta = Size;
        var badge = Icon(go, "Badge", Sprites.Circle, Centre, Vector2.Zero, Size, Color.FromHex("#2C3E57"));
        badge.RaycastTarget = false;
        var icon = Icon(go, "Icon", Sprites.Shovel, Centre, new Vector2(0f, 8f), new Vector2(104f, 104f), Color.FromHex("#F7E3B5"));
        icon.RaycastTarget = false;
        // Empty until set, so no level tag shows at first. Its box ends at 71 right and 67 below
        // the centre, inside the 75 half size.
        var grade = Text(go, "Grade", string.Empty, Centre, new Vector2(36f, -40f), new Vector2(70f, 54f), 42f, Color.White);
        go.AddComponent<ExtraRewardIcon>().Bind(icon, grade);
        return go;
    }
}
