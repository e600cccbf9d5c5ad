using NightSeal.Engine.Animation;
using NightSeal.Engine.Rendering;

namespace NightSeal.Content.Figures;

/// <summary>
/// How the family looks in the cutscenes: the father tall in a dark suit, the mother in a long wine-red
/// dress, the brother a thin boy in a dark jumper, and the old maid stooped in her grey dress. Their
/// eyes are plain and dark: only the demons' eyes glow.
/// </summary>
public static class FamilyFigures
{
    private static readonly Material Skin = new("FamilySkin", new Color(0.72f, 0.6f, 0.52f));
    private static readonly Material Eyes = new("FamilyEyes", new Color(0.06f, 0.05f, 0.05f));

    public static FigureBuild Father() => new()
    {
        Body = new Material("FatherSuit", new Color(0.2f, 0.18f, 0.17f)),
        Skin = Skin,
        Eyes = Eyes,
        Height = 1.84f,
        ShoulderWidth = 0.46f,
        Bulk = 1.1f,
        Hunch = 4f,
        EyeSize = 0.025f,
    };

    public static FigureBuild Mother() => new()
    {
        Body = new Material("MotherDress", new Color(0.38f, 0.08f, 0.1f)),
        Skin = Skin,
        Eyes = Eyes,
        Height = 1.68f,
        ShoulderWidth = 0.36f,
        Bulk = 0.85f,
        HeadSize = 0.22f,
        Robed = true,
        EyeSize = 0.022f,
    };

    public static FigureBuild Brother() => new()
    {
        Body = new Material("BrotherJumper", new Color(0.14f, 0.18f, 0.26f)),
        Skin = Skin,
        Eyes = Eyes,
        Height = 1.55f,
        ShoulderWidth = 0.34f,
        Bulk = 0.8f,
        HeadSize = 0.23f,
        Hunch = 10f,
        EyeSize = 0.022f,
    };

    public static FigureBuild Maid() => new()
    {
        Body = new Material("MaidDress", new Color(0.36f, 0.36f, 0.38f)),
        Skin = Skin,
        Eyes = Eyes,
        Height = 1.58f,
        ShoulderWidth = 0.38f,
        Bulk = 1f,
        HeadSize = 0.23f,
        Hunch = 16f,
        Robed = true,
        EyeSize = 0.022f,
    };
}
