using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.Routines;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Board;

/// <summary>
/// The sell area of the merge screen. The element the player sees is an interface rectangle; the shovels meet a box
/// trigger volume on this object that covers that rectangle, seen from the main camera, at the depth where dragged
/// shovels travel, fitted again whenever the window changes size. While the dragged shovel of the merge phase is over
/// it the element shakes about z; shovels falling in the dig pass it unnoticed.
/// </summary>
public class TrashZone : Behaviour
{
    /// <summary>Thickness of the volume along z around the dragged shovels' plane.</summary>
    public const float VolumeDepth = 1.5f;

    private BoxCollider? _collider;
    private RectTransform? _rectTransform;
    private Ease _rotationEase = Ease.Linear;
    private Ease _exitEase = Ease.Linear;
    private int _shakeAngle = 12;
    private int _randomness = 50;
    private int _vibrato = 10;
    private float _exitDuration = 0.5f;
    private int _shakeDuration = 100;
    private float _timeBeforeInitialize = 0.5f;
    private Vector3 _shakingVector;
    private Tween _exitTween;
    private Tween _shakeTween;
    private MergebleObject? _mergebleObject;
    private float _shovelPlaneZ = MergebleObject.ZOffset + MergebleObject.GrabZOffset;
    private Action? _onResized;
    private Action<GridCell, bool>? _onRemoved;
    private SoftPanel? _soft;

    public bool IsShaking => _shakeTween.IsActive;

    public BoxCollider? Collider => _collider;

    public RectTransform? RectTransform => _rectTransform;

    internal void Author(Authoring authoring)
    {
        _collider = authoring.Collider;
        _rectTransform = authoring.Panel;
        _shakeAngle = authoring.ShakeAngle;
        _shovelPlaneZ = authoring.ShovelPlaneZ;
    }

    /// <summary>The sell area's authored parts and values, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The world volume a dragged shovel is sold over.</summary>
        public required BoxCollider Collider { get; init; }

        /// <summary>The interface panel the volume covers and shakes.</summary>
        public required RectTransform Panel { get; init; }

        /// <summary>How far, in degrees, the panel shakes when a sale is refused.</summary>
        public required int ShakeAngle { get; init; }

        /// <summary>The depth of the plane a held shovel moves in, where the volume stands.</summary>
        public required float ShovelPlaneZ { get; init; }
    }

    /// <summary>The coin counter whose coins of a sale fly from this zone.</summary>
    internal void AuthorSale(SoftPanel soft) => _soft = soft;

    /// <summary>Fits the volume over the element's screen rectangle at the dragged shovels' depth.</summary>
    public void FitToScreen()
    {
        var camera = Camera.Main;
        if (_rectTransform is null || _collider is null || camera is null)
        {
            return;
        }

        UiSystem.For(Runtime).Layout();
        var canvas = _rectTransform.Canvas;
        if (canvas is null)
        {
            return;
        }

        var r = _rectTransform.LocalRect;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var local = new Vector2(r.X + ((i & 1) == 0 ? 0f : r.Z), r.Y + ((i & 2) == 0 ? 0f : r.W));
            var screen = canvas.CanvasToScreen(_rectTransform.LocalToCanvas(local));
            var ray = camera.ScreenPointToRay(screen);
            if (MathF.Abs(ray.Direction.Z) < 1e-6f)
            {
                return;
            }

            var point = ray.GetPoint((_shovelPlaneZ - ray.Origin.Z) / ray.Direction.Z);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        Transform.Position = new Vector3((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f, _shovelPlaneZ);
        Transform.Rotation = Quaternion.Identity;
        _collider.Size = new Vector3(max.X - min.X, max.Y - min.Y, VolumeDepth);
    }

    protected override void Awake()
    {
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        StartCoroutine(InitializeLater());
    }

    protected override void OnEnable()
    {
        _onResized ??= FitToScreen;
        Runtime.Screen.Resized += _onResized;
    }

    protected override void OnDisable()
    {
        if (_onResized is not null)
        {
            Runtime.Screen.Resized -= _onResized;
        }
    }

    protected override void OnDestroy()
    {
        _exitTween.Kill();
        _shakeTween.Kill();
        ForgetShovel();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var shovel = other.GetComponent<MergebleObject>();
        if (shovel is null || !IsOnBoard(shovel))
        {
            return;
        }

        ForgetShovel();
        _mergebleObject = shovel;
        _exitTween.Kill();
        _shakeTween.Kill();
        if (_rectTransform is not null)
        {
            _shakeTween = _rectTransform.Transform
                .DOShakeRotation(_shakeDuration, _shakingVector, _vibrato, _randomness, fadeOut: false, ShakeRandomness.Harmonic)
                .SetEase(_rotationEase);
        }

        _onRemoved ??= OnShovelRemoved;
        shovel.Removed += _onRemoved;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsOnBoard(other.GetComponent<MergebleObject>()))
        {
            StopShaking();
        }
    }

    /// <summary>A shovel of the merge phase: one the player can drag, still held by the board (not falling in the dig).</summary>
    private static bool IsOnBoard(MergebleObject? shovel) =>
        shovel is not null && shovel.IsInteractable && shovel.Shovel.Rigidbody.IsKinematic;

    private IEnumerator InitializeLater()
    {
        yield return new WaitForSeconds(_timeBeforeInitialize);
        FitToScreen();
        if (_collider is not null)
        {
            _collider.Enabled = true;
        }

        _shakingVector = new Vector3(0f, 0f, _shakeAngle);
    }

    private void OnShovelRemoved(GridCell cell, bool isTrash)
    {
        if (isTrash && _rectTransform is not null)
        {
            _soft?.EarnFrom(_rectTransform);
        }

        StopShaking();
    }

    /// <summary>Sells a shovel chosen by the keys; its coins fly from the sell area as for one dropped on it.</summary>
    public bool Sell(MergebleObject shovel)
    {
        ForgetShovel();
        _mergebleObject = shovel;
        _onRemoved ??= OnShovelRemoved;
        shovel.Removed += _onRemoved;
        if (shovel.SellByKeys())
        {
            return true;
        }

        ForgetShovel();
        return false;
    }

    private void StopShaking()
    {
        _shakeTween.Kill();
        if (_rectTransform is not null)
        {
            _exitTween = _rectTransform.Transform.DOLocalRotate(Vector3.Zero, _exitDuration).SetEase(_exitEase);
        }

        ForgetShovel();
    }

    private void ForgetShovel()
    {
        if (_mergebleObject is not null && _onRemoved is not null)
        {
            _mergebleObject.Removed -= _onRemoved;
        }

        _mergebleObject = null;
    }
}
