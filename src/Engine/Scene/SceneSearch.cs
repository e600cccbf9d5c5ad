namespace NightSeal.Engine.Scene;

/// <summary>Finds components and objects of the scene, in scene order; destroyed ones are never found.</summary>
internal sealed class SceneSearch(SceneRegistry registry)
{
    public T? FindComponent<T>(bool includeInactive)
        where T : class
    {
        foreach (var component in registry.Components)
        {
            if (component is T match && IsFound(component, includeInactive))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Allocates nothing, for searches made every frame.</summary>
    public T? FindActiveAndEnabled<T>()
        where T : Component
    {
        foreach (var component in registry.Components)
        {
            if (component is T { IsActiveAndEnabled: true } match)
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
        foreach (var component in registry.Components)
        {
            if (component is T match && IsFound(component, includeInactive))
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
