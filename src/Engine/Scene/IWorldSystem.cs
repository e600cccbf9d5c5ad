namespace NightSeal.Engine.Scene;

/// <summary>
/// A service the world steps each frame (UI, navigation, physics, audio, ads). Every hook is optional;
/// <see cref="Order"/> says where the system steps among the others in each of them.
/// </summary>
public interface IWorldSystem
{
    SystemOrder Order { get; }

    /// <summary>Right after the input snapshot, before any component starts or updates (UI events go here).</summary>
    void BeforeUpdate(World world)
    {
    }

    /// <summary>After updates and timed sequences, with this frame's game time (agents, characters, triggers).</summary>
    void Simulate(World world, float deltaTime)
    {
    }

    /// <summary>Every object of the old scene that was not kept is gone; the new scene is about to be built.</summary>
    void SceneUnloaded(World world)
    {
    }
}
