namespace NightSeal.Engine.Scene;

/// <summary>
/// Swaps the scene on show for another of the catalog: every root not kept across loads is
/// destroyed, the systems forget the old scene, game time runs again at scale 1, and the new scene's
/// builder runs in one batch.
/// </summary>
internal sealed class SceneLoader(World world, SceneRegistry registry, Destruction destruction, WorldSystems systems, Activation activation)
{
    private int? _requested;

    public event Action<int>? Loaded;

    /// <summary>Build index of the scene on show; -1 before the first load.</summary>
    public int SceneIndex { get; private set; } = -1;

    /// <summary>Asks for a load at the end of the frame; the last request wins.</summary>
    public void Request(int buildIndex) => _requested = buildIndex;

    /// <summary>The load asked for during the frame, if any; taking it clears the request.</summary>
    public int? TakeRequest()
    {
        var requested = _requested;
        _requested = null;
        return requested;
    }

    public void Load(int buildIndex)
    {
        var entry = world.Catalog.Find(buildIndex);
        if (entry is null)
        {
            world.Log.Error($"Scene {buildIndex} is not in the build.");
            return;
        }

        foreach (var root in registry.Objects.Where(o => o.Transform.Parent is null && !o.KeptAcrossLoads).ToArray())
        {
            destruction.DestroyNow(root);
        }

        destruction.Sweep();
        systems.SceneUnloaded();
        // A load from a paused screen (the game-over menu) must not bring the pause along: the new
        // scene's clock would stand still and none of its game-time waits would ever end.
        world.Time.TimeScale = 1f;
        SceneIndex = buildIndex;
        using (activation.Batch())
        {
            entry.Build(world);
        }

        Loaded?.Invoke(buildIndex);
    }

    /// <summary>Keeps the whole tree the object belongs to: the flag sits on its root.</summary>
    public static void Keep(SceneObject target)
    {
        var root = target;
        while (root.Transform.Parent is not null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        root.KeptAcrossLoads = true;
    }
}
