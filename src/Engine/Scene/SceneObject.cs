namespace NightSeal.Engine.Scene;

/// <summary>
/// A thing in a scene: a name, a tag, a physics layer, a transform, an active flag and its components.
/// Created through <see cref="World.CreateObject"/>; destroyed at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(World world, string name, long order)
    {
        World = world;
        Name = name;
        Order = order;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the destroy request until the end of the frame removes the object.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>Survives scene loads (applies to the root of the hierarchy).</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>Creation order: the scene order that starts and updates follow.</summary>
    internal long Order { get; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        World.OnActivityChanged(this, wasActive);
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.IsAttached)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class => _components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of this object and its descendants, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            yield break;
        }

        foreach (var component in _components)
        {
            if (component is T match)
            {
                yield return match;
            }
        }

        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var match in child.SceneObject.GetComponentsInChildren<T>(includeInactive))
            {
                yield return match;
            }
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var current = this; current is not null; current = current.Transform.Parent?.SceneObject)
        {
            var match = current.GetComponent<T>();
            if (match is not null)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest descendant with this name, searched breadth first.</summary>
    public SceneObject? FindChild(string name)
    {
        var queue = new Queue<Transform>(Transform.Children);
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            if (next.SceneObject.Name == name)
            {
                return next.SceneObject;
            }

            foreach (var child in next.Children)
            {
                queue.Enqueue(child);
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void Destroy() => World.Destroy(this);

    public void KeepAcrossLoads() => World.KeepAcrossLoads(this);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public override string ToString() => Name;
}
