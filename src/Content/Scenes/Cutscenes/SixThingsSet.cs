using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using static NightSeal.Content.Scenes.Cutscenes.SetPieces;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>The six things that close the seal laid out in a row on a black cloth, under a single weak lamp: the shot that names them.</summary>
internal static class SixThingsSet
{
    /// <summary>Where the first and the last of the six lie, left to right along the cloth.</summary>
    private static readonly Vector3 First = new(-1.05f, 0.8f, 0);
    private static readonly Vector3 Last = new(1.05f, 0.8f, 0);

    public static SceneObject Build(World world, HouseMaterials materials)
    {
        var set = Stage(world, "SixThings", new Color(0.04f, 0.035f, 0.04f), Color.Black, 0.12f);
        Room(world, set, new Vector3(6, 3, 6), materials.Wallpaper, materials.Floor, materials.Plaster);
        Blocks.Table(world, set, "Table", new Vector3(0, 0, 0.05f), new Vector3(2.8f, 0.06f, 0.9f), 0.78f, materials.Wood);
        Blocks.Box(world, set, "Cloth", new Vector3(0, 0.79f, 0.05f), new Vector3(2.6f, 0.02f, 0.7f), new Material("BlackCloth", new Color(0.05f, 0.04f, 0.05f)));
        var places = Enumerable.Range(0, 6).Select(i => Vector3.Lerp(First, Last, i / 5f)).ToArray();
        RitualThings.Lay(world, set, places);
        Lamp(world, set, "TableLamp", new Vector3(0.3f, 1.7f, -0.5f), new Color(0.8f, 0.75f, 0.7f), 2.4f, 3.5f);
        return set;
    }
}
