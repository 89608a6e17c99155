using System.Numerics;

namespace Burrow.Engine.Objects;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent. World values and the matrices are derived
/// on first read and kept until this transform or a parent changes (a change marks the whole subtree).
/// Children keep their order (sibling index), which is also the draw order of interface elements.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Cached _valid;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private Matrix4x4 _localMatrix;
    private Matrix4x4 _localToWorld;

    [Flags]
    private enum Cached : byte
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        LossyScale = 4,
        LocalMatrix = 8,
        LocalToWorld = 16,
    }

    public Transform? Parent { get; private set; }

    /// <summary>The interface rect on this object, if any: its scale and rotation take part in the canvas layout.</summary>
    internal UI.RectTransform? LayoutRect { get; set; }

    public int ChildCount => _children.Count;

    /// <summary>Raised after any local value of this transform changes (not its parents').</summary>
    public event Action? Changed;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            var changed = _localPosition != value;
            _localPosition = value;

            // An interface element is placed by its rect's anchored position, never by this one.
            OnLocalChanged(changed, affectsLayout: false);
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            var changed = _localRotation != normalized;
            _localRotation = normalized;
            OnLocalChanged(changed, affectsLayout: true);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            var changed = _localScale != value;
            _localScale = value;
            OnLocalChanged(changed, affectsLayout: true);
        }
    }

    /// <summary>Rotation in degrees about x, y, z (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            if ((_valid & Cached.Position) == 0)
            {
                _position = Parent is null ? _localPosition : Parent.TransformPoint(_localPosition);
                _valid |= Cached.Position;
            }

            return _position;
        }

        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if ((_valid & Cached.Rotation) == 0)
            {
                _rotation = Parent is null ? _localRotation : Parent.Rotation * _localRotation;
                _valid |= Cached.Rotation;
            }

            return _rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>Product of the local scales up the hierarchy (rotations ignored, as for axis-aligned content).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if ((_valid & Cached.LossyScale) == 0)
            {
                _lossyScale = Parent is null ? _localScale : Parent.LossyScale * _localScale;
                _valid |= Cached.LossyScale;
            }

            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The matrix relative to the parent: scale, then rotation, then translation.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if ((_valid & Cached.LocalMatrix) == 0)
            {
                _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _valid |= Cached.LocalMatrix;
            }

            return _localMatrix;
        }
    }

    /// <summary>The world matrix (scale, then rotation, then translation, then the parent's).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_valid & Cached.LocalToWorld) == 0)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _valid |= Cached.LocalToWorld;
            }

            return _localToWorld;
        }
    }

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent is null ? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Runtime.Ui?.Invalidate(GameObject);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent is null ? inParent : Parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(inParent - _localPosition, Quaternion.Inverse(_localRotation)) / SafeScale(_localScale);
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root). With <paramref name="keepWorldPose"/>
    /// the world position, rotation and scale stay as they were; otherwise the local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent!.GameObject.Name}'");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        var wasActive = GameObject.ActiveInHierarchy;
        if (Parent is not null)
        {
            Runtime.Ui?.Invalidate(Parent.GameObject);
        }

        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);

        if (keepWorldPose)
        {
            var parentScale = parent is null ? Vector3.One : parent.LossyScale;
            _localScale = worldScale / SafeScale(parentScale);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        }

        OnLocalChanged(true, affectsLayout: false);
        GameObject.OnParentChanged(wasActive);
        Runtime.Ui?.Invalidate(GameObject);
    }

    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void DetachFromParentForDestroy()
    {
        if (Parent is not null)
        {
            Runtime.Ui?.Invalidate(Parent.GameObject);
        }

        Parent?._children.Remove(this);
        Parent = null;
        InvalidateWorld();
    }

    private void OnLocalChanged(bool changed, bool affectsLayout)
    {
        if (changed)
        {
            _valid = Cached.None;
            for (var i = 0; i < _children.Count; i++)
            {
                _children[i].InvalidateWorld();
            }

            // A canvas's own scale and rotation only map it to the screen, which is redone every frame anyway.
            if (affectsLayout && LayoutRect is not null && GameObject.CanvasComponent is null)
            {
                Runtime.Ui?.Invalidate(GameObject);
            }
        }

        Changed?.Invoke();
    }

    // A child's own values stay valid: only what it derives from its parents is dropped, down the whole subtree
    // (a parent's cache says nothing about its children's, so there is no stopping early).
    private void InvalidateWorld()
    {
        _valid &= Cached.LocalMatrix;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].InvalidateWorld();
        }
    }

    private static Vector3 SafeScale(Vector3 s) => new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);
}
