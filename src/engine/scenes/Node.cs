namespace Grumbleton.Engine;

/// <summary>A named place in a scene, with children and components.</summary>
public class Node : SceneObject
{
    internal readonly List<Node> children = [];
    internal readonly List<Component> components = [];

    [Authored]
    private Vector3 _at;

    [Authored]
    private Quaternion _turn = Quaternion.Identity;

    [Authored]
    private Vector3 _scale = Vector3.One;

    [Authored]
    private bool _active = true;
    private int _layer;
    private Matrix4x4 _world;
    private bool _worldIsStale = true;
    private int _poseVersion;
    private Inverse? _fromWorld;

    // Bit i is set while component i hears contacts, so that a contact passes the others by unread.
    private ulong _hearing;

    // The parent's pose that the world matrix was worked out from.
    private int _parentPoseSeen;
    private long _checkedAt = -1;

    /// <summary>Counts every move in the process, so that a node can tell that none has happened since it was checked.</summary>
    [ProcessWide]
    private static long _moves;

    public string Name { get; set; } = "Node";
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>None for a template's nodes, which never wake.</summary>
    public Scene? Scene => Root.RootOf;
    internal Scene? RootOf { get; set; }

    public bool ActiveSelf => _active;

    /// <summary>Active itself, under active parents, in a scene.</summary>
    public bool IsActive { get; private set; }

    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            for (int i = 0; i < components.Count; i++)
                components[i].OnLayerChanged();
        }
    }

    /// <summary>Changes whenever this node or a parent has moved since <see cref="WorldMatrix"/> was last read.</summary>
    public int PoseVersion
    {
        get
        {
            Refresh();
            return _poseVersion;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _at;
        set
        {
            _at = value;
            MarkMoved();
        }
    }
    public Quaternion LocalRotation
    {
        get => _turn;
        set
        {
            _turn = value;
            MarkMoved();
        }
    }
    public Vector3 LocalScale
    {
        get => _scale;
        set
        {
            _scale = value;
            MarkMoved();
        }
    }
    public Vector3 LocalAngles
    {
        get => _turn.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }
    public Quaternion Rotation
    {
        get => Parent is null ? _turn : Parent.Rotation * _turn;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }
    public Vector3 WorldScale => Parent is null ? _scale : Parent.WorldScale * _scale;
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _world;
        }
    }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Node>? Siblings => Parent?.children ?? RootOf?.roots;

    /// <summary>An empty node under the parent, or at the root of the active scene.</summary>
    public static Node Create(string name, Node? parent = null) => new Node { Name = name }.Enter(parent);

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocal(Vector3 world)
    {
        // Children are placed under parents that mostly stay put, so an inverse serves until the parent moves.
        int pose = PoseVersion;
        var inverse = _fromWorld ??= new();
        if (pose != inverse.Pose)
            (inverse.IsValid, inverse.Pose) = (Matrix4x4.Invert(_world, out inverse.Matrix), pose);
        return inverse.IsValid ? Vector3.Transform(world, inverse.Matrix) : Vector3.Zero;
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        _active = active;
        RefreshActivity();
    }

    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && parent.IsUnder(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, Scene);
        if (keepWorldPose)
        {
            var outer = parent?.WorldScale ?? Vector3.One;
            (Position, Rotation) = (position, rotation);
            LocalScale = outer.X * outer.Y * outer.Z == 0f ? _scale : scale / outer;
        }
        RefreshActivity();
    }

    /// <summary>True for the node itself too.</summary>
    public bool IsUnder(Node ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>On an active node the component wakes inside this call.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are already set.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>
    /// The first place at or after that one whose component may hear contacts; past the last component if none. The last
    /// bit is never trusted, so every place from 63 on may hear.
    /// </summary>
    internal int NextHearing(int from)
    {
        if (from >= 63)
            return from;
        ulong ahead = (_hearing & (ulong.MaxValue >> 1)) >> from;
        return ahead == 0
            ? Math.Max(63, components.Count)
            : from + System.Numerics.BitOperations.TrailingZeroCount(ahead);
    }

    internal void NoteHearing(Component component)
    {
        int index = components.IndexOf(component);
        if (index is >= 0 and < 64)
            _hearing |= 1UL << index;
    }

    internal void RemoveComponent(Component component)
    {
        int index = components.IndexOf(component);
        if (index < 0)
            return;
        components.RemoveAt(index);
        if (index >= 64)
            return;
        ulong below = (1UL << index) - 1;
        _hearing = (_hearing & below) | (_hearing >> 1 & ~below);
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        for (int i = 0; i < components.Count; i++)
            components[i].Retire();
        while (children.Count > 0)
            children[^1].DestroyNow();
        foreach (var component in components)
            component.IsDestroyed = true;
        Link(null, null);
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    /// <summary>Brings a finished tree to life.</summary>
    internal Node Enter(Node? parent)
    {
        Link(parent, Scenes.Active);
        RefreshActivity();
        return this;
    }

    /// <summary>Changes the tree and runs no hook.</summary>
    internal void Link(Node? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        RootOf = parent is null ? scene : null;
        Siblings?.Add(this);
        MarkMoved();
    }

    internal void RefreshActivity()
    {
        // The whole tree changes before the first hook runs, so that no hook sees half of it.
        if (MarkActivity())
            RefreshComponents();
    }

    internal bool MarkActivity()
    {
        bool active = _active && (Parent?.IsActive ?? RootOf is not null);
        if (active == IsActive)
            return false;
        IsActive = active;
        if (!active)
            foreach (var component in components)
                component.StopRoutines();
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }

    internal void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.RefreshComponents();
            // A hook moved nodes about. Refreshing twice is harmless; missing one is not.
            if (i >= children.Count || !ReferenceEquals(children[i], child))
                i = -1;
        }
    }

    /// <summary>Descendants are not visited: each finds out from its parent's pose when it is next read.</summary>
    protected void MarkMoved()
    {
        _worldIsStale = true;
        _moves++;
    }

    private void Refresh()
    {
        // While nothing moves, as while a frame is drawn, a node is checked against its parents only once.
        if (_checkedAt == _moves)
            return;
        _checkedAt = _moves;
        int parentPose = 0;
        if (Parent is { } parent)
        {
            parent.Refresh();
            parentPose = parent._poseVersion;
        }
        if (!_worldIsStale && parentPose == _parentPoseSeen)
            return;
        _world = Matrix4x4.CreateScale(_scale) * Matrix4x4.CreateFromQuaternion(_turn);
        _world.Translation = LocalPosition;
        if (Parent is not null)
            _world *= Parent._world;
        (_worldIsStale, _parentPoseSeen) = (false, parentPose);
        _poseVersion++;
    }

    private sealed class Inverse
    {
        public Matrix4x4 Matrix;
        public int Pose = -1;
        public bool IsValid;
    }
}
