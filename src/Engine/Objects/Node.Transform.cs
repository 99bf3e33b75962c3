using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Transform facet. Local values are stored; world values are derived through the parent chain
/// and cached until something on the chain changes (a dirty node implies dirty descendants, so
/// marking stops at the first node that is already dirty).
/// </summary>
public sealed partial class Node
{
    internal Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    internal RectTransform? _rect;

    private bool _transformDirty = true;
    private bool _inverseValid;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;

    /// <summary>
    /// The position in the parent's space. For a node with a rect, x and y follow from the anchors
    /// and the anchored position; setting them moves the anchored position.
    /// </summary>
    public Vector3 LocalPosition
    {
        get
        {
            if (_rect is not null)
            {
                EnsureTransform();
            }
            return _localPosition;
        }
        set
        {
            if (_rect is not null)
            {
                _parent?.EnsureTransform();
                var reference = _rect.AnchorReference();
                _rect._anchoredPosition = new Vector2(value.X - reference.X, value.Y - reference.Y);
            }
            _localPosition = value;
            TransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            TransformChanged();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees (see <see cref="Engine.Rotation"/>).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(_localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            TransformChanged();
        }
    }

    /// <summary>The position in world space.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureTransform();
            return _localToWorld.Translation;
        }
        set => LocalPosition = _parent is not null ? _parent.InverseTransformPoint(value) : value;
    }

    /// <summary>The rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            EnsureTransform();
            return _worldRotation;
        }
        set => LocalRotation = _parent is not null ? Quaternion.Inverse(_parent.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>The product of the scales up the chain (exact without rotated non-uniform scale).</summary>
    public Vector3 LossyScale
    {
        get
        {
            EnsureTransform();
            return _lossyScale;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureTransform();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            EnsureTransform();
            if (!_inverseValid)
            {
                // A zero scale has no inverse; every point then maps to the origin.
                if (!Matrix4x4.Invert(_localToWorld, out _worldToLocal))
                {
                    _worldToLocal = Matrix4x4.CreateScale(0f);
                }
                _inverseValid = true;
            }
            return _worldToLocal;
        }
    }

    /// <summary>A point in this node's space to world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A point in world space to this node's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>A direction in this node's space to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>True when the node carries canvas layout data.</summary>
    public bool HasRect => _rect is not null;

    /// <summary>
    /// The canvas layout data, created on first use with centred anchors and pivot, a size of
    /// 100 x 100 and the node's current place kept.
    /// </summary>
    public RectTransform Rect => _rect ?? CreateRect();

    private RectTransform CreateRect()
    {
        EnsureTransform();
        _parent?.EnsureTransform();
        var rect = new RectTransform(this);
        _rect = rect;
        var reference = rect.AnchorReference();
        rect._anchoredPosition = new Vector2(_localPosition.X - reference.X, _localPosition.Y - reference.Y);
        TransformChanged();
        return rect;
    }

    internal void TransformChanged()
    {
        MarkTransformDirty();
        Touch();
    }

    internal void MarkTransformDirty()
    {
        if (_transformDirty)
        {
            return;
        }
        _transformDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkTransformDirty();
        }
    }

    internal void EnsureTransform()
    {
        if (!_transformDirty)
        {
            return;
        }
        Matrix4x4 parentMatrix = Matrix4x4.Identity;
        Quaternion parentRotation = Quaternion.Identity;
        Vector3 parentScale = Vector3.One;
        if (_parent is not null)
        {
            _parent.EnsureTransform();
            parentMatrix = _parent._localToWorld;
            parentRotation = _parent._worldRotation;
            parentScale = _parent._lossyScale;
        }
        _rect?.Recompute();
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        _localToWorld = local * parentMatrix;
        _worldRotation = parentRotation * _localRotation;
        _lossyScale = parentScale * _localScale;
        _inverseValid = false;
        _transformDirty = false;
    }

    private void ApplyWorldPlacement(Vector3 worldPosition, Quaternion worldRotation, Vector3 worldScale)
    {
        if (_parent is null)
        {
            _localRotation = worldRotation;
            _localScale = worldScale;
            LocalPosition = worldPosition;
            return;
        }
        var parentScale = _parent.LossyScale;
        _localRotation = Quaternion.Inverse(_parent.Rotation) * worldRotation;
        _localScale = new Vector3(
            parentScale.X != 0f ? worldScale.X / parentScale.X : _localScale.X,
            parentScale.Y != 0f ? worldScale.Y / parentScale.Y : _localScale.Y,
            parentScale.Z != 0f ? worldScale.Z / parentScale.Z : _localScale.Z);
        MarkTransformDirty();
        LocalPosition = _parent.InverseTransformPoint(worldPosition);
    }
}
