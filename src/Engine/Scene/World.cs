using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;

namespace NightSeal.Engine.Scene;

/// <summary>
/// Owns a scene and runs it one frame at a time. A frame, in order:
/// 1. input snapshot, then each system's BeforeUpdate (UI events);
/// 2. Start of components activated since the last frame, in scene order;
/// 3. Update of every active component, in scene order;
/// 4. timed sequences whose wait is over resume;
/// 5. each system's Simulate (navigation, physics, trigger contacts);
/// 6. destruction requested during the frame, then a requested scene load.
/// Scene order is the order in which components were added.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Component> _batchQueue = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<IWorldSystem> _systems = new();
    private long _nextOrder;
    private int _batchDepth;
    private int? _requestedScene;
    private bool _componentsDirty;

    [ThreadStatic]
    private static World? t_current;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Catalog = options.Catalog ?? new SceneCatalog();
        Device = options.Device ?? new DeviceInfo();
        Log = options.Log ?? new Log();
        t_current = this;
    }

    /// <summary>
    /// The world last made, stepped or loaded on this thread: the one whose published instances the
    /// game's static <c>Instance</c> reads resolve to. Worlds on other threads (tests in parallel) never mix.
    /// </summary>
    public static World? Current => t_current;

    /// <summary>The managers published in this world, one per class.</summary>
    public PublishedInstances Instances { get; } = new();

    /// <summary>Raised for every exception a component hook or sequence let escape; the world logs it and goes on.</summary>
    public event Action<Exception>? ExceptionRaised;

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<int>? SceneLoaded;

    public GameClock Time { get; } = new();

    public Random Random { get; }

    public Log Log { get; }

    public InputState Input { get; } = new();

    public DeviceInfo Device { get; }

    public SceneCatalog Catalog { get; }

    /// <summary>Build index of the scene on show; -1 before the first load.</summary>
    public int SceneIndex { get; private set; } = -1;

    public IReadOnlyList<SceneObject> Objects => _objects;

    internal List<Sequence> Sequences { get; } = new();

    public T AddSystem<T>(T system)
        where T : IWorldSystem
    {
        if (_systems.Any(s => s.GetType() == system.GetType()))
        {
            throw new InvalidOperationException($"The world already has a {system.GetType().Name}.");
        }

        _systems.Add(system);
        return system;
    }

    public T GetSystem<T>()
        where T : class, IWorldSystem =>
        FindSystem<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}; add it when the world is made.");

    /// <summary>The system of this type, or null. Components ask every frame, so this walks the few systems without LINQ.</summary>
    public T? FindSystem<T>()
        where T : class, IWorldSystem
    {
        foreach (var system in _systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(this, name, _nextOrder++);
        _objects.Add(created);
        if (parent is not null)
        {
            created.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        }

        return created;
    }

    public SceneObject CreateObject(string name, Vector3 position, SceneObject? parent = null)
    {
        var created = CreateObject(name, parent);
        created.Transform.LocalPosition = position;
        return created;
    }

    /// <summary>Builds a copy of a template; its components wake up together once the whole tree exists.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy;
        using (Batch())
        {
            copy = template(this);
            if (parent is not null)
            {
                copy.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
            }

            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }

        return copy;
    }

    /// <summary>Defers the created and enabled calls of components added inside it until the batch ends,
    /// so a builder can wire references between objects first.</summary>
    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }

        target.IsDestroyRequested = true;
        _destroyQueue.Add(target);
    }

    public void KeepAcrossLoads(SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        root.KeptAcrossLoads = true;
    }

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(int buildIndex) => _requestedScene = buildIndex;

    /// <summary>Loads a scene immediately; for hosts, between frames.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        t_current = this;
        var entry = Catalog.Find(buildIndex);
        if (entry is null)
        {
            Log.Error($"Scene {buildIndex} is not in the build.");
            return;
        }

        foreach (var root in _objects.Where(o => o.Transform.Parent is null && !o.KeptAcrossLoads).ToArray())
        {
            DestroyNow(root);
        }

        RemoveDestroyed();
        foreach (var system in _systems)
        {
            system.SceneUnloaded(this);
        }

        SceneIndex = buildIndex;
        using (Batch())
        {
            entry.Build(this);
        }

        SceneLoaded?.Invoke(buildIndex);
    }

    /// <summary>The first component of this type on an active object, in scene order.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && component.State != LifecycleState.Destroyed && (includeInactive || component.SceneObject.ActiveInHierarchy))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of this type that is enabled on an active object, in scene order.
    /// Allocates nothing, for searches made every frame.</summary>
    internal T? FindActiveAndEnabled<T>()
        where T : Component
    {
        foreach (var component in _components)
        {
            if (component is T { IsActiveAndEnabled: true } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component in scene order, destroyed ones included until the end of the frame.</summary>
    internal IReadOnlyList<Component> ComponentsInSceneOrder => _components;

    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        FindComponents(found, includeInactive);
        return found;
    }

    /// <summary>Fills a list the caller keeps (cleared first), for searches made every frame.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        foreach (var component in _components)
        {
            if (component is T match && component.State != LifecycleState.Destroyed && (includeInactive || component.SceneObject.ActiveInHierarchy))
            {
                results.Add(match);
            }
        }
    }

    public SceneObject? FindObject(string name, bool includeInactive = false) =>
        _objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy));

    public IEnumerable<SceneObject> FindObjectsWithTag(string tag) =>
        _objects.Where(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>Runs one frame with the given real frame time and input.</summary>
    public void Step(float realDeltaTime, InputFrame? input = null)
    {
        t_current = this;
        Time.Advance(realDeltaTime);
        Input.Begin(input);
        foreach (var system in _systems)
        {
            try
            {
                system.BeforeUpdate(this);
            }
            catch (Exception exception)
            {
                ReportException(exception, system.GetType().Name);
            }
        }

        RunStarts();
        RunUpdates();
        RunSequences();
        foreach (var system in _systems)
        {
            try
            {
                system.Simulate(this, Time.DeltaTime);
            }
            catch (Exception exception)
            {
                ReportException(exception, system.GetType().Name);
            }
        }

        EndFrame();
    }

    internal void ReportException(Exception exception, string context)
    {
        Log.Error($"{context}: {exception.GetType().Name}: {exception.Message}");
        ExceptionRaised?.Invoke(exception);
    }

    internal void OnComponentAdded(Component component)
    {
        component.Order = _nextOrder++;
        _components.Add(component);
        if (component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void OnActivityChanged(SceneObject changed, bool wasActive)
    {
        var now = changed.ActiveInHierarchy;
        if (now != wasActive)
        {
            Propagate(changed, now);
        }
    }

    internal void OnParentChanged(SceneObject moved, bool wasActive) => OnActivityChanged(moved, wasActive);

    internal void OnComponentEnabledChanged(Component component, bool wasActiveAndEnabled)
    {
        if (component.State is LifecycleState.Constructed or LifecycleState.Destroyed)
        {
            return;
        }

        var now = component.IsActiveAndEnabled;
        if (now && !wasActiveAndEnabled)
        {
            Enable(component);
        }
        else if (!now && wasActiveAndEnabled)
        {
            Call(component, component.InvokeDisabled, "OnDisabled");
        }
    }

    private void Propagate(SceneObject target, bool active)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (active)
            {
                Activate(component);
            }
            else
            {
                Deactivate(component);
            }
        }

        foreach (var child in target.Transform.Children.ToArray())
        {
            if (child.SceneObject.ActiveSelf)
            {
                Propagate(child.SceneObject, active);
            }
        }
    }

    private void Activate(Component component)
    {
        if (_batchDepth > 0)
        {
            _batchQueue.Add(component);
            return;
        }

        if (component.State == LifecycleState.Destroyed || !component.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.State == LifecycleState.Constructed)
        {
            component.State = LifecycleState.Created;
            Call(component, component.InvokeCreated, "OnCreated");
        }

        if (component.Enabled && component.SceneObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        Call(component, component.InvokeEnabled, "OnEnabled");
        if (component.State == LifecycleState.Created && !component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStarts.Add(component);
        }
    }

    private void Deactivate(Component component)
    {
        if (component.State is LifecycleState.Constructed or LifecycleState.Destroyed)
        {
            return;
        }

        component.StopAllSequences();
        if (component.Enabled)
        {
            Call(component, component.InvokeDisabled, "OnDisabled");
        }
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }

        var queued = _batchQueue.ToArray();
        _batchQueue.Clear();
        foreach (var component in queued)
        {
            Activate(component);
        }
    }

    private void RunStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            var starting = _pendingStarts.OrderBy(c => c.Order).ToArray();
            _pendingStarts.Clear();
            foreach (var component in starting)
            {
                component.StartQueued = false;
                if (component.State == LifecycleState.Created && component.IsActiveAndEnabled)
                {
                    component.State = LifecycleState.Started;
                    Call(component, component.InvokeStart, "Start");
                }
            }
        }
    }

    private void RunUpdates()
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            if (component.State != LifecycleState.Started || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                component.InvokeUpdate();
            }
            catch (Exception exception)
            {
                ReportException(exception, $"{component.GetType().Name}.Update on '{component.SceneObject.Name}'");
            }
        }
    }

    private void RunSequences()
    {
        var count = Sequences.Count;
        for (var i = 0; i < count; i++)
        {
            Sequences[i].Tick(Time);
        }

        Sequences.RemoveAll(s => !s.IsRunning);
    }

    private void EndFrame()
    {
        while (_destroyQueue.Count > 0)
        {
            var destroying = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in destroying)
            {
                DestroyNow(target);
            }
        }

        RemoveDestroyed();

        if (_requestedScene is { } next)
        {
            _requestedScene = null;
            LoadSceneNow(next);
        }
    }

    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        if (target.ActiveInHierarchy)
        {
            Propagate(target, active: false);
        }

        MarkDestroyed(target);
        target.Transform.Parent?.DetachChild(target.Transform);
        _componentsDirty = true;
    }

    private void MarkDestroyed(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            component.StopAllSequences();
            if (component.State != LifecycleState.Constructed)
            {
                Call(component, component.InvokeDestroyed, "OnDestroyed");
            }

            component.State = LifecycleState.Destroyed;
        }

        target.IsDestroyed = true;
        foreach (var child in target.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    private void RemoveDestroyed()
    {
        if (!_componentsDirty)
        {
            return;
        }

        _componentsDirty = false;
        _components.RemoveAll(c => c.State == LifecycleState.Destroyed);
        _objects.RemoveAll(o => o.IsDestroyed);
        _pendingStarts.RemoveAll(c => c.State == LifecycleState.Destroyed);
    }

    private void Call(Component component, Action hook, string hookName)
    {
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            ReportException(exception, $"{component.GetType().Name}.{hookName} on '{component.SceneObject.Name}'");
        }
    }

    private sealed class BatchScope(World world) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            world.EndBatch();
        }
    }
}
