using System.Collections;
using System.Globalization;
using System.Numerics;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.Rendering;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Dig.Timers;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>
/// A shovel as a board piece: the player drags it on a plane of constant z; released over another cell it moves
/// there, swaps with what is there, or merges with a shovel of its level into one of the next level; released over
/// the trash zone it is sold. Only an interactable shovel reacts to the pointer; trigger reactions always run.
/// </summary>
public sealed partial class MergebleObject : CellContent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float ZOffset = -0.5f;
    public const float GrabZOffset = -0.9f;

    private ParticleSystem? _mergeParticles;
    private Transform? _model;
    private Func<float, float> _appearScaleCurve = static t => EaseFunctions.Evaluate(Ease.OutBack, t);
    private Func<float, float> _disappearPositionCurve = static t => EaseFunctions.Evaluate(Ease.InQuad, t);
    private Func<float, float> _disappearScaleCurve = static t => 1f - EaseFunctions.Evaluate(Ease.InQuad, t);
    private float _appearDuration = 0.2f;
    private float _disappearDuration = 0.8f;
    private Highlighter? _highlighter;
    private Label? _gradeText;
    private Shovel _shovel = null!;
    private int _price;
    private TimerPartikleUp? _timerPartikleUp;
    private IncamEffect? _incamEffect;
    private GridCell? _targetCell;

    // Every cell the held shovel's volume overlaps: moving across a corner it enters two cells in one step and may
    // leave the last one entered while still over the other, which must stay the target.
    private readonly List<GridCell> _overlapped = new(4);
    private IStaticDataService? _staticData;
    private Camera? _camera;
    private Plane _plane;

    // The drag plane brought forward by the grab offset: where a held shovel moves.
    private Plane _heldPlane;
    private bool _canDestroy;
    private bool _isInteractable = true;
#pragma warning disable IDE1006 // the game's data model names this field without the underscore
    private float timeMove = 0.15f;
