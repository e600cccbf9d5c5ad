using NightSeal.Engine.Ads;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Hosting;

/// <summary>Makes a world with every engine service the game relies on; they step in <see cref="SystemOrder"/>.</summary>
public static class EngineWorld
{
    public static World Create(WorldOptions? options = null)
    {
        var world = new World(options);
        world.AddSystem(new AdNetwork(world));
        world.AddSystem(new AudioSystem());
        world.AddSystem(new NavigationSystem(world));
        world.AddSystem(new PhysicsWorld());
        world.AddSystem(new UiSystem());
        return world;
    }
}
