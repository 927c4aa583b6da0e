using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Storage;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;

namespace Lanewise.Engine;

/// <summary>
/// Runs the game: owns the clocks, the loaded scene and the objects that survive scene loads, the
/// physics world, the UI, the audio mixer and the preference store. The host (desktop window or
/// headless loop) calls <see cref="Frame"/> once per frame, and then draws. One frame does, in order:
/// <list type="number">
/// <item>start components enabled since the last frame (their <c>OnStarted</c>);</item>
/// <item>pointer events on the UI, from <see cref="Input"/>;</item>
/// <item>the fixed 50 Hz physics steps due from scaled time: each step calls <c>OnPhysicsStep</c>,
/// steps the world, then delivers zone enter / stay / leave and hit events;</item>
/// <item><c>OnFrame</c> callbacks;</item>
/// <item>the keyboard and pad focus (<see cref="UiFocus"/>), with the keys the callbacks left unused;</item>
/// <item>timed sequences, then delayed calls that are due;</item>
/// <item><c>OnAfterFrame</c> callbacks;</item>
/// <item>audio clocks, deferred destroys, a pending scene change, and changed preferences are written.</item>
/// </list>
/// </summary>
public sealed class Runtime : IDisposable
{
    private readonly List<SceneObject> _survivors = new();
    private readonly HookList _physicsHooks = new();
    private readonly HookList _frameHooks = new();
    private readonly HookList _afterFrameHooks = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<(SceneObject obj, double at)> _pendingDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private readonly Dictionary<Type, List<Component>> _running = new();
    private readonly DataFolderWatch? _folderWatch;

    // The runtime whose frame this thread runs (one per thread: the game has one, parallel tests one each).
    [ThreadStatic]
    private static Runtime? t_current;

    public Runtime(SceneTable scenes, PreferenceStore preferences, RuntimeOptions? options = null)
    {
        t_current = this;
        Options = options ?? new RuntimeOptions();
        Wiring = new Wiring(this);
        Time = new GameTime();
        Sequences = new SequenceRunner(Time);
        DelayedCalls = new DelayedCallQueue(Time);
        Scenes = new SceneManager(this, scenes);
        Preferences = preferences;
        Preferences.Clock = () => Time.RealNow;
        Preferences.WriteCheck ??= Options.WriteCheck;
        if (Options.FolderLock is { } folderLock)
        {
            Preferences.WriteCheck ??= folderLock.Confirm;
            _folderWatch = new DataFolderWatch(folderLock);
            SaveProblems.Watch(() => folderLock.Problem);
        }

        SaveProblems.Watch(() => Preferences.Problem);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioMixer();
        Display = new DisplaySettings();
        Random = new Random(Options.Seed);
    }

    public RuntimeOptions Options { get; }

    public GameTime Time { get; }

    public SequenceRunner Sequences { get; }

    public DelayedCallQueue DelayedCalls { get; }

    public SceneManager Scenes { get; }

    public PreferenceStore Preferences { get; }

    /// <summary>Why the player's progress is not being kept, from every store that keeps it; the game shows it.</summary>
    public SaveProblems SaveProblems { get; } = new();

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public AudioMixer Audio { get; }

    public DisplaySettings Display { get; }

    /// <summary>Services of the layers above (device, ads network, ...), by type.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>The loaded scene's services (its lesson controller, traffic network ...), emptied on every scene change.</summary>
    public ServiceRegistry SceneServices { get; } = new();

    /// <summary>What components cannot work without, with a wiring fault reported loudly.</summary>
    public Wiring Wiring { get; }

    /// <summary>
    /// The runtime this thread last created or ran a frame of: what the design's static <c>Instance</c>
    /// accessors look in. Code that has a component or a runtime at hand uses that instead.
    /// </summary>
    public static Runtime? Current => t_current;

    /// <summary>Makes this the thread's <see cref="Current"/> runtime (a host driving several runtimes switches with it).</summary>
    public void MakeCurrent() => t_current = this;

    /// <summary>The cameras that are enabled now, in the order they were enabled.</summary>
    public List<CameraView> Cameras { get; } = new();

    /// <summary>The mesh renderers that are enabled now.</summary>
    public RenderList Renderers { get; } = new();

    /// <summary>The frames' cost as the window's loop measured them (nothing headless).</summary>
    public FrameCosts FrameCosts { get; } = new();

    /// <summary>The particle emitters that are enabled now.</summary>
    public ParticleList Particles { get; } = new();

    /// <summary>Pictures the UI and materials may name (drawn from recipes at start-up).</summary>
    public PictureLibrary Pictures { get; } = new();

    /// <summary>The input of the current frame, filled by the host before <see cref="Frame"/>.</summary>
    public InputState Input { get; } = new();

    /// <summary>The game's random numbers (seeded by the command line's --seed).</summary>
    public Random Random { get; set; }