#pragma warning restore IDE1006

    // True from an accepted press to its release, so that a shovel made inert mid-drag ends the gesture cleanly.
    private bool _isPressed;

    // Set while the board holds its contents inert (outside the merge phase): an appear that ends then must not
    // bring the shovel back to life; the board's next enable does.
    private bool _isDisabledByBoard;
    private Tween _moveTween;
    private ShovelFeedback? _feedback;
    private Vector3 _restColliderSize;
    private CellLight? _litCell;
    private Vector3 _badgeRest;

    public event Action<GridCell, GridCell, int>? Merging;

    public event Action<int, bool>? Highlighting;

    public event Action<GridCell, bool>? Removed;

    /// <summary>Raised after this shovel moved to an empty cell or swapped cells with another: the cell it left, the cell it took.</summary>
    public event Action<GridCell, GridCell>? Moved;

    public ParticleSystem? MergeParticles => _mergeParticles;

    public Shovel Shovel => _shovel;

    public int Price => _price;

    /// <summary>The cell a release now would land in, or none.</summary>
    public GridCell? TargetCell => _targetCell;

    public MergePop? MergePop => _feedback?.Pop;

    public bool IsInteractable => _isInteractable;

    /// <summary>Held under the finger: pressed and not yet let go.</summary>
    public bool IsPressed => _isPressed;

    public void Initialize(IStaticDataService staticData) => _staticData = staticData;

    public void StartInteractable()
    {
        _isInteractable = true;
        SetGradeVisible(true);
        _timerPartikleUp?.StartTimer();
    }

    public void StopInteractable()
    {
        _isInteractable = false;
        if (_isPressed)
        {
            EndGesture();
        }

        if (ParentCell is not null)
        {
            SnapTo(PlaceIn(ParentCell));
        }

        SetGradeVisible(false);
        _timerPartikleUp?.StopTimer();
    }

    public void Highlight(bool isEnable)
    {
        if (isEnable)
        {
            _highlighter?.HighlightOn();
        }
        else
        {
            _highlighter?.HighlightOff();
        }
    }

    public void ShowAppear() => StartCoroutine(Appear());

    public void ShowDisappear(bool isLeft, Action? callback) => StartCoroutine(Disappear(isLeft, callback));

    public override void SnapTo(Vector3 position)
    {
        _moveTween.Kill();
        base.SnapTo(position);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_isInteractable)
        {
            return;
        }

        // A press during the settling move of the last release takes the shovel from where it is.
        _moveTween.Kill();
        _isPressed = true;
        Highlighting?.Invoke(ID, true);

        // After the highlight, so the outline it switches on is lifted with the model.
        SetModelLifted(true);
        if (_feedback is not null)
        {
            _feedback.DragCollider.Size = _feedback.HeldColliderSize;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isInteractable || !_isPressed)
        {
            return;
        }

        HoldUnderFinger(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isInteractable || !_isPressed)
        {
            return;
        }

        _isPressed = false;
        SetModelLifted(false);

        // Triggers move on with the physics steps; a drag that arrived this frame must still count.
        Runtime.Physics.UpdateTriggers();
        var parent = ParentCell;
        var target = _targetCell;
        LetGoOfFinger();
        if (parent is null)
        {
            EndRelease();
            return;
        }

        Land(parent, target);
        EndRelease();
    }

    /// <summary>
    /// Picks the shovel up by the keys, as a press does: it lifts, and its level's shovels are outlined, until
    /// <see cref="PutDownByKeys"/> lands it. False when the board does not let it be picked up now.
    /// </summary>
    public bool PickUpByKeys()
    {
        if (!_isInteractable || _isPressed || ParentCell is null)
        {
            return false;
        }

        _moveTween.Kill();
        _isPressed = true;
        Highlighting?.Invoke(ID, true);
        SetModelLifted(true);
        if (_model is not null)
        {
            _model.LocalPosition = new Vector3(0f, _feedback?.DragLift ?? 0f, 0f);
        }

        return true;
    }

    /// <summary>Carries the shovel picked up by the keys over <paramref name="cell"/>, lifted as under a finger, lighting the cell it would land in.</summary>
    public void CarryByKeys(GridCell cell)
    {
        if (!_isInteractable || !_isPressed)
        {
            return;
        }

        _moveTween.Kill();
        _moveTween = Transform.DOMove(PlaceIn(cell) + new Vector3(0f, 0f, GrabZOffset), timeMove).SetLink(this);
    }

    /// <summary>
    /// Lands the shovel picked up by the keys on <paramref name="target"/> as a release over it would: a merge with a
    /// shovel of its level, a swap with another piece, a move to an empty cell, back home on its own cell.
    /// </summary>
    public void PutDownByKeys(GridCell target)
    {
        if (!_isInteractable || !_isPressed)
        {
            return;
        }

        _isPressed = false;
        SetModelLifted(false);
        var parent = ParentCell;
        LetGoOfFinger();
        if (parent is not null)
        {
            Land(parent, target == parent ? null : target);
        }

        EndRelease();
    }

    /// <summary>Sells the shovel as a release over the sell area does; false when the board does not let it go now.</summary>
    public bool SellByKeys()
    {
        if (!_isInteractable || ParentCell is not { } parent)
        {
            return false;
        }

        if (_isPressed)
        {
            EndGesture();
            SnapTo(PlaceIn(parent));
        }

        Removed?.Invoke(parent, true);
        return true;
    }

    private void Land(GridCell parent, GridCell? target)
    {
        if (target is null)
        {
            MoveTo(parent);
        }
        else if (WouldMergeWith(target))
        {
            MoveTo(target);
            Merging?.Invoke(target, parent, ID + 1);
        }
        else if (target.CellContent is { } swapped)
        {
            swapped.SnapTo(PlaceIn(parent));
            parent.AddObject(swapped);
            swapped.SetParentCell(parent);
            target.AddObject(this);
            SetParentCell(target);
            MoveTo(target);
            Moved?.Invoke(parent, target);
        }
        else
        {
            parent.RemoveObject();
            target.AddObject(this);
            SetParentCell(target);
            MoveTo(target);
            Moved?.Invoke(parent, target);
        }
    }

    internal void SetDisabledByBoard(bool disabled) => _isDisabledByBoard = disabled;

    internal void AuthorFeedback(ShovelFeedback feedback)
    {
        _feedback = feedback;
        _restColliderSize = feedback.DragCollider.Size;
        _badgeRest = Badge?.LocalPosition ?? Vector3.Zero;
    }

    /// <summary>Hides the badge and the model at once: the piece is about to go, and must not be seen on the frame it goes.</summary>
    internal void Vanish()
    {
        SetGradeVisible(false);
        _model?.GameObject.SetActive(false);
    }

    internal void Author(Authoring authoring)
    {
        _model = authoring.Model;
        _highlighter = authoring.Highlighter;
        _gradeText = authoring.GradeText;
        _shovel = authoring.Shovel;
        _price = authoring.Price;
        _mergeParticles = authoring.MergeParticles;
        _timerPartikleUp = authoring.CoinTimer;
        _incamEffect = authoring.CoinEffect;
    }

    protected override void Awake()
    {
        _camera = Camera.Main;
        _plane = new Plane(new Vector3(0f, 0f, -1f), Transform.Position.Z);
        _heldPlane = new Plane(_plane.Normal, _plane.D + GrabZOffset);
        if (_gradeText is not null)
        {
            _gradeText.Text = ID.ToString(CultureInfo.InvariantCulture);
        }

        _isInteractable = false;
        _incamEffect?.SetTextId(ID);
    }

    protected override void LateUpdate()
    {
        if (_isPressed)
        {
            LightTarget();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var cell = other.GetComponent<GridCell>();
        if (cell is not null && cell != ParentCell)
        {
            if (!_overlapped.Contains(cell))
            {
                _overlapped.Add(cell);
            }

            _targetCell = cell;
        }

        if (other.GetComponent<TrashZone>() is not null)
        {
            _canDestroy = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var cell = other.GetComponent<GridCell>();
        if (cell is not null)
        {
            _overlapped.Remove(cell);
            if (cell == _targetCell)
            {
                _targetCell = NearestOverlapped();
            }
        }

        if (other.GetComponent<TrashZone>() is not null)
        {
            _canDestroy = false;
        }
    }

    /// <summary>Of the cells still under the shovel's volume, the one nearest its centre, or null.</summary>
    private GridCell? NearestOverlapped()
    {
        GridCell? nearest = null;
        var best = float.MaxValue;
        var at = Transform.Position;
        for (var i = 0; i < _overlapped.Count; i++)
        {
            var cell = _overlapped[i];
            if (cell.IsDestroyed || !cell.IsActiveAndEnabled)
            {
                continue;
            }

            var d = Vector3.DistanceSquared(cell.Transform.Position, at);
            if (d < best)
            {
                best = d;
                nearest = cell;
            }
        }

        return nearest;
    }

    private void EndRelease()
    {
        _targetCell = null;
        _overlapped.Clear();
        LightOff();
        Highlighting?.Invoke(ID, false);
        if (_canDestroy && ParentCell is not null)
        {
            Removed?.Invoke(ParentCell, true);
        }
    }

    private void EndGesture()
    {
        _isPressed = false;
        LetGoOfFinger();
        LightOff();
        SetModelLifted(false);
        Highlighting?.Invoke(ID, false);
    }

    /// <summary>A held shovel is drawn over the interface, so it stays in sight above the sell area and the menu.</summary>
    private void SetModelLifted(bool lifted)
    {
        if (_model is not null)
        {
            UiLayers.SetLayerRecursively(_model.GameObject, lifted ? UiLayers.UI : 0);
        }
    }

    private void MoveTo(GridCell cell)
    {
        _moveTween.Kill();
        _moveTween = Transform.DOMove(PlaceIn(cell), timeMove).SetLink(this);
    }

    /// <summary>
    /// The landing test follows the finger, not the lifted model: the shovel, with its trigger volume, goes to the
    /// point under the finger on its plane brought forward, and only the model and the badge float a little above it.
    /// </summary>
    private void HoldUnderFinger(Vector2 screen)
    {
        Transform.Position = PointOn(_heldPlane, screen);
        var lift = new Vector3(0f, _feedback?.DragLift ?? 0f, 0f);
        if (_model is not null)
        {
            _model.LocalPosition = lift;
        }

        if (Badge is { } badge)
        {
            badge.LocalPosition = _badgeRest + lift;
        }
    }

    /// <summary>Puts the shovel where its model was seen, with the volume and the model back at its centre, so the
    /// settling move starts from what the player saw.</summary>
    private void LetGoOfFinger()
    {
        if (_feedback is null)
        {
            return;
        }

        if (_model is not null)
        {
            Transform.Position += _model.LocalPosition;
            _model.LocalPosition = Vector3.Zero;
        }

        if (Badge is { } badge)
        {
            badge.LocalPosition = _badgeRest;
        }

        _feedback.DragCollider.Size = _restColliderSize;
    }

    private void LightTarget()
    {
        var cell = _targetCell?.GetComponent<CellLight>();
        var merge = cell is not null && WouldMergeWith(_targetCell!);
        if (cell == _litCell && (cell is null || cell.IsMergeLight == merge))
        {
            return;
        }

        LightOff();
        _litCell = cell;
        cell?.Show(merge);
    }

    private void LightOff()
    {
        _litCell?.Hide();
        _litCell = null;
    }

    private bool WouldMergeWith(GridCell cell) =>
        cell.CellContent is { } other && other != this && other.ID == ID && _staticData?.ForCellContent(ID + 1) is not null;

    private Vector3 PointOn(Plane plane, Vector2 screen)
    {
        var camera = _camera is { IsDestroyed: false } ? _camera : _camera = Camera.Main;
        if (camera is null)
        {
            return Transform.Position;
        }

        var ray = camera.ScreenPointToRay(screen);
        var along = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(along) < 1e-6f)
        {
            return Transform.Position;
        }

        var distance = -Plane.DotCoordinate(plane, ray.Origin) / along;
        return distance <= 0f ? Transform.Position : ray.GetPoint(distance);
    }

    /// <summary>The badge's own object (its world canvas), when the grade label sits on one.</summary>
    private Transform? Badge => _gradeText?.Transform.Parent is { } parent && parent != Transform ? parent : null;

    /// <summary>Shows or hides the whole badge (its disc with the label), so no empty disc is ever seen.</summary>
    private void SetGradeVisible(bool visible)
    {
        if (_gradeText is null)
        {
            return;
        }

        _gradeText.Enabled = visible;
        Badge?.GameObject.SetActive(visible);
    }

    private IEnumerator Appear()
    {
        StopInteractable();
        var t = 0f;
        SetModelScale(_appearScaleCurve(0f));
        yield return null;
        while (true)
        {
            t += Runtime.Clock.DeltaTime / _appearDuration;
            if (t >= 1f)
            {
                SetModelScale(1f);
                if (!_isDisabledByBoard)
                {
                    StartInteractable();
                }

                yield break;
            }

            SetModelScale(_appearScaleCurve(t));
            yield return null;
        }
    }

    private IEnumerator Disappear(bool isLeft, Action? callback)
    {
        _isInteractable = false;
        SetGradeVisible(false);
        var side = isLeft ? -1f : 1f;
        var t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                callback?.Invoke();
                yield break;
            }

            SetModelScale(_disappearScaleCurve(t));
            if (_model is not null)
            {
                _model.LocalPosition = new Vector3(side * _disappearPositionCurve(t), 0f, 0f);
            }

            yield return null;
            t += Runtime.Clock.DeltaTime / _disappearDuration;
        }
    }

    private void SetModelScale(float s)
    {
        if (_model is not null)
        {
            _model.LocalScale = new Vector3(s, s, s);
        }
    }
}
