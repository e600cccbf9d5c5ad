using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Navigation;

/// <summary>A world with the engine's services, a headless host at 60 frames a second, and helpers to place walkers.</summary>
public sealed class NavigationScene
{
    public NavigationScene(Action<World> build)
    {
        World = EngineWorld.Create(new WorldOptions { Seed = 1 });
        Host = new HeadlessHost(World);
        build(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public NavigationSystem Navigation => World.GetSystem<NavigationSystem>();

    public NavAgent Agent(Vector3 position, float speed = 2f, bool autoBraking = true)
    {
        var walker = World.CreateObject("Walker", position);
        return walker.AddComponent(new NavAgent { Speed = speed, AutoBraking = autoBraking });
    }

    /// <summary>Runs frames until the agent has its path and has walked it to the end.</summary>
    public bool WalkToEnd(NavAgent agent, float maxSeconds, Action? everyFrame = null) =>
        Host.RunUntil(
            () =>
            {
                everyFrame?.Invoke();
                return !agent.PathPending && !agent.HasPath;
            },
            maxSeconds);

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
