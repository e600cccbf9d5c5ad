/*
 * Assembles a playable test room in code: Build creates the objects in one pass, and the
 * components attached to them run the room afterwards. The shell, staircase and gallery hang under
 * one room object and take their measurements from shared constants, so the step sizes also decide
 * where the gallery begins. The player comes before the interface because the on-screen controls
 * take the controller that BuildPlayer returns. The class keeps fixed measurements and no record
 * of what it built, so a second call on the same world would add a second room.
 */
using System.Numerics;
using NightSeal.Content.Audio;
using NightSeal.Content.Building;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Scenes;
using NightSeal.Content.Text;
using NightSeal.Content.Textures;
using NightSeal.Engine.Character;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game;
using NightSeal.Game.State;

namespace NightSeal.Content.Showcase;

/// <summary>
/// A two-storey test room where every engine service shows at once: a capsule character walking on
/// the physics character mover, a mouse-look camera over its shoulder or at its eyes, lit walls, a
/// staircase to a gallery, and an interface button that plays a sound through the audio manager.
/// It shows the controls hint, and with touch controls the on-screen stick and look area.
/// </summary>
public static class TestRoomScene
{
    public const int BuildIndex = 12;
    public const string Name = "TestRoom";
    /// <summary>
    /// Set on the player and taken out of the camera's obstacle mask; the two uses must agree, or
    /// the player's own capsule could count as something blocking the view.
    /// </summary>
    public const int PlayerLayer = 8;

    /// <summary>The gallery's floor height.</summary>
    public const float UpperFloor = 3f;

    /// <summary>
    /// Must divide UpperFloor evenly for the top step to meet the gallery. 3 / 0.2 gives 15 steps
    /// ending at 3.0, whereas 0.35 would round to 9 steps ending at 3.15, above the gallery floor.
    /// </summary>
    public const float StepRise = 0.2f;
    /// <summary>
    /// Also sets the gallery's depth: 15 steps of 0.32 cover 4.8, from z = -3 to 1.8. At 0.6 the
    /// flight would reach the north wall at z = 6 and leave the gallery no depth.
    /// </summary>
    public const float StepRun = 0.32f;

    /// <summary>
    /// Distance from the room's centre to the inner face of each wall; the wall thickness is added
    /// outside it, so the clear floor is 12 by 12.
    /// </summary>
    private const float Half = 6f;
    private const float Height = 6f;
    private const float Wall = 0.2f;

    /// <summary>Where the staircase starts: its first step's front edge, rising along +z.</summary>
    public static readonly Vector3 StairFoot = new(4.2f, 0, -3f);

    public static void Build(World world)
    {
        PersistentObjects.Ensure(world);
        SceneAudio.Create(world);
        var room = world.CreateObject("TestRoom");
        BuildShell(world, room);
        BuildStairsAndGallery(world, room);
        BuildLighting(world);
        var controller = BuildPlayer(world);
        BuildInterface(world, controller);
    }

    private static void BuildShell(World world, SceneObject room)
    {
        var wallpaper = new Material("Wallpaper", new Color(0.95f, 0.9f, 0.85f), HouseTextures.Wallpaper) { TextureTileSize = 1.2f };
        var floor = new Material("Floorboards", Color.White, HouseTextures.Floorboards) { TextureTileSize = 2.4f };
        var plaster = new Material("Plaster", new Color(0.7f, 0.68f, 0.64f), HouseTextures.Plaster) { TextureTileSize = 2f };
        var wood = new Material("DarkWood", Color.White, HouseTextures.DarkWood) { TextureTileSize = 0.8f };
        // The outer width, 6 * 2 + 0.2 * 2 = 12.4. Floor, ceiling and the north and south walls
        // use it to cover the corners, while the east and west walls are only 12 long and fit
        // between them without overlapping.
        var span = Half * 2 + Wall * 2;
        // Boxes are placed by their centre, so a slab 0.2 thick centred at -0.1 has its top
        // exactly at y = 0, the level the furniture, stairs and player are measured from.
        Blocks.Box(world, room, "Floor", new Vector3(0, -0.1f, 0), new Vector3(span, 0.2f, span), floor);
        Blocks.Box(world, room, "Ceiling", new Vector3(0, Height + 0.1f, 0), new Vector3(span, 0.2f, span), plaster);
        Blocks.Box(world, room, "WallNorth", new Vector3(0, Height / 2, Half + Wall / 2), new Vector3(span, Height, Wall), wallpaper);
        Blocks.Box(world, room, "WallSouth", new Vector3(0, Height / 2, -Half - Wall / 2), new Vector3(span, Height, Wall), wallpaper);
        Blocks.Box(world, room, "WallEast", new Vector3(Half + Wall / 2, Height / 2, 0), new Vector3(Wall, Height, Half * 2), wallpaper);
        Blocks.Box(world, room, "WallWest", new Vector3(-Half - Wall / 2, Height / 2, 0), new Vector3(Wall, Height, Half * 2), wallpaper);
        Blocks.Box(world, room, "Pillar", new Vector3(-2f, Height / 2, 1f), new Vector3(0.5f, Height, 0.5f), wood);
        Blocks.Box(world, room, "Crate", new Vector3(-4f, 0.4f, -4f), new Vector3(0.8f, 0.8f, 0.8f), wood, yaw: 20f);
        Blocks.Table(world, room, "Table", new Vector3(1f, 0, -2f), new Vector3(1.4f, 0.06f, 0.8f), 0.78f, wood);
    }

