using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;

namespace NightSeal.Game.Tests.Frontend;

/// <summary>
/// The game scene's graphics as the quality manager meets them: a static and a dynamic lighting
/// setup (the static one on, as built), a running CRT effect, three grouped quality toggles and three
/// wall groups. Each group has a wall in the medium normal material, one in its own copy of the medium
/// possessed material, one in the low normal material and a door in a material of its own.
/// </summary>
internal sealed class QualityRig
{
    public QualityRig(World world)
    {
        World = world;
        Static = world.CreateObject("StaticLighting").AddComponent(new LightingSetup());
        Dynamic = world.CreateObject("DynamicLighting").AddComponent(new LightingSetup());
        Dynamic.SceneObject.SetActive(false);
        Crt = world.CreateObject("Crt").AddComponent(new CrtEffect());
        var group = world.CreateObject("QualityToggles").AddComponent(new ToggleGroup());
        Toggles = new[] { "Low", "Medium", "Ultra" }.Select(name => world.CreateObject(name).AddComponent(new Toggle { Group = group })).ToArray();
        Variants = Enumerable.Range(1, 3).Select(Group).ToArray();
        PossessedCopies = Variants.Select(v => new Material($"{v.PossessedMedium.Name} (Instance)", Color.Red)).ToArray();
        Walls = Variants.Zip(PossessedCopies, (v, copy) => new[] { Wall(v.NormalMedium), Wall(copy), Wall(v.NormalLow), Wall(new Material("Door", Color.White)) }).ToArray();
        Manager = world.CreateObject("GraphicQualityManager").AddComponent(new GraphicQualityManager
        {
            material1Low = Variants[0].NormalLow,
            material2Low = Variants[1].NormalLow,
            material3Low = Variants[2].NormalLow,
            material1Medium = Variants[0].NormalMedium,
            material2Medium = Variants[1].NormalMedium,
            material3Medium = Variants[2].NormalMedium,
            possessedMaterial1Low = Variants[0].PossessedLow,
            possessedMaterial2Low = Variants[1].PossessedLow,
            possessedMaterial3Low = Variants[2].PossessedLow,
            possessedMaterial1Medium = Variants[0].PossessedMedium,
            possessedMaterial2Medium = Variants[1].PossessedMedium,
            possessedMaterial3Medium = Variants[2].PossessedMedium,
            wallsMaterial1 = Walls[0],
            wallsMaterial2 = Walls[1],
            wallsMaterial3 = Walls[2],
            staticIlumination = Static.SceneObject,
            dynamicIlumination = Dynamic.SceneObject,
            graphicToggles = Toggles,
            crtEffect = Crt,
        });
    }

    public World World { get; }

    public LightingSetup Static { get; }

    public LightingSetup Dynamic { get; }

    public CrtEffect Crt { get; }

    public Toggle[] Toggles { get; }

    public WallVariants[] Variants { get; }

    /// <summary>Per group, the possessed wall's own copy of the medium possessed material.</summary>
    public Material[] PossessedCopies { get; }

    /// <summary>Per group: medium wall, possessed medium copy, low wall, door.</summary>
    public MeshRenderer[][] Walls { get; }

    public GraphicQualityManager Manager { get; }

    public IEnumerable<string> InfoLines => World.Log.Messages(LogLevel.Info);

    private static WallVariants Group(int number) => new(
        new Material($"Wall{number}Low", Color.White),
        new Material($"Wall{number}Medium", Color.White),
        new Material($"Possessed{number}Low", Color.Red),
        new Material($"Possessed{number}Medium", Color.Red));

    private MeshRenderer Wall(Material material) => World.CreateObject(material.Name).AddComponent(new MeshRenderer(MeshShape.Box, material));
}

internal sealed record WallVariants(Material NormalLow, Material NormalMedium, Material PossessedLow, Material PossessedMedium);
