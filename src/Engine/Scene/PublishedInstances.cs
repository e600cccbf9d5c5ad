namespace NightSeal.Engine.Scene;

/// <summary>
/// The single instance each manager class publishes of itself, kept per world: the latest published
/// wins, and a destroyed one is forgotten, so a lookup never reaches into a scene that is gone.
/// </summary>
public sealed class PublishedInstances
{
    private readonly Dictionary<Type, Component> _byType = new();

    /// <summary>Makes the component the instance of <typeparamref name="T"/>, replacing any earlier one.</summary>
    public void Publish<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        _byType[typeof(T)] = component;
    }

    /// <summary>The live published instance of <typeparamref name="T"/>, or null when none was published or it was destroyed.</summary>
    public T? Find<T>()
        where T : Component
    {
        if (!_byType.TryGetValue(typeof(T), out var component))
        {
            return null;
        }

        if (component.State == LifecycleState.Destroyed)
        {
            _byType.Remove(typeof(T));
            return null;
        }

        return (T)component;
    }
}

/// <summary>
/// The published instance of a manager class in the world running on this thread: what a game
/// component's static <c>Instance</c> reads.
/// </summary>
public static class Published<T>
    where T : Component
{
    public static T? Instance => World.Current?.Instances.Find<T>();
}
