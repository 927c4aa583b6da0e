using System.Collections;
using System.Reflection;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Timing;

namespace Lanewise.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The runtime calls its hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, the first time its object is active in a live scene
/// (objects built inactive are created when first activated).</item>
/// <item><see cref="OnEnabled"/> right after creation, and again every time the component or its
/// object becomes enabled/active. For one object, every component's created+enabled pair runs
/// before its children's; a whole scene is created and enabled before any component starts.</item>
/// <item><see cref="OnStarted"/> once, at the start of the first frame after it was first enabled,
/// before any of its per-frame or physics callbacks.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> for every fixed 50 Hz step due (then the world step
/// and its zone / hit events), <see cref="OnFrame"/>, timed sequences and delayed calls,
/// <see cref="OnAfterFrame"/>.</item>
/// <item><see cref="OnDisabled"/> when the component or its object stops being enabled/active
/// (children before parents), and before destruction.</item>
/// <item><see cref="OnDestroyed"/> once, when the object or the component is destroyed (also on a
/// scene change for everything that does not survive it). Only components that were created get it.</item>
/// </list>
/// Zone events (<see cref="OnZoneEnter"/>, <see cref="OnZoneStay"/>, <see cref="OnZoneLeave"/>) and
/// <see cref="OnHit"/> are delivered, after each physics step, to the enabled components of both objects
/// involved. Per-frame hooks cost nothing unless a subclass overrides them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to (set when added).</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Runtime Runtime => Object.Runtime ?? throw new InvalidOperationException($"'{Object.Name}' is not in a live scene.");

    public GameTime Time => Runtime.Time;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool IsRunning { get; set; }

    internal bool Destroyed { get; set; }

    /// <summary>Whether the component wants callbacks. Disabled components keep their state.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (Object == null || !Object.IsLive || !Object.ActiveInHierarchy || !Created)
            {
                return;
            }

            if (value)
            {
                Runtime.EnableComponent(this);
            }
            else
            {
                Runtime.DisableComponent(this);
            }
        }
    }

    /// <summary>True while the component is enabled on an active object of a live scene.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    public string Name => Object.Name;

    public string Tag => Object.Tag;

    public bool CompareTag(string tag) => Object.Tag == tag;

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Called on the first physics step in which <paramref name="other"/> overlaps a zone of this object (or this object overlaps the other's zone).</summary>
    protected internal virtual void OnZoneEnter(Collider other)
    {
    }

    /// <summary>Called once per physics step while the overlap lasts, starting with the step after enter.</summary>
    protected internal virtual void OnZoneStay(Collider other)
    {
    }

    protected internal virtual void OnZoneLeave(Collider other)
    {
    }

    /// <summary>Called when a solid contact between the two objects begins.</summary>
    protected internal virtual void OnHit(Hit hit)
    {
    }

    // ---- lifecycle plumbing ------------------------------------------------------------------

    internal void ObjectBecameActive()
    {
        if (Destroyed)
        {
            return;
        }

        if (!Created)
        {
            Created = true;
            Runtime.Safely(this, OnCreated, nameof(OnCreated));
            if (!Object.IsLive || !Object.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled)
        {
            Runtime.EnableComponent(this);
        }
    }

    internal void ObjectBecameInactive()
    {
        if (IsRunning)
        {
            Runtime.DisableComponent(this);
        }
    }

    // ---- timed sequences and delayed calls ---------------------------------------------------

    /// <summary>
    /// Starts a timed sequence owned by this component. It runs at once up to its first wait and is
    /// resumed once per frame after the frame callbacks. It stops when the object goes inactive or is
    /// destroyed, or when <see cref="StopSequence"/> is called.
    /// </summary>
    public Sequence StartSequence(IEnumerator steps) => Runtime.Sequences.Start(this, steps);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Runtime.Sequences.StopAllOf(this);

    /// <summary>Calls the parameterless method named <paramref name="methodName"/> after that many game seconds.</summary>
    public void CallLater(string methodName, float seconds) => Runtime.DelayedCalls.Add(this, methodName, seconds, -1f);

    /// <summary>Calls the named method after <paramref name="seconds"/>, then every <paramref name="interval"/> game seconds.</summary>
    public void CallRepeating(string methodName, float seconds, float interval) => Runtime.DelayedCalls.Add(this, methodName, seconds, interval);

    /// <summary>Cancels pending delayed calls of this component (all of them when <paramref name="methodName"/> is null).</summary>
    public void CancelCalls(string? methodName = null) => Runtime.DelayedCalls.Cancel(this, methodName);

    public bool IsCallPending(string methodName) => Runtime.DelayedCalls.IsPending(this, methodName);

    /// <summary>Finds a parameterless instance method by name, the way buttons and animation events bind to handlers.</summary>
    internal MethodInfo? FindMethod(string name) => MethodCache.Find(GetType(), name);

    // ---- conveniences -------------------------------------------------------------------------

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    /// <summary>Destroys the component alone, at the end of the frame.</summary>
    public void DestroySelf() => Runtime.DestroyComponent(this);
}
