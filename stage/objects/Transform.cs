using System.Numerics;

namespace Stage;

/// <summary>The position, rotation and scale of a scene object, and its place in the hierarchy.</summary>
public sealed class Transform : Component, IPlaced
{
    // Shared by every transform without children until its first child comes: most never have one.
    private static readonly PlacedList<Transform> s_noChildren = new();

    private PlacedList<Transform> _children = s_noChildren;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty;

    private List<IPoseWatcher>? _watchers;

    /// <summary>Where the transform stands among its parent's children, or its object among its scene's roots.</summary>
    internal int _siblingPlace;

    ref int IPlaced.Place => ref _siblingPlace;

    /// <summary>Bumped whenever any transform gains or loses a parent or changes its sibling order, so that caches of paths and hierarchies know to look again.</summary>
    internal static int s_hierarchyStamp;

    /// <summary>Counts changes that reach this transform's world pose (its own or an ancestor's).</summary>
    internal int Version { get; private set; }

    /// <summary>The parent, or null for a root.</summary>
    public Transform? Parent => _parent;

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    // The list that children join: the shared empty one gives way to one of the transform's own.
    private PlacedList<Transform> ChildList => _children == s_noChildren ? _children = new PlacedList<Transform>() : _children;

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The topmost ancestor, or this transform for a root.</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null)
                t = t._parent;
            return t;
        }
    }

    /// <summary>The place of this transform among its parent's children (or its scene's roots).</summary>
    public int SiblingIndex => _parent is null ? SceneObject.Scene.RootIndexOf(SceneObject) : _parent._children.IndexOf(this);

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Invalidate(); }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Invalidate(); }
    }

    /// <summary>Rotation relative to the parent as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get { Update(); return _localToWorld.Translation; }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get { Update(); return _worldRotation; }
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>Rotation in the world as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The scale in the world, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The local-to-world matrix (row vectors: p' = p × M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get { Update(); return _localToWorld; }
    }

    /// <summary>The world-to-local matrix.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out Matrix4x4 inverse);
            return inverse;
        }
    }

    /// <summary>The object's forward (+z) in the world.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value);
    }

    /// <summary>The object's right (+x) in the world.</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = MathX.FromToRotation(Vector3.UnitX, value);
    }

    /// <summary>The object's up (+y) in the world.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = MathX.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>
    /// Makes <paramref name="parent"/> the parent (null for a root of the object's scene). With
    /// <paramref name="keepWorld"/> the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent)
            return;
        for (Transform? p = parent; p is not null; p = p._parent)
            if (p == this)
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");

        // The world pose is worked out only when it is to be kept; otherwise the local values stay as they are.
        Vector3 worldPosition = keepWorld ? Position : default;
        Quaternion worldRotation = keepWorld ? Rotation : default;
        Vector3 worldScale = keepWorld ? LossyScale : default;

        SceneObject so = SceneObject;
        if (_parent is null)
            so.Scene.RemoveRoot(so);
        else
            _parent._children.Remove(this);

        _parent = parent;
        s_hierarchyStamp++;
        if (parent is null)
            so.Scene.AddRoot(so);
        else
        {
            parent.ChildList.Add(this);
            if (parent.SceneObject.Scene != so.Scene)
                SetScene(parent.SceneObject.Scene);
        }

        if (keepWorld)
        {
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        Invalidate();
        StageApp.Current.World.RefreshHierarchy(so);
    }

    internal void SetScene(Scene scene)
    {
        SceneObject.Scene = scene;
        foreach (Transform child in _children)
            child.SetScene(scene);
    }

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        s_hierarchyStamp++;
        if (_parent is null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }
        _parent._children.Remove(this);
        _parent.ChildList.Insert(index, this);
    }

    /// <summary>A point from local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorldMatrix);

    /// <summary>A point from world space to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocalMatrix);

    /// <summary>A direction from local space to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>A direction from world space to local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>A vector from local space to world space (rotation and scale, no translation).</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorldMatrix);

    /// <summary>A vector from world space to local space (rotation and scale, no translation).</summary>
    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocalMatrix);

    /// <summary>Turns the object so that its forward points at <paramref name="worldPoint"/>, keeping up near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - Position;
        if (direction.LengthSquared() > 1e-12f)
            Rotation = MathX.LookRotation(direction, worldUp);
    }

    /// <summary>Turns the object so that its forward points at <paramref name="worldPoint"/> with world up.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns the object so that its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Rotates by Euler angles in degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerAngles, Space relativeTo = Space.Self)
    {
        Quaternion delta = MathX.Euler(eulerAngles);
        if (relativeTo == Space.Self)
            LocalRotation = _localRotation * delta;
        else
            Rotation = delta * Rotation;
    }

    /// <summary>Rotates by <paramref name="angle"/> degrees about <paramref name="axis"/>, in the object's own frame or the world's.</summary>
    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (axis.LengthSquared() < 1e-12f)
            return;
        Vector3 worldAxis = relativeTo == Space.Self ? TransformDirection(axis) : axis;
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), angle * MathX.Deg2Rad) * Rotation;
    }

    /// <summary>Rotates about the world axis through <paramref name="point"/> by <paramref name="angle"/> degrees, moving the position too.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        if (axis.LengthSquared() < 1e-12f)
            return;
        Quaternion q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * MathX.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Moves by <paramref name="translation"/>, in the object's own frame or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>
    /// The descendant named by <paramref name="path"/>: a child's name, or names joined by "/" (each a child of the one before).
    /// </summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (current is null)
                return null;
            Transform? next = null;
            foreach (Transform child in current._children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t._parent)
            if (t == ancestor)
                return true;
        return false;
    }

    /// <summary>Sets the world position and rotation at once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    internal void DetachFromParent()
    {
        _parent?._children.Remove(this);
        _parent = null;
        s_hierarchyStamp++;
    }

    /// <summary>Tells <paramref name="watcher"/> whenever this transform's world pose changes, its own or an ancestor's.</summary>
    internal void Watch(IPoseWatcher watcher) => (_watchers ??= new List<IPoseWatcher>(1)).Add(watcher);

    internal void Unwatch(IPoseWatcher watcher) => _watchers?.Remove(watcher);

    // Runs when the pose goes stale: a pose already stale has told its watchers, and its descendants are stale too.
    private void Invalidate()
    {
        if (_dirty)
            return;
        _dirty = true;
        Version++;
        if (_watchers is { } watchers)
            for (int i = 0; i < watchers.Count; i++)
                watchers[i].PoseChanged();
        foreach (Transform child in _children)
            child.Invalidate();
    }

    private void Update()
    {
        if (!_dirty)
            return;
        // Scale, then rotation, then translation (row vectors), written out rather than multiplied.
        Matrix4x4 local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.M11 *= _localScale.X; local.M12 *= _localScale.X; local.M13 *= _localScale.X;
        local.M21 *= _localScale.Y; local.M22 *= _localScale.Y; local.M23 *= _localScale.Y;
        local.M31 *= _localScale.Z; local.M32 *= _localScale.Z; local.M33 *= _localScale.Z;
        local.Translation = _localPosition;
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}

/// <summary>The frame a movement or rotation is given in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,
    /// <summary>The world's axes.</summary>
    World,
}
