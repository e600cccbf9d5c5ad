using NightSeal.Content;
using NightSeal.Content.Mapping;
using NightSeal.Engine.Hosting;

namespace NightSeal.Desktop;

/// <summary>
/// <c>--map FILE</c>: builds the scene in a world of its own without a window and writes its floors,
/// seen from above, as a PNG. Prints the file's full path; a file it cannot write is one error line.
/// </summary>
internal static class MapCommand
{
    public static int Run(string scene, string path, TextWriter output, TextWriter errors)
    {
        var world = GameWorld.Create();
        if (SceneArgument.Resolve(world.Catalog, scene, errors) is not { } index)
        {
            return 2;
        }

        new HeadlessHost(world).LoadScene(index);
        try
        {
            SceneMap.Write(world, path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"NightSeal: could not write the map to {path}: {exception.Message}");
            return 1;
        }

        output.WriteLine(Path.GetFullPath(path));
        return 0;
    }
}