    /// <summary>Set by a quit request (the exit panel); the host closes after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public Scene ActiveScene => Scenes.Active ?? throw new InvalidOperationException("No scene is loaded.");

    public IReadOnlyList<SceneObject> Survivors => _survivors;

    /// <summary>Loads the first scene at once (before the first frame).</summary>
    public void Start(int buildIndex) => SwitchTo(Scenes.Resolve(buildIndex), null);

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds. See the class summary for the order.</summary>
    public void Frame(float realDelta)
    {
        t_current = this;
        Time.BeginFrame(realDelta);

        StartPending();
        Ui.ProcessPointer(Input);
        RunPhysicsSteps();

        _frameHooks.Run(this, c => c.OnFrame(), nameof(Component.OnFrame));
        Ui.ProcessFocus(Input);
        Sequences.Tick();
        DelayedCalls.Tick();
        _afterFrameHooks.Run(this, c => c.OnAfterFrame(), nameof(Component.OnAfterFrame));

        Audio.Tick(Time.RealDelta);
        RunDeferredDestroys();
        var change = Scenes.EndOfFrame(Time.RealDelta);
        if (change is { } c)
        {
            SwitchTo(c.index, c.prepared);
        }

        Input.EndFrame();
        WatchDataFolder();
        Preferences.SaveIfChanged();
    }

    /// <summary>
    /// Raised when the data folder is ours again after it was deleted, moved away or replaced (true for a folder that is
    /// not the one first locked, false for the one put back): every store writes all it holds into it. The preferences
    /// are written by the runtime itself.
    /// </summary>
    public event Action<bool>? DataFolderReturned;

    private void WatchDataFolder(bool atExit = false)
    {
        if (_folderWatch?.Look(Time.RealNow, atExit) is { } back and not DataFolderLock.FolderReturn.None)
        {
            DataFolderReturned?.Invoke(back == DataFolderLock.FolderReturn.New);
            Preferences.Resave();
        }
    }

    private void RunPhysicsSteps()
    {
        int steps = 0;
        while (Time.PhysicsAccumulator >= GameTime.PhysicsStep - 1e-9 && steps < 8)
        {
            Time.PhysicsAccumulator -= GameTime.PhysicsStep;
            steps++;
            Time.InPhysicsStep = true;
            _physicsHooks.Run(this, c => c.OnPhysicsStep(), nameof(Component.OnPhysicsStep));
            Physics.Step(GameTime.PhysicsStep);
            Time.PhysicsStepCount++;
            Physics.DeliverEvents();
            Time.InPhysicsStep = false;
        }

        if (steps == 8)
        {
            Time.PhysicsAccumulator = 0; // fell behind: drop the rest rather than spiral
        }
    }

    private void StartPending()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // A start may enable more components; they are started in the same pass, in order.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.IsRunning)
            {
                continue;
            }

