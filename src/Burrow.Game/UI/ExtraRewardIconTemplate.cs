/*
 * Registers Build under Path, so the runtime's templates can make the icon by name. Build creates
 * the root and its token, picture and label, then hands the last two to an ExtraRewardIcon
 * component.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI;

/// <summary>"UI/ExtraRewardIcon": one reward in a reward list, a round token with the content's icon and a level label.</summary>
public static class ExtraRewardIconTemplate
{
    public const string Path = "UI/ExtraRewardIcon";

    public static readonly Vector2 Size = new(170f, 170f);

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "ExtraRewardIcon");
        root.AddComponent<RectTransform>().Place(Centre, Vector2.Zero, Size);
        var looks = ScreenLooks.Read(ContentFiles.Default);
        var token = looks.Skin[looks.Styles.RewardToken];
        var back = Panel(root, "Back", Centre, Vector2.Zero, Size, token);
        // Neither the token nor the icon is a raycast target, so they take no presses.
        back.RaycastTarget = false;
        // Made without a sprite, 119 by 119 (0.7 of 170), and raised by 12 to leave room for the
        // label.
        var icon = Icon(root, "Icon", null, Centre, new Vector2(0f, 12f), Size * 0.7f, Color.FromHex("#F7E3B5"));
        icon.RaycastTarget = false;
        // Spans -83 to -27 vertically, inside the token's lower edge at -85.
        var grade = Text(root, "Grade", string.Empty, Centre, new Vector2(0f, -55f), new Vector2(120f, 56f), 46f, token);
        var reward = root.AddComponent<ExtraRewardIcon>();
        reward.Author(new ExtraRewardIcon.Authoring { Icon = icon, ShovelGradeText = grade });
        return root;
    }
}
