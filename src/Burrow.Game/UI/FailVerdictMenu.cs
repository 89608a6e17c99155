using Burrow.Engine.UI;
using Burrow.Game.Dig;
using Burrow.Game.Localisation;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>
/// The card of a lost dig: out of shovels, the missed goal's figures and why the next try is easier, over a shade that
/// takes every press. It hides itself when created; shown, it fades in. Its button raises <see cref="Closed"/>; the
/// fail state decides when the card goes.
/// </summary>
public sealed class FailVerdictMenu : MenuBase
{
    private CanvasGroup? _canvasGroup;
    private Label? _goalCaption;
    private Label? _goalFigure;
    private Label? _hint;
    private Button? _button;
    private float _appearDuration = 0.25f;
    private ClickListener? _clickListener;

    /// <summary>Raised when the player presses the card's button.</summary>
    public event Action? Closed;

    public Button? Button => _button;

    public string GoalCaption => _goalCaption?.Text ?? string.Empty;

    public string GoalFigure => _goalFigure?.Text ?? string.Empty;

    public string Hint => _hint?.Text ?? string.Empty;

    public void Show(FailVerdict verdict)
    {
        if (_goalCaption is not null)
        {
            if (verdict.GoalCaptionKey.Length > 0)
            {
                _goalCaption.ShowPhrase(verdict.GoalCaptionKey);
            }
            else
            {
                _goalCaption.ShowText(string.Empty);
            }
        }

        _goalFigure?.ShowText(verdict.GoalFigure);
        _hint?.ShowPhrase(verdict.HintKey, verdict.HintNumber);
        Show();
        FadeIn(_canvasGroup, _appearDuration);
    }

    internal void Author(Authoring authoring)
    {
        _canvasGroup = authoring.CanvasGroup;
        _goalCaption = authoring.GoalCaption;
        _goalFigure = authoring.GoalFigure;
        _hint = authoring.Hint;
        _button = authoring.Button;
        _appearDuration = authoring.AppearDuration;
    }

    protected override void Awake() => Hide();

    protected override void OnEnable() => (_clickListener ??= new ClickListener(OnClick)).Listen(_button);

    protected override void OnDisable() => _clickListener?.Stop();

    private void OnClick() => Closed?.Invoke();

    /// <summary>The card's parts, each by name.</summary>
    internal sealed class Authoring
    {
        public required CanvasGroup CanvasGroup { get; init; }

        public required Label GoalCaption { get; init; }

        public required Label GoalFigure { get; init; }

        public required Label Hint { get; init; }

        public required Button Button { get; init; }

        /// <summary>Seconds the card takes to fade in.</summary>
        public required float AppearDuration { get; init; }
    }
}