            c.Started = true;
            Safely(c, c.OnStarted, nameof(Component.OnStarted));
            if (c.IsRunning)
            {
                Register(c);
            }
        }

        _pendingStart.Clear();
    }

    // ---- component bookkeeping ----------------------------------------------------------------

    internal void EnableComponent(Component c)
    {
        if (c.IsRunning || c.Destroyed)
        {
            return;
        }

        c.IsRunning = true;
        RunningList(c.GetType()).Add(c);
        Safely(c, c.OnEnabled, nameof(Component.OnEnabled));
        if (!c.IsRunning)
        {
            return;
        }

        if (c.Started)
        {
            Register(c);
        }
        else
        {
            _pendingStart.Add(c);
        }
    }

    internal void DisableComponent(Component c)
    {
        if (!c.IsRunning)
        {
            return;
        }

        c.IsRunning = false;
        RunningList(c.GetType()).Remove(c);
        Unregister(c);
        Safely(c, c.OnDisabled, nameof(Component.OnDisabled));
    }

    /// <summary>
    /// The enabled components of exactly type <typeparamref name="T"/>, in the order they were enabled: an
    /// index kept as components are enabled and disabled, for code that would otherwise walk the whole
    /// tree every frame or physics step. Do not enable or disable components of that type while iterating.
    /// </summary>
    public IReadOnlyList<Component> Running<T>()
        where T : Component => RunningList(typeof(T));

    private List<Component> RunningList(Type type)
    {
        if (!_running.TryGetValue(type, out var list))
        {
            _running[type] = list = new List<Component>();
        }

        return list;
    }

    private void Register(Component c)
    {
        var type = c.GetType();
        if (MethodCache.Overrides(type, nameof(Component.OnPhysicsStep)))
        {
            _physicsHooks.Add(c);
        }

        if (MethodCache.Overrides(type, nameof(Component.OnFrame)))
        {
            _frameHooks.Add(c);
        }

        if (MethodCache.Overrides(type, nameof(Component.OnAfterFrame)))
        {
            _afterFrameHooks.Add(c);
        }
    }

    private void Unregister(Component c)
    {
        _physicsHooks.Remove(c);
        _frameHooks.Remove(c);
        _afterFrameHooks.Remove(c);
    }

    /// <summary>Runs a component callback; an exception is logged and the game goes on.</summary>
    internal void Safely(Component c, Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.{name} on '{c.Object.Name}' failed: {e}");
        }
    }

    // ---- objects ------------------------------------------------------------------------------

    /// <summary>Makes an object (and its subtree) part of this runtime; nothing is enabled here.</summary>
    internal void Adopt(SceneObject root) => root.Visit(o => o.Runtime = this);

    internal void DetachRoot(SceneObject obj)
    {
        Scenes.Active?.RemoveRoot(obj);
        _survivors.Remove(obj);
    }

    /// <summary>Adds a new root object to the loaded scene; it is created and enabled at once.</summary>
    public SceneObject Spawn(SceneObject root) => ActiveScene.Add(root);

    /// <summary>Marks a root object (a child is detached first) to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Parent != null)
        {
            bool wasActive = obj.ActiveInHierarchy;
            obj.Parent.RemoveChild(obj);
            obj.ClearParent();
            obj.AfterActivationChange(wasActive);
        }

        Scenes.Active?.RemoveRoot(obj);
        if (!_survivors.Contains(obj))
        {
            _survivors.Add(obj);
        }

        obj.KeepAcrossScenes = true;
    }

    /// <summary>Destroys an object and its subtree at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public void Destroy(SceneObject obj, float delay = 0) => _pendingDestroy.Add((obj, Time.Now + delay));

    internal void DestroyComponent(Component c) => _pendingComponentDestroy.Add(c);

    /// <summary>Destroys an object at once: disabled, destroyed and detached before this call returns.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (obj.ActiveInHierarchy && obj.IsLive)
        {
            obj.BecameInactive(true);
        }

        obj.Visit(o =>
        {
            foreach (var c in o.Components.ToArray())
            {
                FinishComponent(c);
            }
        });
        obj.Visit(o =>
        {
            o.IsDestroyed = true;
            Sequences.StopAllOf(o);
        });
        obj.Parent?.RemoveChild(obj);
        obj.ClearParent();
        DetachRoot(obj);
        DelayedCalls.DropDestroyed();
        obj.Visit(o => o.Runtime = null);
    }

    private void FinishComponent(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        if (c.IsRunning)
        {
            DisableComponent(c);
        }

        c.Destroyed = true;
        if (c.Created)
        {
            Safely(c, c.OnDestroyed, nameof(Component.OnDestroyed));
        }
    }

    private void RunDeferredDestroys()
    {
        if (_pendingComponentDestroy.Count > 0)
        {
            foreach (var c in _pendingComponentDestroy.ToArray())
            {
                FinishComponent(c);
                c.Object.RemoveComponent(c);
            }

            _pendingComponentDestroy.Clear();
            DelayedCalls.DropDestroyed();
        }

        if (_pendingDestroy.Count == 0)
        {
            return;
        }

        double now = Time.Now;
        var due = _pendingDestroy.Where(p => p.at <= now + 1e-9).ToList();
        _pendingDestroy.RemoveAll(p => p.at <= now + 1e-9);
        foreach (var (obj, _) in due)
        {
            DestroyNow(obj);
        }
    }

    // ---- scenes -------------------------------------------------------------------------------

    private void SwitchTo(int buildIndex, Scene? prepared)
    {
        Scenes.DropPendingLoads();
        var old = Scenes.Active;
        if (old != null)
        {
            foreach (var root in old.Roots.ToArray())
            {
                DestroyNow(root);
            }

            old.Live = null;
        }

        _pendingDestroy.RemoveAll(p => p.obj.IsDestroyed || !p.obj.KeepAcrossScenes);
        SceneServices.Clear();

        var scene = prepared ?? Scenes.Build(buildIndex);
        Scenes.Active = scene;
        Scenes.LoadCount++;
        scene.Live = this;
        Log.Info($"Scene {scene.BuildIndex} '{scene.Name}' loaded.");
        var roots = scene.Roots.ToArray();
        foreach (var r in roots)
        {
            Adopt(r);
        }

        // Every object is created and enabled before anything starts (starts run at the next frame).
        foreach (var r in roots)
        {
            if (!r.IsDestroyed && r.Runtime == this)
            {
                r.AfterActivationChange(false);
            }
        }
    }

    // ---- finding -------------------------------------------------------------------------------

    private IEnumerable<SceneObject> AllRoots()
    {
        foreach (var s in _survivors)
        {
            yield return s;
        }

        if (Scenes.Active != null)
        {
            foreach (var r in Scenes.Active.Roots)
            {
                yield return r;
            }
        }
    }

    /// <summary>All live objects, depth first, survivors first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var list = new List<SceneObject>();
        foreach (var r in AllRoots().ToArray())
        {
            r.Visit(list.Add);
        }

        return list;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public SceneObject? Find(string name) => FirstActive(static (o, n) => o.Name == n, name);

    /// <summary>The first object with this name, active or not, or null.</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var r in RootsSnapshot())
        {
            if (FirstAny(r, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The live objects by tag.</summary>
    public TagIndex Tags { get; } = new();

    /// <summary>The first active object with this tag (in tree order), or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        // The index answers when at most one tagged object is active; order among several needs the walk.
        var only = OnlyActiveWithTag(tag, out int active);
        return active <= 1 ? only : FirstActive(static (o, t) => o.Tag == t, tag);
    }

    /// <summary>Every active object with this tag, in tree order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var only = OnlyActiveWithTag(tag, out int active);
        if (active <= 1)
        {
            return only == null ? [] : [only];
        }

        var list = new List<SceneObject>();
        foreach (var r in RootsSnapshot())
        {
            if (r.ActiveSelf)
            {
                CollectActiveWithTag(r, tag, list);
            }
        }

        return list;
    }

    /// <summary>The active object with <paramref name="tag"/> when there is just one; <paramref name="active"/> counts them up to two.</summary>
    private SceneObject? OnlyActiveWithTag(string tag, out int active)
    {
        SceneObject? only = null;
        active = 0;
        foreach (var o in Tags.With(tag))
        {
            if (o.ActiveInHierarchy && !o.IsDestroyed && InTree(o))
            {
                only = o;
                if (++active > 1)
                {
                    return null;
                }
            }
        }

        return only;
    }

    /// <summary>True when the object hangs from one of this runtime's roots (what the tree walks reach).</summary>
    private bool InTree(SceneObject o)
    {
        var top = o;
        while (top.Parent != null)
        {
            top = top.Parent;
        }

        return _survivors.Contains(top) || (Scenes.Active is { } scene && scene.Roots.Contains(top));
    }

    /// <summary>The first component of type T on an active object.</summary>
    public T? FindComponent<T>()
        where T : class =>
        FirstActive(static (o, _) => o.GetComponent<T>() != null, 0)?.GetComponent<T>();

    // The finders below walk only active subtrees: an object under an inactive parent is never
    // active, so its whole branch is skipped, and no list of every object is built on the way.
    private SceneObject[] RootsSnapshot() => AllRoots().ToArray();

    private SceneObject? FirstActive<TArg>(Func<SceneObject, TArg, bool> match, TArg arg)
    {
        foreach (var r in RootsSnapshot())
        {
            if (r.ActiveSelf && FirstActiveIn(r, match, arg) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FirstActiveIn<TArg>(SceneObject o, Func<SceneObject, TArg, bool> match, TArg arg)
    {
        if (match(o, arg))
        {
            return o;
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf && FirstActiveIn(children[i], match, arg) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FirstAny(SceneObject o, string name)
    {
        if (o.Name == name)
        {
            return o;
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (FirstAny(children[i], name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectActiveWithTag(SceneObject o, string tag, List<SceneObject> into)
    {
        if (o.Tag == tag)
        {
            into.Add(o);
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                CollectActiveWithTag(children[i], tag, into);
            }
        }
    }

    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var o in AllObjects())
        {
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in o.Components)
            {
                if (c is T t)
                {
                    list.Add(t);
                }
            }
        }

        return list;
    }

    /// <summary>Raised once as the runtime ends, before the preferences are written for the last time (stores save what they owe).</summary>
    public event Action? Exiting;

    public void Dispose()
    {
        WatchDataFolder(atExit: true);
        Exiting?.Invoke();
        Exiting = null;
        Preferences.SaveNow();
        Physics.Dispose();
    }

    /// <summary>A list of components with one hook, safe against changes while it runs.</summary>
    private sealed class HookList
    {
        private readonly List<Component> _items = new();
        private Component[] _buffer = new Component[16];

        public void Add(Component c) => _items.Add(c);

        public void Remove(Component c) => _items.Remove(c);

        public void Run(Runtime rt, Action<Component> hook, string name)
        {
            int n = _items.Count;
            if (n == 0)
            {
                return;
            }

            if (_buffer.Length < n)
            {
                _buffer = new Component[n * 2];
            }

            _items.CopyTo(_buffer);
            for (int i = 0; i < n; i++)
            {
                var c = _buffer[i];
                _buffer[i] = null!;
                if (c.IsRunning)
                {
                    try
                    {
                        hook(c);
                    }
                    catch (Exception e)
                    {
                        Log.Error($"{c.GetType().Name}.{name} on '{c.Object.Name}' failed: {e}");
                    }
                }
            }
        }
    }
}