    /// <summary>A straight flight of steps against the east wall up to a gallery along the north wall.</summary>
    private static void BuildStairsAndGallery(World world, SceneObject room)
    {
        var wood = new Material("StairWood", new Color(0.8f, 0.7f, 0.6f), HouseTextures.DarkWood) { TextureTileSize = 0.8f };
        var stairs = world.CreateObject("Stairs", room);
        // Rounded rather than cut off, because a float quotient landing just under 15 would
        // otherwise lose the top step.
        var count = (int)MathF.Round(UpperFloor / StepRise);
        for (var i = 0; i < count; i++)
        {
            // Each step is a solid block from the floor up to its own top, so there are no gaps
            // beneath the treads. For i = 0 the top is 0.2 and the centre 0.1; for i = 14 the top
            // is 3.0, level with the gallery.
            var top = (i + 1) * StepRise;
            Blocks.Box(world, stairs, $"Step{i + 1}", StairFoot + new Vector3(0, top / 2, (i + 0.5f) * StepRun), new Vector3(1.4f, top, StepRun), wood);
        }

        // The gallery begins where the last step ends: -3 + 15 * 0.32 = 1.8, leaving a depth of
        // 4.2 up to the north wall.
        var galleryStart = StairFoot.Z + count * StepRun;
        var galleryDepth = Half - galleryStart;
        Blocks.Box(world, room, "Gallery", new Vector3(0, UpperFloor - 0.1f, galleryStart + galleryDepth / 2), new Vector3(Half * 2, 0.2f, galleryDepth), wood);
        // Stops short of the stairs, whose 1.4 width around x = 4.2 starts at 3.5, so the way from
        // the top step onto the gallery stays open.
        const float railEnd = 3.3f;
        Blocks.Box(world, room, "Railing", new Vector3((-Half + railEnd) / 2, UpperFloor + 0.5f, galleryStart + 0.05f), new Vector3(railEnd + Half, 0.08f, 0.08f), wood);
        // Posts stand at x = -5.6, -4.4 and so on up to 2.8; the next, 4.0, would fall in the
        // stair opening. Each is 0.5 tall and ends at the height of the rail's centre.
        for (var x = -Half + 0.4f; x < railEnd; x += 1.2f)
        {
            Blocks.Box(world, room, "Baluster", new Vector3(x, UpperFloor + 0.25f, galleryStart + 0.05f), new Vector3(0.06f, 0.5f, 0.06f), wood);
        }
    }

    private static void BuildLighting(World world)
    {
        var setup = world.CreateObject("DynamicLighting");
        setup.AddComponent(new LightingSetup { AmbientColor = new Color(0.09f, 0.09f, 0.11f), FogDensity = 0.045f });
        world.CreateObject("Lamp", new Vector3(1f, 2.2f, -2f), setup).AddComponent(new Light { Color = new Color(1f, 0.7f, 0.42f), Intensity = 3f, Range = 9f });
        // Height is taken from the gallery floor, so this lamp follows a change of UpperFloor; the
        // stair lamp's height is a plain number and does not.
        world.CreateObject("GalleryLamp", new Vector3(-3f, UpperFloor + 2.2f, 4.5f), setup).AddComponent(new Light { Color = new Color(0.75f, 0.8f, 1f), Intensity = 2.2f, Range = 8f });
        world.CreateObject("StairLamp", new Vector3(4.5f, 3.5f, -1f), setup).AddComponent(new Light { Color = new Color(1f, 0.45f, 0.3f), Intensity = 1.6f, Range = 6f });
    }

