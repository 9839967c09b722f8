using System.Numerics;

namespace Korvessa.Engine;

/// <summary>
/// Place of an object: local position, rotation about the depth axis (degrees) and scale relative to
/// its parent, and the ordered list of its children. World values are derived from the parents.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Transform? _parent;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => _parent;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Rotation about the depth axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Affine transform from this object's local space to world space (x, y only).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = LocalMatrix();
            return _parent is null ? local : local * _parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (_parent is null)
                return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), _parent.LocalToWorld);
            return new Vector3(p, _localPosition.Z + _parent.Position.Z);
        }
        set
        {
            if (_parent is null)
            {
                _localPosition = value;
                return;
            }
            Matrix3x2.Invert(_parent.LocalToWorld, out var inverse);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            _localPosition = new Vector3(p, value.Z - _parent.Position.Z);
        }
    }

    /// <summary>World position in the plane.</summary>
    public Vector2 Position2 => new(Position.X, Position.Y);

    /// <summary>World rotation about the depth axis, in degrees.</summary>
    public float Rotation
    {
        get => _parent is null ? _localRotation : _localRotation + _parent.Rotation;
        set => _localRotation = _parent is null ? value : value - _parent.Rotation;
    }

    /// <summary>Approximate world scale: the product of the local scales up the hierarchy.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), LocalToWorld);
        return new Vector3(p, local.Z + Position.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p, world.Z - Position.Z);
    }

    /// <summary>Moves the object by <paramref name="delta"/> given in its own rotated space.</summary>
    public void Translate(Vector3 delta)
    {
        if (_localRotation == 0f && (_parent is null || _parent.Rotation == 0f))
        {
            Position += delta;
            return;
        }
        var radians = Rotation * (MathF.PI / 180f);
        var d = Vector2.Transform(new Vector2(delta.X, delta.Y), Matrix3x2.CreateRotation(radians));
        Position += new Vector3(d, delta.Z);
    }

    /// <summary>
    /// Makes this object a child of <paramref name="parent"/> (or a root when null), as the last child.
    /// With <paramref name="worldPositionStays"/> the world position and rotation are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
            return;
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent!.GameObject.Name}'.");
        }
        if (parent is not null && parent.GameObject.World != GameObject.World)
            throw new InvalidOperationException($"'{GameObject.Name}' and '{parent.GameObject.Name}' belong to different worlds.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        GameObject.OnParentChanged();
    }

    /// <summary>Moves this object to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
            return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>Finds a descendant by a path of child names separated by '/', such as "HUD/Bag/Slot3".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == "..")
            {
                current = current._parent;
                if (current is null)
                    return null;
                continue;
            }
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p._parent)
        {
            if (p == ancestor)
                return true;
        }
        return false;
    }

    internal void DetachChildrenForDestroy() => _children.Clear();

    internal void DetachFromParentSilently()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void AttachCloneChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
    }

    private Matrix3x2 LocalMatrix()
    {
        var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_localRotation != 0f)
            m *= Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f));
        m.M31 = _localPosition.X;
        m.M32 = _localPosition.Y;
        return m;
    }
}
