using System.Collections;
using System.Globalization;
using System.Numerics;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Dig.Timers;
using Burrow.Game.StaticData;
using Burrow.Game.UI;

namespace Burrow.Game.Board;

/// <summary>
/// A shovel as a board piece: the player drags it on a plane of constant z; released over another cell it moves
/// there, swaps with what is there, or merges with a shovel of its level into one of the next level; released over
/// the trash zone it is sold. Only an interactable shovel reacts to the pointer; trigger reactions always run.
/// </summary>
public sealed class MergebleObject : CellContent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float ZOffset = -0.5f;
    public const float GrabZOffset = -0.9f;

    /// <summary>How far a dragged shovel is lifted above the pointer's point on the plane.</summary>
    public const float GrabYOffset = 0.75f;

    private ParticleSystem? _mergeParticles;
    private Transform? _model;
    private Func<float, float> _appearScaleCurve = static t => EaseFunctions.Evaluate(Ease.OutBack, t);
    private Func<float, float> _disappearPositionCurve = static t => EaseFunctions.Evaluate(Ease.InQuad, t);
    private Func<float, float> _disappearScaleCurve = static t => 1f - EaseFunctions.Evaluate(Ease.InQuad, t);
    private float _appearDuration = 0.2f;
    private float _disappearDuration = 0.8f;
    private Highlighter? _highlighter;
    private Label? _gradeText;
    private Shovel? _shovel;
    private int _price;
    private TimerPartikleUp? _timerPartikleUp;
    private IncamEffect? _incamEffect;
    private GridCell? _targetCell;
    private IStaticDataService? _staticData;
    private Camera? _camera;
    private Plane _plane;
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

    public event Action<GridCell, GridCell, int>? Merging;

    public event Action<int, bool>? Highlighting;

    public event Action<GridCell, bool>? Removed;

    public ParticleSystem? MergeParticles => _mergeParticles;

    public Shovel Shovel => _shovel ?? throw new InvalidOperationException($"shovel '{GameObject.Name}' has no dig component");

    public int Price => _price;

    public bool IsInteractable => _isInteractable;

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
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isInteractable || !_isPressed)
        {
            return;
        }

        Transform.Position = PointOnPlane(eventData.Position) + new Vector3(0f, GrabYOffset, GrabZOffset);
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
        if (parent is null)
        {
            EndRelease();
            return;
        }

        if (target is null)
        {
            MoveTo(parent);
        }
        else if (target.CellContent is { } other && other.ID == ID && _staticData?.ForCellContent(ID + 1) is not null)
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
        }
        else
        {
            parent.RemoveObject();
            target.AddObject(this);
            SetParentCell(target);
            MoveTo(target);
        }

        EndRelease();
    }

    internal void SetDisabledByBoard(bool disabled) => _isDisabledByBoard = disabled;

    internal void Author(
        Transform model,
        Highlighter highlighter,
        Label gradeText,
        Shovel shovel,
        int price,
        ParticleSystem mergeParticles,
        TimerPartikleUp timerPartikleUp,
        IncamEffect incamEffect)
    {
        _model = model;
        _highlighter = highlighter;
        _gradeText = gradeText;
        _shovel = shovel;
        _price = price;
        _mergeParticles = mergeParticles;
        _timerPartikleUp = timerPartikleUp;
        _incamEffect = incamEffect;
    }

    protected override void Awake()
    {
        _camera = Camera.Main;
        _plane = new Plane(new Vector3(0f, 0f, -1f), Transform.Position.Z);
        if (_gradeText is not null)
        {
            _gradeText.Text = ID.ToString(CultureInfo.InvariantCulture);
        }

        _isInteractable = false;
        _incamEffect?.SetTextId(ID);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var cell = other.GetComponent<GridCell>();
        if (cell is not null && cell != ParentCell)
        {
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
        if (cell is not null && cell == _targetCell)
        {
            _targetCell = null;
        }

        if (other.GetComponent<TrashZone>() is not null)
        {
            _canDestroy = false;
        }
    }

    private void EndRelease()
    {
        _targetCell = null;
        Highlighting?.Invoke(ID, false);
        if (_canDestroy && ParentCell is not null)
        {
            Removed?.Invoke(ParentCell, true);
        }
    }

    private void EndGesture()
    {
        _isPressed = false;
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

    private Vector3 PointOnPlane(Vector2 screen)
    {
        var camera = _camera is { IsDestroyed: false } ? _camera : _camera = Camera.Main;
        if (camera is null)
        {
            return Transform.Position;
        }

        var ray = camera.ScreenPointToRay(screen);
        var along = Vector3.Dot(_plane.Normal, ray.Direction);
        if (MathF.Abs(along) < 1e-6f)
        {
            return Transform.Position;
        }

        var distance = -Plane.DotCoordinate(_plane, ray.Origin) / along;
        return distance <= 0f ? Transform.Position : ray.GetPoint(distance);
    }

    private void SetGradeVisible(bool visible)
    {
        if (_gradeText is not null)
        {
            _gradeText.Enabled = visible;
        }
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
