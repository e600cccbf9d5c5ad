/*
 * Builds one furnished room as a cutscene set and returns its root object, which a scene hands to
 * its shots. Build opens the stage, puts up the shell and adds the furniture that both versions
 * share. Dawn then adds its own light and figure and returns early, while the rest of the method
 * is the night version. Positions are measured from the middle of the floor, with the walls half
 * of Size away.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Figures;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// The brother's room upstairs. At night he stands shut in with a chair wedged under the door handle,
/// lit by the moon at the window and a weak desk lamp; in the morning he stands at the open window in the sun.
/// </summary>
internal static class BrotherRoomSet
{
    private static readonly Vector3 Size = new(4, 2.8f, 4.5f);

    public static SceneObject Build(World world, string name, Mood mood, HouseMaterials materials)
    {
        // Only Dawn counts as morning; every other mood, Blood included, gets the night room.
        var morning = mood == Mood.Dawn;
        var set = Stage(world, name, morning ? new Color(0.22f, 0.2f, 0.19f) : new Color(0.04f, 0.045f, 0.07f), Color.Black, morning ? 0.02f : 0.07f);
        var paint = new Material("BoyWallpaper", new Color(0.42f, 0.46f, 0.55f), HouseTextures.Wallpaper);
        Room(world, set, Size, paint, materials.Floor, materials.Plaster);
        var blanket = new Material("Blanket", new Color(0.2f, 0.26f, 0.36f));
        Blocks.Box(world, set, "Bed", new Vector3(1.45f, 0.22f, 0.4f), new Vector3(1f, 0.44f, 2f), materials.Wood);
        Blocks.Box(world, set, "Blanket", new Vector3(1.45f, 0.5f, 0.2f), new Vector3(1.02f, 0.12f, 1.5f), blanket);
        Blocks.Box(world, set, "Pillow", new Vector3(1.45f, 0.52f, 1.2f), new Vector3(0.7f, 0.14f, 0.4f), new Material("Pillow", new Color(0.7f, 0.7f, 0.66f)));
        Blocks.Table(world, set, "Desk", new Vector3(-1.4f, 0, 1.6f), new Vector3(1f, 0.05f, 0.6f), 0.75f, materials.Wood);
        // Size.Z / 2 is 2.25, so the poster hangs at z = 2.24, just clear of the wall plane so the
        // two surfaces don't coincide. The window uses the same offset.
        Part(world, set, "Poster", MeshShape.Quad, new Material("Poster", new Color(0.32f, 0.14f, 0.12f)), new Vector3(1.2f, 1.7f, Size.Z / 2 - 0.01f), new Vector3(0.6f, 0.85f, 1));

        var glass = morning
            ? new Material("SunnyGlass", new Color(1f, 0.9f, 0.72f)) { Emissive = true }
            : new Material("MoonlitGlass", new Color(0.12f, 0.16f, 0.3f)) { Emissive = true };
        Window(world, set, new Vector3(-0.6f, 1.55f, Size.Z / 2 - 0.01f), new Vector2(1.1f, 1.3f), 0, glass, materials.Wood);
        var door = new Vector3(-Size.X / 2 + 0.05f, 1.05f, 0.1f);
        Blocks.Box(world, set, "Door", door, new Vector3(0.08f, 2.1f, 0.95f), materials.Wood);
        // Anything added below this branch exists at night only, so furniture for both versions
        // must go above it.
        if (morning)
        {
            Lamp(world, set, "Sun", new Vector3(-0.6f, 1.8f, 1.6f), new Color(1f, 0.85f, 0.62f), 2.6f, 6f);
            Figure(world, set, "Brother", FamilyFigures.Brother(), new Vector3(-0.6f, 0, 1.35f), 180, AnimationTriggers.Idle);
            return set;
        }

        // With the door centred at (-1.95, 1.05, 0.1), the chair's centre is (-1.6, 0.5, 0.1):
        // half its height, so it stands on the floor before the tilt leans it towards the door.
        Blocks.Box(world, set, "WedgedChair", door + new Vector3(0.35f, -0.55f, 0), new Vector3(0.45f, 1f, 0.45f), materials.Wood).Transform.LocalEulerAngles = new Vector3(0, 0, 18);
        Lamp(world, set, "Moonlight", new Vector3(-0.6f, 1.8f, 1.7f), new Color(0.45f, 0.55f, 0.95f), 1.2f, 5f);
        Lamp(world, set, "DeskLamp", new Vector3(-1.4f, 1.1f, 1.5f), new Color(1f, 0.7f, 0.4f), 0.6f, 2.5f);
        Part(world, set, "LampStem", MeshShape.Cylinder, materials.Wood, new Vector3(-1.4f, 0.85f, 1.7f), new Vector3(0.03f, 0.2f, 0.03f));
        Part(world, set, "LampShade", MeshShape.Cylinder, new Material("DeskLampShade", new Color(0.9f, 0.65f, 0.4f)) { Emissive = true }, new Vector3(-1.4f, 1f, 1.7f), new Vector3(0.2f, 0.16f, 0.2f));
        Figure(world, set, "Brother", FamilyFigures.Brother(), new Vector3(0.55f, 0, 0.6f), 215, AnimationTriggers.Idle);
        return set;
    }
}
