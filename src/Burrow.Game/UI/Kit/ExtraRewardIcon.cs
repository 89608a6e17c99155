using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Kit;

/// <summary>One reward in a reward list: the content's icon and, for shovels, their level.</summary>
public class ExtraRewardIcon : Behaviour
{
    private Image? _icon;
    private Engine.Rendering.Color _tint = Engine.Rendering.Color.White;
    private Label? _shovelGradeText;

    /// <summary>The shovel level shown, empty for other contents.</summary>
    public string ShovelGradeText => _shovelGradeText?.Text ?? string.Empty;

    /// <summary>The picture shown: a shovel's is the icon of its level's model.</summary>
    public Sprite? Sprite => _icon?.Sprite;

    public void SetIcon(Sprite? sprite)
    {
        if (_icon is not null)
        {
            _icon.Sprite = sprite;
            _icon.Color = GameIcons.TintFor(sprite, _tint);
        }
    }

    public void SetShovelGradeText(int grade)
    {
        if (_shovelGradeText is not null)
        {
            _shovelGradeText.Text = grade.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Empties the level label: a reward that is no shovel shows no number.</summary>
    public void ClearShovelGradeText()
    {
        if (_shovelGradeText is not null)
        {
            _shovelGradeText.Text = string.Empty;
        }
    }

    internal void Author(Authoring authoring)
    {
        _icon = authoring.Icon;
        _tint = authoring.Icon.Color;
        _shovelGradeText = authoring.ShovelGradeText;
    }

    /// <summary>A new icon shows no grade: only shovels are given one.</summary>
    protected override void Awake()
    {
        if (_shovelGradeText is not null)
        {
            _shovelGradeText.Text = string.Empty;
        }
    }

    /// <summary>The reward's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The content's picture; its colour tints figures, a shovel's model shows in its own.</summary>
        public required Image Icon { get; init; }

        /// <summary>The level of a shovel reward.</summary>
        public required Label ShovelGradeText { get; init; }
    }
}
