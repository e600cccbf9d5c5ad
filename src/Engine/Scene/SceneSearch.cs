namespace NightSeal.Engine.Scene;

/// <summary>
/// Finds components and objects of the scene, in scene order; destroyed ones are never found. The
/// component searches run every frame, so they walk the list by index: a foreach over the read-only
/// list would box its enumerator.
/// </summary>
internal sealed class SceneSearch(SceneRegistry registry)
{
    public T? FindComponent<T>(bool includeInactive)
        where T : class
    {
        var components = registry.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && IsFound(components[i], includeInactive))
            {
                return match;
            }
        }

        return null;
    }

    public T? FindActiveAndEnabled<T>()
        where T : Component
    {
        var components = registry.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T { IsActiveAndEnabled: true } match)
            {
                return match;
            }
        }

        return null;
    }

    public void FindComponents<T>(List<T> results, bool includeInactive)
        where T : class
    {
        results.Clear();
        var components = registry.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && IsFound(components[i], includeInactive))
            {
                results.Add(match);
            }
        }
    }

    public SceneObject? FindObject(string name, bool includeInactive) =>
        registry.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed && (includeInactive || o.ActiveInHierarchy));

    public IEnumerable<SceneObject> FindObjectsWithTag(string tag) =>
        registry.Objects.Where(o => o.Tag == tag && o.ActiveInHierarchy);

    private static bool IsFound(Component component, bool includeInactive) =>
        component.State != LifecycleState.Destroyed && (includeInactive || component.SceneObject.ActiveInHierarchy);
}