    /// <summary>
    /// The player's origin is at the feet: collider and body are both 1.8 tall and raised by 0.9 to
    /// stand on it. A change of height has to be made in both, along with the visor and head
    /// offsets.
    /// </summary>
    private static ThirdPersonController BuildPlayer(World world)
    {
        var player = world.CreateObject("Player", new Vector3(-1.5f, 0.05f, -3f));
        player.Tag = Tags.Player;
        player.Layer = PlayerLayer;
        player.Transform.LocalEulerAngles = new Vector3(0, 20f, 0);
        player.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        player.AddComponent(new CharacterMover());
        var body = new Material("PlayerBody", new Color(0.35f, 0.4f, 0.5f));
        player.AddComponent(new MeshRenderer(MeshShape.Capsule, body, new Vector3(0.6f, 1.8f, 0.6f)) { Offset = new Vector3(0, 0.9f, 0) });
        var face = new Material("PlayerVisor", new Color(0.9f, 0.85f, 0.6f)) { Emissive = true };
        player.AddComponent(new MeshRenderer(MeshShape.Box, face, new Vector3(0.34f, 0.1f, 0.1f)) { Offset = new Vector3(0, 1.55f, 0.27f) });

        var head = world.CreateObject("Head", new Vector3(0, 1.6f, 0), player);
        // Offsets are relative to the head at 1.6, so the camera sits 1.85 above the feet, to the
        // right and 2.6 behind.
        var cameraObject = world.CreateObject("PlayerCamera", new Vector3(0.45f, 0.25f, -2.6f), head);
        cameraObject.AddComponent(new Camera { FieldOfView = 65f, NearClip = 0.05f, FarClip = 60f });
        var controller = player.AddComponent(new ThirdPersonController
        {
            CameraPivot = head,
            CameraObject = cameraObject,
            CameraObstacles = LayerMask.AllButIgnoreRaycast.Without(PlayerLayer),
            WalkSpeed = 2.5f,
            RunSpeed = 5f,
            HorizontalSensitivity = 0.75f,
            VerticalSensitivity = 0.75f,
        });
        // Has to share the object with the controller, since its Start looks there and throws when
        // it finds none.
        player.AddComponent(new TestRoomKeys());
        player.AddComponent(new CursorRelease());
        return controller;
    }

    /// <summary>The help line, the sound button, the controls hint and, for touch play, the on-screen controls.</summary>
    private static void BuildInterface(World world, ThirdPersonController controller)
    {
        var ink = new Color(0.95f, 0.92f, 0.85f);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var help = world.CreateObject("Help", canvas);
        help.AddComponent(RectTransform.Pinned(Anchors.TopLeft, new Vector2(20, 16), new Vector2(760, 40)));
        help.AddComponent(new TextLabel { Text = TextTable.Get(world, "TestRoomHint"), FontSize = 22, Color = ink, HorizontalAlignment = HorizontalAlignment.Left });

        var button = world.CreateObject("PlaySound", canvas);
        // Offsets count rightwards and downwards, so -20 moves the button in from the right edge
        // and 16 moves it down from the top.
        button.AddComponent(RectTransform.Pinned(Anchors.TopRight, new Vector2(-20, 16), new Vector2(220, 56)));
        button.AddComponent(new Image { Sprite = Sprites.Frame("Button", new Color(0.3f, 0.22f, 0.2f), new Color(0.55f, 0.45f, 0.3f), 220, 56) });
        var caption = world.CreateObject("Caption", button);
        caption.AddComponent(RectTransform.Stretched());
        caption.AddComponent(new TextLabel { Text = TextTable.Get(world, "TestRoomPlaySound"), FontSize = 26, Color = ink });
        // The audio manager is looked up at each click, not when the button is built; with no
        // instance the click does nothing.
        button.AddComponent(new Button()).Clicked.AddListener(() => AudioManager.Instance?.PlayEffect(SoundNames.PickUpItem));
        ControlsHint.Build(world, canvas);
        // Built on every device but switched on only with touch controls, the same flag that makes
        // TestRoomKeys leave the cursor unlocked.
        MobileControls.Build(world, canvas, controller).SetActive(world.Device.TouchControls);
    }
}
