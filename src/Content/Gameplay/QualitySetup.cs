using System.Numerics;
using NightSeal.Content.Showcase;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;
using NightSeal.Game.Items;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The graphic quality presets of a scene, wired once for the arena and the house: the live lamps
/// (which flicker) beside a still, baked-looking setup, the CRT pass, and a plain, untextured and
/// vertex-lit variant of each wall material for low quality. The quality manager picks among them when the scene starts.
/// </summary>
public static class QualitySetup
{
    /// <summary>The still setup's light: a bright even ambient and two soft lamps, cheap and steady.</summary>
    private static readonly Color BakedAmbient = new(0.32f, 0.29f, 0.28f);

    /// <summary>The three wall groups are the renderers of the house drawn in its wallpaper, its plaster and its wood.</summary>
    public static GraphicQualityManager Add(World world, SceneObject managers, SceneObject house, SceneObject liveLighting, CrtEffect crt, HouseMaterials materials)
    {
        var renderers = house.GetComponentsInChildren<MeshRenderer>().ToList();
        MeshRenderer[] WallsOf(Material material) => [.. renderers.Where(r => r.Material == material)];

        foreach (var lamp in liveLighting.GetComponentsInChildren<Light>().ToArray())
        {
            lamp.SceneObject.AddComponent(new LightFlicker { Amount = 0.2f });
        }

        var toggles = world.CreateObject("QualityToggles", managers);
        toggles.SetActive(false);
        Material[] possessed =
        [
            PossessedMaterials.Veined("FleshA", materials.Wallpaper),
            PossessedMaterials.Veined("FleshB", materials.Plaster),
            PossessedMaterials.Veined("FleshC", materials.Wood),
        ];
        return managers.AddComponent(new GraphicQualityManager
        {
            material1Medium = materials.Wallpaper,
            material2Medium = materials.Plaster,
            material3Medium = materials.Wood,
            material1Low = Plain(materials.Wallpaper),
            material2Low = Plain(materials.Plaster),
            material3Low = Plain(materials.Wood),
            possessedMaterial1Medium = possessed[0],
            possessedMaterial2Medium = possessed[1],
            possessedMaterial3Medium = possessed[2],
            possessedMaterial1Low = Plain(possessed[0]),
            possessedMaterial2Low = Plain(possessed[1]),
            possessedMaterial3Low = Plain(possessed[2]),
            wallsMaterial1 = WallsOf(materials.Wallpaper),
            wallsMaterial2 = WallsOf(materials.Plaster),
            wallsMaterial3 = WallsOf(materials.Wood),
            staticIlumination = BakedLighting(world, liveLighting),
            dynamicIlumination = liveLighting,
            graphicToggles = [.. Enumerable.Range(0, 3).Select(i => world.CreateObject($"Quality{i}", toggles).AddComponent(new Toggle()))],
            crtEffect = crt,
        });
    }

    /// <summary>The house's possession, over the same three wall groups and into the same possessed materials the quality presets swap.</summary>
    public static PossessedHouseTransformation Possession(SceneObject house, GraphicQualityManager quality) =>
        house.AddComponent(new PossessedHouseTransformation
        {
            possessedMaterial1 = quality.possessedMaterial1Medium,
            possessedMaterial2 = quality.possessedMaterial2Medium,
            possessedMaterial3 = quality.possessedMaterial3Medium,
            wallsMaterial1 = quality.wallsMaterial1,
            wallsMaterial2 = quality.wallsMaterial2,
            wallsMaterial3 = quality.wallsMaterial3,
        });

    /// <summary>
    /// The same surface without its texture, lit per vertex: what low quality draws. It takes the
    /// texture's average into its colour, or the bare tint would light up far brighter than the
    /// paper and wood it stands for.
    /// </summary>
    private static Material Plain(Material textured)
    {
        var average = textured.MainTexture is { } texture ? LitAverage(texture) : Color.White;
        var color = textured.Color;
        return new Material(textured.Name + "Plain", new Color(color.R * average.R, color.G * average.G, color.B * average.B, color.A)) { VertexLit = true };
    }

    /// <summary>A picture's average colour as it lights up: the renderer lights the squares of colours, so the squares are averaged.</summary>
    private static Color LitAverage(Texture texture)
    {
        var sum = Vector3.Zero;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var pixel = texture.GetPixel(x, y);
                var rgb = new Vector3(pixel.R, pixel.G, pixel.B);
                sum += rgb * rgb;
            }
        }

        var mean = Vector3.SquareRoot(sum / (texture.Width * texture.Height));
        return new Color(mean.X, mean.Y, mean.Z);
    }

    private static SceneObject BakedLighting(World world, SceneObject liveLighting)
    {
        var baked = world.CreateObject("StaticLighting");
        baked.AddComponent(new LightingSetup { AmbientColor = BakedAmbient, FogColor = Color.Black, FogDensity = 0.05f });
        var lamps = liveLighting.GetComponentsInChildren<Light>().Take(2).ToArray();
        foreach (var lamp in lamps)
        {
            world.CreateObject("BakedLamp", lamp.Transform.Position, baked).AddComponent(new Light { Type = LightType.Point, Color = lamp.Color, Intensity = lamp.Intensity * 0.8f, Range = lamp.Range * 1.5f });
        }

        baked.SetActive(false);
        return baked;
    }
}
