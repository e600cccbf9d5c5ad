using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Textures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// The dim room of the title screen: a television on a video recorder on a low table, a tape beside
/// them, a lamp in the corner, and the two views: the room, and the close one on the screen that the
/// menu opens over.
/// </summary>
public static class TitleRoom
{
    public const string IdleState = "Idle";

    private static readonly Vector3 TapeOnTable = new(0.32f, 0.62f, 0.12f);
    private static readonly Vector3 TapeInSlot = new(0f, 0.66f, 0.5f);

    /// <summary>What the menu wires: the tape's animator, the close-up camera, the television's pictures and its logo.</summary>
    public sealed record Parts(Animator Tape, SceneObject MenuCamera, VhsMenuTvAnimator Television, SceneObject Logo);

    public static Parts Build(World world)
    {
        var root = world.CreateObject("TitleRoom");
        var house = HouseMaterials.Create();
        var plastic = new Material("TvPlastic", new Color(0.09f, 0.08f, 0.08f));
        Blocks.Box(world, root, "Floor", new Vector3(0, -0.1f, 0.5f), new Vector3(6, 0.2f, 5), house.Floor).Layer = Layers.Floor;
        Blocks.Box(world, root, "BackWall", new Vector3(0, 1.5f, 1.6f), new Vector3(6, 3, 0.2f), house.Wallpaper);
        Blocks.Box(world, root, "LeftWall", new Vector3(-2.2f, 1.5f, 0.5f), new Vector3(0.2f, 3, 5), house.Wallpaper);
        Blocks.Box(world, root, "RightWall", new Vector3(2.2f, 1.5f, 0.5f), new Vector3(0.2f, 3, 5), house.Wallpaper);
        Blocks.Table(world, root, "Table", new Vector3(0, 0, 0.45f), new Vector3(1.3f, 0.05f, 0.75f), 0.55f, house.Wood);
        Blocks.Box(world, root, "Recorder", new Vector3(0, 0.6f, 0.55f), new Vector3(0.62f, 0.1f, 0.4f), plastic);
        Blocks.Box(world, root, "Slot", new Vector3(0, 0.62f, 0.348f), new Vector3(0.22f, 0.025f, 0.01f), new Material("Slot", Color.Black));
        Blocks.Box(world, root, "Television", new Vector3(0, 0.98f, 0.62f), new Vector3(0.86f, 0.66f, 0.56f), plastic);

        var background = new Material("TvBackground", Color.White) { Emissive = true };
        var logo = new Material("TvLogo", Color.White) { Emissive = true };
        // Drawn on their own, not merged: a merged block tiles its texture by world units, and a picture must fit its face.
        world.CreateObject("Screen", new Vector3(0, 1.0f, 0.338f), root).AddComponent(new MeshRenderer(MeshShape.Box, background, new Vector3(0.68f, 0.5f, 0.01f)));
        var logoPicture = world.CreateObject("Logo", new Vector3(0, 1.0f, 0.33f), root);
        logoPicture.AddComponent(new MeshRenderer(MeshShape.Box, logo, new Vector3(0.26f, 0.26f, 0.005f)));
        var television = root.AddComponent(new VhsMenuTvAnimator
        {
            background = background,
            logo = logo,
            backgroundTextures = [MenuTextures.Snow(), MenuTextures.BlueScreen()],
            logoTextures = [MenuTextures.Seal()],
        });

        BuildLamp(world, root, plastic);
        return new Parts(BuildTape(world, root), BuildCameras(world, root), television, logoPicture);
    }

    /// <summary>The tape is the one thing that moves, so it is drawn on its own, not merged with the room.</summary>
    private static Animator BuildTape(World world, SceneObject root)
    {
        var tape = world.CreateObject("Tape", TapeOnTable, root);
        tape.AddComponent(new MeshRenderer(MeshShape.Box, new Material("TapeCase", new Color(0.05f, 0.05f, 0.05f)), new Vector3(0.19f, 0.025f, 0.1f)));
        world.CreateObject("Label", new Vector3(0, 0.0135f, -0.01f), tape)
            .AddComponent(new MeshRenderer(MeshShape.Box, new Material("TapeLabel", new Color(0.85f, 0.8f, 0.7f)), new Vector3(0.15f, 0.002f, 0.05f)));
        var animator = tape.AddComponent(new Animator(IdleState, VHSMenu.StartTrigger));
        tape.AddComponent(new TapeInsertion { Animator = animator, OnTable = TapeOnTable, InSlot = TapeInSlot });
        return animator;
    }

    private static void BuildLamp(World world, SceneObject root, Material metal)
    {
        Blocks.Cylinder(world, root, "LampFoot", new Vector3(-1.3f, 0.02f, 1.0f), 0.3f, 0.04f, metal);
        Blocks.Cylinder(world, root, "LampPole", new Vector3(-1.3f, 0.7f, 1.0f), 0.04f, 1.4f, metal);
        Blocks.Cylinder(world, root, "LampShade", new Vector3(-1.3f, 1.45f, 1.0f), 0.4f, 0.3f, new Material("LampShade", new Color(0.95f, 0.7f, 0.4f)) { Emissive = true });
        var lights = world.CreateObject("Lights", root);
        lights.AddComponent(new LightingSetup { AmbientColor = new Color(0.06f, 0.05f, 0.06f), FogColor = Color.Black, FogDensity = 0.05f });
        world.CreateObject("LampLight", new Vector3(-1.3f, 1.35f, 0.8f), lights).AddComponent(new Light { Color = new Color(1f, 0.68f, 0.4f), Intensity = 2.2f, Range = 4.5f });
        world.CreateObject("ScreenGlow", new Vector3(0, 1.0f, 0.05f), lights).AddComponent(new Light { Color = new Color(0.45f, 0.55f, 1f), Intensity = 0.9f, Range = 2.5f });
    }

    /// <summary>
    /// The room's view draws until the menu's close-up, deeper, switches on over it. The close-up
    /// frames the television narrowly enough that the lamp's glowing shade stays out of the picture.
    /// </summary>
    private static SceneObject BuildCameras(World world, SceneObject root)
    {
        var room = world.CreateObject("RoomCamera", new Vector3(0.15f, 1.25f, -1.35f), root);
        room.Transform.LocalEulerAngles = new Vector3(14, -4, 0);
        room.AddComponent(new Camera { FieldOfView = 55f, FarClip = 30f });
        var close = world.CreateObject("MenuCamera", new Vector3(0, 1.0f, -0.45f), root);
        close.AddComponent(new Camera { FieldOfView = 42f, FarClip = 30f, Depth = 1 });
        close.SetActive(false);
        return close;
    }
}
