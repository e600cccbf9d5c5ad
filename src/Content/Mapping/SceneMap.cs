using NightSeal.Content.Imaging;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Mapping;

/// <summary>The floors of a built scene seen from above, as one PNG file: read, drawn and written.</summary>
public static class SceneMap
{
    public static void Write(World world, string path) => PngFile.Write(path, MapPainter.Paint(FloorPlanReader.Read(world)));
}
