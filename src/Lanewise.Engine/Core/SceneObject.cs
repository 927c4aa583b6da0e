using System.Numerics;

namespace Lanewise.Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, an own active flag, a transform, an ordered list of children
/// and its components. "Child k" always means the k-th entry of <see cref="Children"/>.
/// Objects are inert until they belong to a live scene of a <see cref="Runtime"/>; from then on
/// activation changes drive the component lifecycle described on <see cref="Component"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private string _tag = "";
    private Runtime? _runtime;

    // World pose cache: valid while _worldDirty is false. A node that is dirty has every descendant dirty too,
    // so marking can stop at a node already marked, and a read refreshes only the chain up to a clean ancestor.
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private bool _worldDirty = true;

    public SceneObject(string name = "Object", string tag = "")
    {
        Name = name;
        _tag = tag;
    }

    public string Name { get; set; }

    /// <summary>The tag text that trigger and hit handlers compare ("Player", "Traffic", ...).</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            if (value == _tag)
            {
                return;
            }

            _runtime?.Tags.Remove(this, _tag);
            _tag = value;
            _runtime?.Tags.Add(this);
        }
    }

    /// <summary>The runtime this object lives in, or null while it is being built or after it was destroyed.</summary>
    public Runtime? Runtime
    {
        get => _runtime;
        internal set
        {
            if (value == _runtime)
            {
                return;
            }

            _runtime?.Tags.Remove(this, _tag);
            _runtime = value;
            _runtime?.Tags.Add(this);
        }
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the object's scene is live (its components may receive callbacks).</summary>
    internal bool IsLive => Runtime != null && !IsDestroyed;

    internal bool KeepAcrossScenes { get; set; }

    /// <summary>Draw pose marking (Rendering.RenderPose): the body this object moves with, valid while <see cref="DrawStamp"/> is current.</summary>
    internal Physics.RigidBody? DrawBody { get; set; }

    internal long DrawStamp { get; set; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The k-th child, or null when there is no such child (the game treats a missing object as "do nothing").</summary>
    public SceneObject? Child(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && (_parent == null || _parent.ActiveInHierarchy);

    // ---- hierarchy -------------------------------------------------------------------------

    /// <summary>Adds a child at the end of the list (or at <paramref name="index"/>) and returns it.</summary>
    public SceneObject Add(SceneObject child, int index = -1)
    {
        if (child == this || IsAncestor(child))
        {
            throw new InvalidOperationException($"'{child.Name}' cannot become a child of its own descendant '{Name}'.");
        }

        bool wasActive = child.ActiveInHierarchy && child.IsLive;
        child._parent?._children.Remove(child);
        child.Runtime?.DetachRoot(child);
        child._parent = this;
        child.MarkWorldDirty();
        if (index < 0 || index > _children.Count)
        {
            _children.Add(child);
        }
        else
        {
            _children.Insert(index, child);
        }

        if (Runtime != null && child.Runtime == null)
        {
            Runtime.Adopt(child);
        }

        child.AfterActivationChange(wasActive);
        return child;
    }

    /// <summary>
    /// Takes the object out of its parent and makes it a root of its scene, where it stays in the world
    /// (position and rotation kept). Its components stay as they were; nothing happens for a root.
    /// </summary>
    public void DetachToScene()
    {
        if (_parent == null)
        {
            return;
        }

        var position = Position;
        var rotation = Rotation;
        bool wasActive = ActiveInHierarchy && IsLive;
        _parent._children.Remove(this);
        _parent = null;
        MarkWorldDirty();
        LocalPosition = position;
        LocalRotation = rotation;
        Runtime?.Scenes.Active?.AddRoot(this);
        AfterActivationChange(wasActive);
    }

    /// <summary>Creates a named child object and returns it.</summary>
    public SceneObject AddChild(string name, string tag = "") => Add(new SceneObject(name, tag));

    private bool IsAncestor(SceneObject candidate)
    {
        for (var p = _parent; p != null; p = p._parent)
        {
            if (p == candidate)
            {
                return true;
            }
        }

        return false;
    }

    internal void RemoveChild(SceneObject child) => _children.Remove(child);

    internal void ClearParent()
    {
        _parent = null;
        MarkWorldDirty();
    }

    /// <summary>Depth-first search of the subtree (this object excluded) for the first object with that name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name)
            {
                return c;
            }

            var found = c.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Visits this object and its whole subtree, parents before children, in child order.</summary>
    public void Visit(Action<SceneObject> visitor)
    {
        visitor(this);
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Visit(visitor);
        }
    }

    // ---- activation ------------------------------------------------------------------------

    /// <summary>
    /// Sets the own active flag. Components of every object whose active-in-hierarchy state changes
    /// are enabled (parents first) or disabled (children first) before this call returns.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        bool was = ActiveInHierarchy && IsLive;
        _activeSelf = active;
        AfterActivationChange(was);
    }

    internal void AfterActivationChange(bool wasActive)
    {
        bool now = ActiveInHierarchy && IsLive;
        if (wasActive == now)
        {
            return;
        }

        if (now)
        {
            BecameActive();
        }
        else
        {
            BecameInactive(true);
        }
    }

    internal void BecameActive()
    {
        if (!_activeSelf)
        {
            return;
        }

        // Copy: a callback may add components or children.
        foreach (var c in _components.ToArray())
        {
            if (!IsLive || !ActiveInHierarchy)
            {
                return;
            }

            c.ObjectBecameActive();
        }

        foreach (var child in _children.ToArray())
        {
            if (child._parent == this && IsLive && ActiveInHierarchy)
            {
                child.BecameActive();
            }
        }
    }

    /// <summary>Disables this subtree's components, children first. Children that were inactive themselves are skipped.</summary>
    internal void BecameInactive(bool changedHere = false)
    {
        if (!_activeSelf && !changedHere)
        {
            return;
        }

        foreach (var child in _children.ToArray())
        {
            child.BecameInactive();
        }

        foreach (var c in _components.ToArray())
        {
            c.ObjectBecameInactive();
        }

        Runtime?.Sequences.StopAllOf(this);
    }

    // ---- components ------------------------------------------------------------------------

    /// <summary>Adds a component. On a live active object it is created and enabled at once.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Object != null)
        {
            throw new InvalidOperationException("A component belongs to one object only.");
        }

        component.Object = this;
        _components.Add(component);
        if (IsLive && ActiveInHierarchy)
        {
            component.ObjectBecameActive();
        }

        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>First component of type T on this object or below it (inactive objects included).</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>()
        where T : class
    {
        var list = new List<T>();
        Visit(o =>
        {
            foreach (var c in o._components)
            {
                if (c is T t)
                {
                    list.Add(t);
                }
            }
        });
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // ---- transform -------------------------------------------------------------------------

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; LocalChanged(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); LocalChanged(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; LocalChanged(); }
    }

    /// <summary>Bumped on every local transform write; renderers and physics use it to skip unchanged objects.</summary>
    public int TransformVersion { get; private set; }

    /// <summary>Local rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>The local-to-world matrix, kept until this object's or an ancestor's transform or parent changes.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return _worldMatrix;
        }
    }

    private void LocalChanged()
    {
        TransformVersion++;
        MarkWorldDirty();
    }

    /// <summary>Marks this object's world pose, and its subtree's, to be worked out again on the next read.</summary>
    private void MarkWorldDirty()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkWorldDirty();
        }
    }

    private void RefreshWorld()
    {
        if (!_worldDirty)
        {
            return;
        }

        if (_parent == null)
        {
            _worldMatrix = LocalMatrix;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            _parent.RefreshWorld();
            _worldMatrix = LocalMatrix * _parent._worldMatrix;

            // Hamilton order: the parent's rotation applies after the local one (matches WorldMatrix).
            _worldRotation = _parent._worldRotation * _localRotation;
            _worldScale = _localScale * _parent._worldScale;
        }

        _worldDirty = false;
    }

    public Vector3 Position
    {
        get => _parent == null ? _localPosition : Vector3.Transform(_localPosition, _parent.WorldMatrix);
        set
        {
            if (_parent == null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (_parent == null)
            {
                return _localRotation;
            }

            RefreshWorld();
            return _worldRotation;
        }

        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(-Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>World scale along each axis, ignoring any shear from rotated non-uniform parents.</summary>
    public Vector3 WorldScale
    {
        get
        {
            RefreshWorld();
            return _worldScale;
        }
    }

    public override string ToString() => $"{Name} [{Tag}]";
}
