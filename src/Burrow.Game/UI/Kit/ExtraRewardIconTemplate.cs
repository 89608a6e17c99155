using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using static Burrow.Game.UI.Kit.UiKit;

namespace Burrow.Game.UI.Kit;

/// <summary>"UI/ExtraRewardIcon": one reward in a reward list, a round token with the content's icon and a level label.</summary>
public static class ExtraRewardIconTemplate
{
    public const string Path = "UI/ExtraRewardIcon";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build(Runtime runtime)
    {
        var root = new GameObject(runtime, "ExtraRewardIcon");
        Token(root, ScreenLooks.Read(ContentFiles.Default));
        return root;
    }

    /// <summary>Makes <paramref name="root"/> a reward token of the look's size (placed at its parent's middle).</summary>
    public static ExtraRewardIcon Token(GameObject root, ScreenLooks looks)
    {
        var token = looks.RewardToken;
        var size = new Vector2(token.Size[0], token.Size[1]);
        root.AddComponent<RectTransform>().Place(Centre, Vector2.Zero, size);
        var style = looks.Skin[looks.Styles.RewardToken];
        var back = Panel(root, "Back", Centre, Vector2.Zero, size, style);
        back.RaycastTarget = false;
        var icon = Icon(root, "Icon", null, token.Icon);
        icon.RaycastTarget = false;
        var grade = Text(root, "Grade", string.Empty, token.Grade, style);
        var reward = root.AddComponent<ExtraRewardIcon>();
        reward.Author(new ExtraRewardIcon.Authoring { Icon = icon, ShovelGradeText = grade });
        return reward;
    }
}
