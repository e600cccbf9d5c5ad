namespace NightSeal.Engine.Scene;

/// <summary>
/// The world's systems, one of each class, kept in <see cref="SystemOrder"/>; each hook runs for every
/// one of them in that order, and a system that throws is reported while the others still run.
/// </summary>
internal sealed class WorldSystems(World world)
{
    private readonly List<IWorldSystem> _systems = new();

    public void Add(IWorldSystem system)
    {
        if (_systems.Any(s => s.GetType() == system.GetType()))
        {
            throw new InvalidOperationException($"The world already has a {system.GetType().Name}.");
        }

        // After every system of its place or an earlier one: the same place keeps the order of adding.
        var index = _systems.FindLastIndex(s => s.Order <= system.Order) + 1;
        _systems.Insert(index, system);
    }

    /// <summary>The system of this type, or null. Components ask every frame, so this walks the few systems without LINQ.</summary>
    public T? Find<T>()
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

    public void BeforeUpdate() => Step(static (system, world, _) => system.BeforeUpdate(world), 0f);

    public void Simulate(float deltaTime) => Step(static (system, world, deltaTime) => system.Simulate(world, deltaTime), deltaTime);

    public void SceneUnloaded()
    {
        foreach (var system in _systems)
        {
            system.SceneUnloaded(world);
        }
    }

    /// <summary>Runs one per-frame hook of every system; the hooks are static lambdas, so a frame allocates nothing.</summary>
    private void Step(Action<IWorldSystem, World, float> hook, float deltaTime)
    {
        foreach (var system in _systems)
        {
            try
            {
                hook(system, world, deltaTime);
            }
            catch (Exception exception)
            {
                world.ReportException(exception, system.GetType().Name);
            }
        }
    }
}
