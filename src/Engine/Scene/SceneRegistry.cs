namespace NightSeal.Engine.Scene;

/// <summary>
/// The scene's objects and components in scene order: the order they were made, which starts and
/// updates follow. Destroyed entries stay listed until the end of the frame sweeps them out, so a
/// loop over the components never sees the list change under it.
/// </summary>
internal sealed class SceneRegistry
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private long _nextOrder;
    private bool _holdsDestroyed;

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Every component in scene order, destroyed ones included until the sweep.</summary>
    public IReadOnlyList<Component> Components => _components;

    public SceneObject CreateObject(World world, string name)
    {
        var created = new SceneObject(world, name, _nextOrder++);
        _objects.Add(created);
        return created;
    }

    public void Add(Component component)
    {
        component.Order = _nextOrder++;
        _components.Add(component);
    }

    /// <summary>Something was destroyed: the next sweep has work to do.</summary>
    public void NoteDestroyed() => _holdsDestroyed = true;

    /// <summary>Drops destroyed objects and components; false when there were none.</summary>
    public bool SweepDestroyed()
    {
        if (!_holdsDestroyed)
        {
            return false;
        }

        _holdsDestroyed = false;
        _components.RemoveAll(c => c.State == LifecycleState.Destroyed);
        _objects.RemoveAll(o => o.IsDestroyed);
        return true;
    }
}
