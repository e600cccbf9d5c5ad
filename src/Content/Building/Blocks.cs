/*
 * Creates named objects under a parent and gives them static renderers, with a matching collider
 * on each box. Table is put together from Box calls under one unscaled parent object, so its parts
 * are placed relative to the floor point and move and turn with it.
 */
using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Building;

/// <summary>Builds the solid pieces of a room: static boxes and cylinders that draw, merged, and block.</summary>
public static class Blocks
{
    public static SceneObject Box(World world, SceneObject parent, string name, Vector3 center, Vector3 size, Material material, float yaw = 0f)
    {
        var block = world.CreateObject(name, center, parent);
        block.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        block.AddComponent(new MeshRenderer(MeshShape.Box, material, size) { IsStatic = true });
        block.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        return block;
    }

    public static SceneObject Cylinder(World world, SceneObject parent, string name, Vector3 center, float diameter, float height, Material material)
    {
        var block = world.CreateObject(name, center, parent);
        block.AddComponent(new MeshRenderer(MeshShape.Cylinder, material, new Vector3(diameter, height, diameter)) { IsStatic = true });
        return block;
    }

    /// <summary>A four-legged table whose top's upper face is at <paramref name="height"/>.</summary>
    public static SceneObject Table(World world, SceneObject parent, string name, Vector3 floorCenter, Vector3 topSize, float height, Material wood, float yaw = 0f)
    {
        var table = world.CreateObject(name, floorCenter, parent);
        // Only the table object is turned; the top and legs keep a yaw of 0 and follow it.
        table.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        Box(world, table, "Top", new Vector3(0, height - topSize.Y / 2, 0), topSize, wood);
        // The legs stop at the underside of the top: height 0.8 with a 0.05 top gives legs 0.75
        // tall centred at 0.375, and a top centred at 0.775.
        var legHeight = height - topSize.Y;
        // Leg centres sit 0.08 in from the edges, so a 1.2 wide top puts them at x = -0.52 and
        // 0.52.
        var inset = new Vector2(topSize.X / 2 - 0.08f, topSize.Z / 2 - 0.08f);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            Box(world, table, "Leg", new Vector3(x * inset.X, legHeight / 2, z * inset.Y), new Vector3(0.07f, legHeight, 0.07f), wood);
        }

        return table;
    }
}
