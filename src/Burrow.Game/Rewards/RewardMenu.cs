/*
 * Puts one reward on screen as a turning 3D model with icons for its extras, and takes it down
 * again. Author supplies the references and Initialize the static data; both come before Show,
 * which fades the canvas in, then has ShowModel build the model and ListExtraRewards refill the
 * icons. ShowModel keeps the model in _newTool and the handle of its Turn routine in
 * _rotateRoutine, and Hide uses these to stop the turn and destroy the model. Presses are not
 * handled here: the two buttons are only exposed for other code to listen to.
 */
using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Rewards;

/// <summary>
/// The shovel-reward screen: the new shovel turning slowly in 3D in front of the interface, its level in the header,
/// the icons of the extra contents that come with it, a reward button (free or for an advertisement) and a button
/// back to the board.
/// </summary>
public sealed class RewardMenu : MenuBase
{
    /// <summary>Degrees per second of game time the shown model turns about its vertical axis.</summary>
    public const float TurnSpeed = 30f;

    private const float ModelScale = 2f;

    private CanvasGroup? _canvasGroup;
    private Header _header = null!;
    private Button _backToPlayButton = null!;
    private Button _rewardButton = null!;
    private float _appearDuration = 0.05f;
    private Transform? _newToolPlace;
    private Transform? _extraRewardContainer;
    private string _extraRewardIconPrefab = string.Empty;
#pragma warning disable IDE1006 // the game's data model names the two faces without the underscore
    private Sprite? freeRewardSprite;
    private Sprite? notFreeRewardSprite;
#pragma warning restore IDE1006
    private Label? _rewardButtonText;
    private Image? _advertisementMark;
    private RoutineHandle _rotateRoutine = RoutineHandle.None;
    private CellContent? _newTool;
    private IStaticDataService? _staticData;
    /// <summary>
    /// The label's authored position, kept so that the paid face can put it back after the free
    /// face has centred it.
    /// </summary>
    private Vector2 _rewardTextPlace;

    public Button BackToPlayButton => _backToPlayButton;

    public Button RewardButton => _rewardButton;

    public Header Header => _header;

    /// <summary>The shown model, or null while the menu is hidden.</summary>
    public CellContent? NewTool => _newTool;

    /// <summary>
    /// The handle alone is not enough: Turn ends by itself when the model is destroyed, and the
    /// handle then stays set until StopTurn.
    /// </summary>
    public bool IsTurning => !_rotateRoutine.IsNone && Runtime.Routines.IsRunning(_rotateRoutine);

    /// <summary>Whether the reward button shows its free face.</summary>
    public bool IsFreeFace => RewardButtonImage?.Sprite == freeRewardSprite && freeRewardSprite is not null;

    /// <summary>The icons of the extra contents now listed.</summary>
    public int IconCount => _extraRewardContainer?.ChildCount ?? 0;

    private Image? RewardButtonImage => _rewardButton.GetComponent<Image>();

    /// <summary>
    /// Until this has run, Show opens the menu without a model and leaves the icon list untouched.
    /// </summary>
    public void Initialize(IStaticDataService staticData) => _staticData = staticData;

    /// <summary>
    /// The same id picks both the model's config and the list of extras.
    /// </summary>
    public override void Show(int id)
    {
        base.Show();
        FadeIn(_canvasGroup, _appearDuration);

        ShowModel(id);
        ListExtraRewards(id);
    }

    public override void Hide()
    {
        StopTurn();
        // The model may already have been destroyed elsewhere, so only a live one is destroyed
        // here.
        if (_newTool is not null && !_newTool.IsDestroyed)
        {
            Destroy(_newTool.GameObject);
        }

        // Cleared so that NewTool reads null while hidden and a second Hide finds nothing to
        // destroy.
        _newTool = null;
        FadeOutAndHide(_canvasGroup, _appearDuration);
    }

    /// <summary>
    /// Switches the three parts of the button's face together: free hides the mark and moves the
    /// text to (0, 0), paid shows the mark and returns the text to its authored place. Each part is
    /// checked separately, so a missing one does not stop the others.
    /// </summary>
    public void ChangeSpriteRewardButton(bool isFree)
    {
        if (RewardButtonImage is { } image)
        {
            image.Sprite = isFree ? freeRewardSprite : notFreeRewardSprite;
        }

        if (_advertisementMark is not null)
        {
            _advertisementMark.Enabled = !isFree;
        }

        if (_rewardButtonText is not null)
        {
            _rewardButtonText.RectTransform.AnchoredPosition = isFree ? Vector2.Zero : _rewardTextPlace;
        }
    }

    internal void Author(Authoring authoring)
    {
        _canvasGroup = authoring.CanvasGroup;
        _header = authoring.Header;
        _backToPlayButton = authoring.BackToPlayButton;
        _rewardButton = authoring.RewardButton;
        _rewardButtonText = authoring.RewardButtonText;
        _advertisementMark = authoring.AdvertisementMark;
        _appearDuration = authoring.AppearDuration;
        _newToolPlace = authoring.NewToolPlace;
        _extraRewardContainer = authoring.ExtraRewardContainer;
        _extraRewardIconPrefab = authoring.ExtraRewardIconPrefab;
        freeRewardSprite = authoring.FreeRewardSprite;
        notFreeRewardSprite = authoring.NotFreeRewardSprite;
        // Read here, before the free face first moves the label to zero; a later reading could
        // save the centred position as the paid one.
        _rewardTextPlace = authoring.RewardButtonText.RectTransform.AnchoredPosition;
    }

