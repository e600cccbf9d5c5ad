namespace NightSeal.Engine.Scene;

/// <summary>Where a component is in its life. Advanced by the world alone.</summary>
public enum LifecycleState
{
    Constructed = 0,
    Created = 1,
    Started = 2,
    Destroyed = 3,
}

/// <summary>
/// Behaviour or data attached to a scene object. The world calls the hooks: created (once, the first
/// time the object is active), enabled and disabled (each time it turns active or inactive), start
/// (once, before the first update), update (every frame while active), destroyed, and trigger entered.
/// </summary>
public abstract class Component
{
    private readonly List<Sequence> _sequences = new();
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public LifecycleState State { get; internal set; }

    /// <summary>A disabled component gets no start or updates; its object stays as it is.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            if (_sceneObject is null)
            {
                // Set before the component is on an object (a builder's initialiser): nothing to tell yet.
                _enabled = value;
                return;
            }

            var was = IsActiveAndEnabled;
            _enabled = value;
            World.OnComponentEnabledChanged(this, was);
        }
    }

    public bool IsActiveAndEnabled => _enabled && _sceneObject is { ActiveInHierarchy: true } && State != LifecycleState.Destroyed;

    internal bool IsAttached => _sceneObject is not null;

    /// <summary>Set while the component sits in the world's pending-start list.</summary>
    internal bool StartQueued { get; set; }

    /// <summary>Index in the world's update order.</summary>
    internal long Order { get; set; }

    /// <summary>
    /// Runs the steps up to their first wait now, then resumes them each frame after their wait is over.
    /// The sequence belongs to this component: it ends for good when this object becomes inactive or is destroyed.
    /// </summary>
    public Sequence StartSequence(IEnumerable<Wait> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var sequence = new Sequence(World, this, steps.GetEnumerator(), World.Time.FrameCount);
        if (!SceneObject.ActiveInHierarchy || State == LifecycleState.Destroyed)
        {
            World.Log.Warning($"Sequence not started: '{SceneObject.Name}' is inactive.");
            sequence.Stop();
            return sequence;
        }

        if (_sequences.Count > 16)
        {
            ForgetFinishedSequences();
        }

        _sequences.Add(sequence);
        World.Sequences.Add(sequence);
        sequence.Begin();
        return sequence;
    }

    /// <summary>Stops one sequence of this component; the game's own components let theirs run out.</summary>
    public void StopSequence(Sequence sequence) => sequence.Stop();

    /// <summary>Publishes this component as its class's single instance in its world (the latest wins).</summary>
    protected void Publish<T>(T self)
        where T : Component => World.Instances.Publish(self);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Another object's collider entered a trigger volume on this object, or this object's collider entered one.</summary>
    protected virtual void OnTriggerEntered(SceneObject other)
    {
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    internal void InvokeCreated() => OnCreated();

    internal void InvokeEnabled() => OnEnabled();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeDisabled() => OnDisabled();

    internal void InvokeDestroyed() => OnDestroyed();

    internal void InvokeTriggerEntered(SceneObject other) => OnTriggerEntered(other);

    internal void StopAllSequences()
    {
        foreach (var sequence in _sequences)
        {
            sequence.Stop();
        }

        _sequences.Clear();
    }

    internal void ForgetFinishedSequences() => _sequences.RemoveAll(s => !s.IsRunning);
}
