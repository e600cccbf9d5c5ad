/*
 * Builds the scene the stage tests run on: a house with three groups of walls, and a
 * StageProgression wired to it and to two enemy objects. A test usually calls AddHouse first and
 * passes the result to AddProgression, keeping the house to inspect its walls. Whatever it leaves
 * out is filled with an empty house or a sleeping object, so the progression has no unset
 * references.
 */
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;

namespace NightSeal.Game.Tests.Items;

/// <summary>The stage progression over a house of three wall groups, each wall with its own plain material.</summary>
internal static class StageRig
{
    /// <summary>
    /// The three possessed materials are shared instances, because the tests recognise a possessed
    /// wall by comparing references. A new material with the same name and colour would not match.
    /// </summary>
    public static readonly Material Possessed1 = new("Possessed1", Color.Red);
    public static readonly Material Possessed2 = new("Possessed2", Color.Green);
    public static readonly Material Possessed3 = new("Possessed3", Color.Cyan);

    /// <summary>The progression, with sleeping (inactive) stand-ins for the enemies it does not get.</summary>
    public static StageProgression AddProgression(World world, PossessedHouseTransformation? house = null, SceneObject? captor = null, SceneObject? watcher = null) =>
        world.CreateObject("StageProgression").AddComponent(new StageProgression
        {
            possessedHouseTransformation = house ?? AddHouse(world, 0, 0, 0),
            bune2 = captor ?? Sleeping(world, "Bune2"),
            bune3 = watcher ?? Sleeping(world, "Bume3"),
        });

    /// <summary>
    /// Group sizes may differ, and a size of 0 gives an empty array, not null.
    /// </summary>
    public static PossessedHouseTransformation AddHouse(World world, int group1, int group2, int group3)
    {
        var house = world.CreateObject("House");
        return house.AddComponent(new PossessedHouseTransformation
        {
            possessedMaterial1 = Possessed1,
            possessedMaterial2 = Possessed2,
            possessedMaterial3 = Possessed3,
            wallsMaterial1 = Walls(house, "Group1", group1),
            wallsMaterial2 = Walls(house, "Group2", group2),
            wallsMaterial3 = Walls(house, "Group3", group3),
        });
    }

    /// <summary>
    /// A fresh plaster per wall means an untouched wall can never be the same instance as a
    /// possessed material. The element type is nullable so that a test can blank an entry
    /// afterwards.
    /// </summary>
    private static MeshRenderer?[] Walls(SceneObject house, string group, int count) =>
        Enumerable.Range(0, count)
            .Select(i => house.World.CreateObject($"{group}Wall{i}", house).AddComponent(new MeshRenderer(MeshShape.Box, new Material($"{group}Plaster{i}", Color.White))))
            .ToArray<MeshRenderer?>();

    private static SceneObject Sleeping(World world, string name)
    {
        var sleeper = world.CreateObject(name);
        // Starting inactive makes ActiveSelf a clear signal: it turns true only if something woke
        // the object.
        sleeper.SetActive(false);
        return sleeper;
    }
}
