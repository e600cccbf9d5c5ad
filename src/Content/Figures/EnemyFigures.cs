using System.Numerics;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Figures;

/// <summary>
/// How the three enemies look: the hunter tall, thin and stooped with long arms and red eyes; the
/// captor squat and heavy, arms like clubs; the watcher a small robed figure with a swollen pale head
/// and cold white eyes.
/// </summary>
public static class EnemyFigures
{
    /// <summary>Gives an enemy object its animator with these states and a figure that moves with it.</summary>
    public static void Dress(SceneObject enemy, FigureBuild build, IReadOnlyList<string> states)
    {
        enemy.AddComponent(new Animator([.. states]));
        enemy.AddComponent(new FigureRenderer(build, EnemyMotion.Shared));
    }

    public static FigureBuild Hunter() => new()
    {
        Body = new Material("HunterBody", new Color(0.07f, 0.06f, 0.06f)),
        Skin = new Material("HunterSkin", new Color(0.55f, 0.52f, 0.5f)),
        Eyes = new Material("HunterEyes", new Color(1f, 0.15f, 0.08f)) { Emissive = true },
        Height = 2.15f,
        LegLength = 0.5f,
        ArmLength = 0.5f,
        ShoulderWidth = 0.4f,
        Bulk = 0.75f,
        HeadSize = 0.22f,
        HeadStretch = new Vector3(0.85f, 1.35f, 0.95f),
        Hunch = 14f,
        EyeSize = 0.035f,
    };

    public static FigureBuild Captor() => new()
    {
        Body = new Material("CaptorBody", new Color(0.24f, 0.2f, 0.14f)),
        Skin = new Material("CaptorSkin", new Color(0.42f, 0.45f, 0.32f)),
        Eyes = new Material("CaptorEyes", new Color(1f, 0.8f, 0.2f)) { Emissive = true },
        Height = 1.75f,
        LegLength = 0.36f,
        ArmLength = 0.46f,
        ShoulderWidth = 0.72f,
        Bulk = 1.9f,
        HeadSize = 0.3f,
        HeadStretch = new Vector3(1.25f, 0.85f, 1.1f),
        Hunch = 30f,
        EyeSize = 0.05f,
    };

    public static FigureBuild Watcher() => new()
    {
        Body = new Material("WatcherRobe", new Color(0.55f, 0.53f, 0.5f)),
        Skin = new Material("WatcherSkin", new Color(0.8f, 0.78f, 0.74f)),
        Eyes = new Material("WatcherEyes", new Color(0.75f, 0.9f, 1f)) { Emissive = true },
        Height = 1.45f,
        LegLength = 0.5f,
        ArmLength = 0.36f,
        ShoulderWidth = 0.34f,
        Bulk = 0.8f,
        HeadSize = 0.36f,
        HeadStretch = new Vector3(1f, 1.1f, 1f),
        Robed = true,
        EyeSize = 0.07f,
    };
}
