using System.Numerics;

namespace Engine.Core;

/// <summary>The pose of a scene object: local position, rotation and scale under an optional parent, and ordered children.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World values are computed on first read and kept until this node or an ancestor changes. A child's value is only
    // ever computed from its parent's, so a node holding none has no descendant holding any.
    private WorldValues _known;
    private Matrix4x4 _localToWorld, _worldToLocal;
    private Vector3 _position, _lossyScale;
    private Quaternion _rotation;
    private int _poseVersion;

    [Flags]
    private enum WorldValues : byte
    {
        None = 0,
        LocalToWorld = 1,
        WorldToLocal = 2,
        Position = 4,
        Rotation = 8,
        LossyScale = 16,
    }

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null at the top of a scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>Children in sibling order.</summary>
    public ReadOnlyListView<Transform> Children => new(_children);

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The topmost ancestor (itself at the top).</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            PoseChanged();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            PoseChanged();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            PoseChanged();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    /// <summary>The matrix from local space to the parent's space (row vectors: v * M).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>The matrix from local space to world space (row vectors: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_known & WorldValues.LocalToWorld) == 0)
            {
                _localToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _known |= WorldValues.LocalToWorld;
            }
            return _localToWorld;
        }
    }

    /// <summary>The matrix from world space to local space.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if ((_known & WorldValues.WorldToLocal) == 0)
            {
                _worldToLocal = Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inv) ? inv : Matrix4x4.Identity;
                _known |= WorldValues.WorldToLocal;
            }
            return _worldToLocal;
        }
    }

    /// <summary>World-space position.</summary>
    public Vector3 Position
    {
        get
        {
            if ((_known & WorldValues.Position) == 0)
            {
                _position = Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
                _known |= WorldValues.Position;
            }
            return _position;
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World-space rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if ((_known & WorldValues.Rotation) == 0)
            {
                _rotation = Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
                _known |= WorldValues.Rotation;
            }
            return _rotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>The product of the scales up the chain (exact without skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if ((_known & WorldValues.LossyScale) == 0)
            {
                _lossyScale = Parent == null ? _localScale : Parent.LossyScale * _localScale;
                _known |= WorldValues.LossyScale;
            }
            return _lossyScale;
        }
    }

    /// <summary>
    /// A number that changes whenever the world pose or scale changes after it was read (a move of this node or an
    /// ancestor, or a re-parenting), so a caller can keep what it derived from the pose until it does.
    /// </summary>
    internal int PoseVersion
    {
        get
        {
            // Only a node holding a world value hears of the changes above it.
            _ = LossyScale;
            return _poseVersion;
        }
    }

    private void PoseChanged()
    {
        if (_known == WorldValues.None) return;
        _known = WorldValues.None;
        _poseVersion++;
        foreach (Transform child in _children) child.PoseChanged();
    }

    /// <summary>The world direction of local +Z; setting it turns the object to face that way.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The world direction of local +Y; setting it turns the object by the shortest arc.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = MathUtil.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>The world direction of local +X; setting it turns the object by the shortest arc.</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = MathUtil.FromToRotation(Vector3.UnitX, value);
    }

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A local direction in world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>A world direction in local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>A local vector in world space (rotation and scale, no translation).</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Turns to face <paramref name="worldTarget"/> with up as close to <paramref name="worldUp"/> as possible.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 worldUp) => Rotation = MathUtil.LookRotation(worldTarget - Position, worldUp);

    /// <summary>Turns to face <paramref name="worldTarget"/> with world up.</summary>
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEuler(eulerDegrees);

    /// <summary>The index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Parent != null ? Parent._children.IndexOf(this) : SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;
        set
        {
            if (Parent != null) Move(Parent._children, value);
            else SceneObject.Scene?.SetRootIndex(SceneObject, value);
        }
    }

    /// <summary>Makes this the first child.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Makes this the last child.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private void Move(List<Transform> list, int index)
    {
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Re-parents, keeping the world pose when <paramref name="keepWorldPose"/> is true, else the local pose.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (Transform? p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");

        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        if (Parent != null) Parent._children.Remove(this);
        else SceneObject.Scene?.RemoveRoot(SceneObject);

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SceneObject.Scene = parent.SceneObject.Scene;
        }
        else
        {
            (SceneObject.Scene ?? SceneObject.Runtime.ActiveScene).AddRoot(SceneObject);
        }
        SceneObject.SetSceneRecursive(SceneObject.Scene);

        if (keepWorldPose)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                parentScale.X != 0 ? scale.X / parentScale.X : 0,
                parentScale.Y != 0 ? scale.Y / parentScale.Y : 0,
                parentScale.Z != 0 ? scale.Z / parentScale.Z : 0);
            _localRotation = parent == null ? rot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            _localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
        }
        PoseChanged();
        SceneObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names; null when any step is missing.</summary>
    public Transform? Find(string path)
    {
        // Walked as spans: clips look their tracks' nodes up every frame.
        Transform? t = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan(part);
            if (name.Length == 0) continue;
            t = t.FindChild(name);
            if (t == null) return null;
        }
        return t;
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (Transform c in _children)
            if (name.SequenceEqual(c.SceneObject.Name)) return c;
        return null;
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t != null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
        PoseChanged();
    }
}
