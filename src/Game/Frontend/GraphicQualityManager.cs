using System.Globalization;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Game.Frontend;

/// <summary>
/// Applies the quality chosen in the menu when the game scene starts, and the one the settings page
/// picks during play: which lighting setup is live, whether the CRT effect runs, and the low or
/// medium variant of the wall materials. Also gives the CRT effect the screen's size.
/// </summary>
public sealed class GraphicQualityManager : Component, IChecksSceneData
{
    public Material material1Low = null!;
    public Material material2Low = null!;
    public Material material3Low = null!;
    public Material material1Medium = null!;
    public Material material2Medium = null!;
    public Material material3Medium = null!;
    public Material possessedMaterial1Low = null!;
    public Material possessedMaterial2Low = null!;
    public Material possessedMaterial3Low = null!;
    public Material possessedMaterial1Medium = null!;
    public Material possessedMaterial2Medium = null!;
    public Material possessedMaterial3Medium = null!;
    public MeshRenderer[] wallsMaterial1 = [];
    public MeshRenderer[] wallsMaterial2 = [];
    public MeshRenderer[] wallsMaterial3 = [];
    public SceneObject staticIlumination = null!;
    public SceneObject dynamicIlumination = null!;

    /// <summary>Index 0 = low, 1 = medium, 2 = ultra.</summary>
    public Toggle[] graphicToggles = new Toggle[3];

    public CrtEffect crtEffect = null!;

    private IEnumerable<WallGroup> Groups =>
    [
        new(wallsMaterial1, material1Low, material1Medium, possessedMaterial1Low, possessedMaterial1Medium),
        new(wallsMaterial2, material2Low, material2Medium, possessedMaterial2Low, possessedMaterial2Medium),
        new(wallsMaterial3, material3Low, material3Medium, possessedMaterial3Low, possessedMaterial3Medium),
    ];

    protected override void Start()
    {
        SetNativeResolution();
        ApplyGraphicQuality();
    }

    /// <summary>The quality chosen for the run, with its toggle switched on; a value that is none of the three does nothing.</summary>
    public void ApplyGraphicQuality()
    {
        var quality = ChosenQuality;
        if (Enum.IsDefined(quality))
        {
            ChangeQualityTo(quality);
            graphicToggles[(int)quality].IsOn = true;
        }
    }

    /// <summary>One of the three presets, as the settings page of play picks it.</summary>
    public void ChangeQualityTo(GraphicQuality quality)
    {
        switch (quality)
        {
            case GraphicQuality.ULTRA:
                ChangeQualityToUltra();
                break;
            case GraphicQuality.MEDIUM:
                ChangeQualityToMedium();
                break;
            case GraphicQuality.LOW:
                ChangeQualityToLow();
                break;
        }
    }

    public void ChangeQualityToLow()
    {
        World.Log.Info("LOW QUALITY");
        UseLighting(dynamicLighting: true);
        crtEffect.Enabled = false;
        foreach (var group in Groups)
        {
            group.Swap(toLow: true);
        }
    }

    public void ChangeQualityToMedium()
    {
        World.Log.Info("MEDIUM QUALITY");
        UseLighting(dynamicLighting: false);
        crtEffect.Enabled = true;
        foreach (var group in Groups)
        {
            group.Swap(toLow: false);
        }
    }

    /// <summary>Medium with the dynamic lighting.</summary>
    public void ChangeQualityToUltra()
    {
        World.Log.Info("ULTRA QUALITY");
        ChangeQualityToMedium();
        UseLighting(dynamicLighting: true);
    }

    public void SetNativeResolution()
    {
        var width = World.Device.ScreenWidth;
        var height = World.Device.ScreenHeight;
        crtEffect.DisplayWidth = width;
        crtEffect.DisplayHeight = height;
        World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Resolution: {width} x {height}"));
    }

    public IEnumerable<string> SceneDataProblems()
    {
        if (graphicToggles.Length != 3)
        {
            yield return $"has {graphicToggles.Length} quality toggles instead of three (low, medium, ultra).";
        }

        foreach (var problem in Groups.SelectMany(g => g.NameClashes()))
        {
            yield return problem;
        }
    }

    private void UseLighting(bool dynamicLighting)
    {
        staticIlumination.SetActive(!dynamicLighting);
        dynamicIlumination.SetActive(dynamicLighting);
    }

    /// <summary>One group of walls with the low and medium variants of its normal and possessed material.</summary>
    private sealed record WallGroup(MeshRenderer[] Walls, Material NormalLow, Material NormalMedium, Material PossessedLow, Material PossessedMedium)
    {
        public void Swap(bool toLow)
        {
            foreach (var wall in Walls)
            {
                // A renderer may report its own copy of a material, named after it with a suffix: hence containment.
                Replace(wall, toLow ? NormalMedium : NormalLow, toLow ? NormalLow : NormalMedium);
                Replace(wall, toLow ? PossessedMedium : PossessedLow, toLow ? PossessedLow : PossessedMedium);
            }
        }

        /// <summary>Names are matched by containment, so a possessed name holding a normal one would swap possessed walls to normal.</summary>
        public IEnumerable<string> NameClashes() =>
            from possessed in new[] { PossessedLow, PossessedMedium }
            from normal in new[] { NormalLow, NormalMedium }
            where possessed is not null && normal is not null && possessed.Name.Contains(normal.Name, StringComparison.Ordinal)
            select $"the possessed material '{possessed.Name}' has the name of '{normal.Name}' in its own, so possessed walls would be taken for normal ones.";

        private static void Replace(MeshRenderer wall, Material from, Material to)
        {
            if (wall.Material?.Name.Contains(from.Name, StringComparison.Ordinal) == true)
            {
                wall.Material = to;
            }
        }
    }
}