    /// <summary>
    /// Without static data, a config, a place or an existing template it returns early: no model is
    /// made, no turn starts, and the menu still opens with its buttons.
    /// </summary>
    private void ShowModel(int id)
    {
        var config = _staticData?.ForCellContent(id);
        if (config is null || _newToolPlace is null || !Runtime.Templates.Exists(config.CellContentPrefab))
        {
            return;
        }

        var model = Runtime.Templates.Instantiate(config.CellContentPrefab, _newToolPlace.Position + new Vector3(0f, 0f, -0.5f));
        model.Transform.LocalScale = new Vector3(ModelScale);
        var collider = model.GetComponent<Collider>();
        if (collider is not null)
        {
            // The model is only for display, so its collider must not take part in physics or hit
            // tests.
            collider.Enabled = false;
        }

        _newTool = model.GetComponent<CellContent>();
        if (_newTool is MergebleObject shovel)
        {
            shovel.StopInteractable();
        }
        else if (_newTool is RandomGift gift)
        {
            // Shown, not opened: the reward reaches the board through the menu's buttons.
            gift.Disable();
        }

        // Children are included because a layer belongs to each object separately; a part left on
        // its old layer would not be drawn with the rest.
        UiLayers.SetLayerRecursively(model, UiLayers.NameToLayer("UI"));
        // There is one handle for the turn, so an earlier routine is stopped before its handle is
        // overwritten; otherwise nothing could stop it.
        StopTurn();
        _rotateRoutine = StartCoroutine(Turn(model.Transform));
    }

    private void ListExtraRewards(int id)
    {
        if (_extraRewardContainer is null || _staticData is null)
        {
            return;
        }

        // Runs from the last child to the first, since detaching a child shifts the indexes of
        // those after it.
        for (var i = _extraRewardContainer.ChildCount - 1; i >= 0; i--)
        {
            var child = _extraRewardContainer.GetChild(i).GameObject;
            // Detached before being destroyed, so the container's count drops at once and
            // IconCount covers only the new icons, even if the destruction takes effect later.
            child.Transform.SetParent(null, false);
            Destroy(child);
        }

        // One icon is made per entry, in list order: a repeated id gets an icon each time, and an
        // empty list leaves the container empty.
        var ids = _staticData.ForShovelReward(id).СellContentIds;
        for (var i = 0; i < ids.Length; i++)
        {
            var config = _staticData.ForCellContent(ids[i]);
            var icon = Runtime.Templates.Instantiate<ExtraRewardIcon>(_extraRewardIconPrefab, _extraRewardContainer);
            icon.SetIcon(GameIcons.For(config?.CellContentIcon));
            // Only shovels carry a grade, and their content id is itself the number passed as the
            // grade.
            if (ContentKinds.IsShovel(_staticData, ids[i]))
            {
                icon.SetShovelGradeText(ids[i]);
            }
        }
    }

    private IEnumerator Turn(Transform model)
    {
        while (!model.IsDestroyed)
        {
            // Scaled by the frame's time, so the speed does not depend on the frame rate: a 0.02 s
            // frame turns 0.6 degrees, and a full turn takes 12 s. Multiplying on the right turns
            // the model about its own Y axis.
            model.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnSpeed * Engine.MathUtil.Deg2Rad * Runtime.Clock.DeltaTime);
            yield return null;
        }
    }

    /// <summary>
    /// Can be called at any time: with no handle it does nothing, and it resets the handle so that
    /// a repeated call does nothing either.
    /// </summary>
    private void StopTurn()
    {
        if (!_rotateRoutine.IsNone)
        {
            StopCoroutine(_rotateRoutine);
            _rotateRoutine = RoutineHandle.None;
        }
    }

    /// <summary>The menu's authored parts.</summary>
    internal sealed class Authoring
    {
        public required CanvasGroup CanvasGroup { get; init; }

        public required Header Header { get; init; }

        public required Button BackToPlayButton { get; init; }

        public required Button RewardButton { get; init; }

        public required Label RewardButtonText { get; init; }

        /// <summary>The advertisement mark on the reward button's paid face.</summary>
        public required Image AdvertisementMark { get; init; }

        public float AppearDuration { get; init; } = 0.05f;

        /// <summary>The world point in front of the camera where the new shovel turns.</summary>
        public required Transform NewToolPlace { get; init; }

        /// <summary>
        /// Holds the icons alone: ListExtraRewards removes every child it finds here before adding
        /// new ones.
        /// </summary>
        public required Transform ExtraRewardContainer { get; init; }

        public required string ExtraRewardIconPrefab { get; init; }

        /// <summary>
        /// Must differ from the paid sprite, because IsFreeFace tells the faces apart by comparing
        /// sprites.
        /// </summary>
        public required Sprite FreeRewardSprite { get; init; }

        public required Sprite NotFreeRewardSprite { get; init; }
    }
}
