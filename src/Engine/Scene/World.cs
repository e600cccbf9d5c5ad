using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;

namespace NightSeal.Engine.Scene;

/// <summary>
/// Owns a scene and runs it one frame at a time; <see cref="Step"/> lists the frame's phases in order.
/// Scene order is the order in which objects and components were made.
/// </summary>
public sealed class World
{
    private readonly SceneRegistry _registry = new();
    private readonly SceneSearch _search;
    private readonly ComponentSteps _steps;
    private readonly Activation _activation;
    private readonly Destruction _destruction;
    private readonly WorldSystems _systems;
    private readonly SceneLoader _loader;

    [ThreadStatic]
    private static World? t_current;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Catalog = options.Catalog ?? new SceneCatalog();
        Device = options.Device ?? new DeviceInfo();
        Log = options.Log ?? new Log();
        _search = new SceneSearch(_registry);
        _steps = new ComponentSteps(_registry);
        _activation = new Activation(_steps);
        _destruction = new Destruction(_registry, _activation, _steps);
        _systems = new WorldSystems(this);
        _loader = new SceneLoader(this, _registry, _destruction, _systems, _activation);
        Sequences = new SequenceRunner(this);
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
    public event Action<int>? SceneLoaded
    {
        add => _loader.Loaded += value;
        remove => _loader.Loaded -= value;
    }

    public GameClock Time { get; } = new();

    public Random Random { get; }

    public Log Log { get; }

    public InputState Input { get; } = new();

    public DeviceInfo Device { get; }

    public SceneCatalog Catalog { get; }

    /// <summary>Build index of the scene on show; -1 before the first load.</summary>
    public int SceneIndex => _loader.SceneIndex;

    public IReadOnlyList<SceneObject> Objects => _registry.Objects;

    /// <summary>Every component in scene order, destroyed ones included until the end of the frame.</summary>
    internal IReadOnlyList<Component> ComponentsInSceneOrder => _registry.Components;

    internal SequenceRunner Sequences { get; }

    /// <summary>
    /// Runs one frame with the given real frame time and input. The frame, in order: the clock
    /// advances and the input is taken; the systems' BeforeUpdate (an ad on show claims the input, then
    /// UI events); Start of the components activated since the last frame; Update of every active
    /// component; timed sequences whose wait is over resume (the world's delayed actions first, then the
    /// components'); the systems' Simulate with this frame's game time (sound, agents, characters and
    /// triggers, UI layout); destruction asked for during the frame, then a requested scene load.
    /// Systems step in <see cref="SystemOrder"/>.
    /// </summary>
    public void Step(float realDeltaTime, InputFrame? input = null)
    {
        t_current = this;
        Time.Advance(realDeltaTime);
        Input.Begin(input, Time.UnscaledDeltaTime);
        _systems.BeforeUpdate();
        _steps.RunStarts();
        _steps.RunUpdates();
        Sequences.Resume(Time);
        _systems.Simulate(Time.DeltaTime);
        EndFrame();
    }

    public T AddSystem<T>(T system)
        where T : IWorldSystem
    {
        _systems.Add(system);
        return system;
    }

    public T GetSystem<T>()
        where T : class, IWorldSystem =>
        FindSystem<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}; add it when the world is made.");

    /// <summary>The system of this type, or null; allocates nothing, for components that ask every frame.</summary>
    public T? FindSystem<T>()
        where T : class, IWorldSystem => _systems.Find<T>();

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var created = _registry.CreateObject(this, name);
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
    public IDisposable Batch() => _activation.Batch();

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject target) => _destruction.Request(target);

    public void KeepAcrossLoads(SceneObject target) => SceneLoader.Keep(target);

    /// <summary>
    /// Runs the action on the frame loop once this many real seconds have passed, paused game or not,
    /// when the frame's timed sequences resume. Actions that fall due in the same frame run by due time,
    /// then in the order they were asked for; they belong to the world, so a scene load does not end them.
    /// </summary>
    public void AfterRealSeconds(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Sequences.RunAfterRealSeconds(seconds, action);
    }

    /// <summary>Set once the game asked to close; the host ends its loop after the frame and exits normally.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game. The frame in progress still finishes; nothing undoes the request.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Whether the game wants the whole screen; the host brings its window in line after each frame.</summary>
    public bool FullScreenRequested { get; private set; }

    /// <summary>Asks the host to show the game on the whole screen, or back in a window.</summary>
    public void RequestFullScreen(bool fullScreen) => FullScreenRequested = fullScreen;

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(int buildIndex) => _loader.Request(buildIndex);

    /// <summary>Loads a scene immediately; for hosts, between frames.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        t_current = this;
        _loader.Load(buildIndex);
    }

    /// <summary>The first component of this type on an active object, in scene order.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class => _search.FindComponent<T>(includeInactive);

    public List<T> FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        FindComponents(found, includeInactive);
        return found;
    }

    /// <summary>Fills a list the caller keeps (cleared first), for searches made every frame.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class => _search.FindComponents(results, includeInactive);

    public SceneObject? FindObject(string name, bool includeInactive = false) => _search.FindObject(name, includeInactive);

    public IEnumerable<SceneObject> FindObjectsWithTag(string tag) => _search.FindObjectsWithTag(tag);

    /// <summary>The first component of this type that is enabled on an active object, in scene order.
    /// Allocates nothing, for searches made every frame.</summary>
    internal T? FindActiveAndEnabled<T>()
        where T : Component => _search.FindActiveAndEnabled<T>();

    internal void ReportException(Exception exception, string context)
    {
        Log.Error($"{context}: {exception.GetType().Name}: {exception.Message}");
        ExceptionRaised?.Invoke(exception);
    }

    internal void OnComponentAdded(Component component)
    {
        _registry.Add(component);
        _activation.ComponentAdded(component);
    }

    internal void OnActivityChanged(SceneObject changed, bool wasActive) => _activation.ActivityChanged(changed, wasActive);

    internal void OnParentChanged(SceneObject moved, bool wasActive) => _activation.ActivityChanged(moved, wasActive);

    internal void OnComponentEnabledChanged(Component component, bool wasActiveAndEnabled) =>
        _activation.EnabledChanged(component, wasActiveAndEnabled);

    /// <summary>Destruction asked for during the frame, then a requested scene load.</summary>
    private void EndFrame()
    {
        _destruction.DestroyRequested();
        if (_loader.TakeRequest() is { } next)
        {
            LoadSceneNow(next);
        }
    }
}
