using System.Globalization;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.GoalPreview;

/// <summary>The goal badge: the goal's icon, the chests still to hit and a check mark once the goal is met.</summary>
public class GoalPanel : Behaviour
{
    private Image? _goalIcon;
    private Image? _checkIcon;
    private Label? _countText;
    private Vector2 _iconBeside;

    public bool IsChecked => _checkIcon is not null && _checkIcon.Enabled;

    public string CountText => _countText?.Text ?? string.Empty;

    public Sprite? Icon => _goalIcon?.Sprite;

    public void SetIcon(Sprite? icon)
    {
        if (_goalIcon is not null)
        {
            _goalIcon.Sprite = icon;
        }
    }

    public void SetCount(int value)
    {
        if (_countText is not null)
        {
            _countText.Text = value <= 0 ? string.Empty : value.ToString(CultureInfo.InvariantCulture);
        }

        PlaceIcon();
    }

    public void SetCheckIcon(bool isEnable)
    {
        if (_checkIcon is not null)
        {
            _checkIcon.Enabled = isEnable;
        }
    }

    internal void Author(Authoring authoring)
    {
        _goalIcon = authoring.GoalIcon;
        _checkIcon = authoring.CheckIcon;
        _countText = authoring.CountText;
        _iconBeside = authoring.GoalIcon.RectTransform.AnchoredPosition;
        PlaceIcon();
    }

    protected override void Awake() => SetCheckIcon(false);

    // With no number beside it (a boss, or every chest hit) the icon sits in the middle of the badge, not off to one side.
    private void PlaceIcon()
    {
        if (_goalIcon is not null)
        {
            _goalIcon.RectTransform.AnchoredPosition = string.IsNullOrEmpty(CountText) ? new Vector2(0f, _iconBeside.Y) : _iconBeside;
        }
    }

    /// <summary>The badge's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The goal's picture, placed where it sits beside the count.</summary>
        public required Image GoalIcon { get; init; }

        /// <summary>The check mark shown once the goal is met.</summary>
        public required Image CheckIcon { get; init; }

        /// <summary>The chests still to hit.</summary>
        public required Label CountText { get; init; }
    }
}
