using NightSeal.Content;
using NightSeal.Engine.Scene;

namespace NightSeal.Desktop;

/// <summary>The scene the command line names, or the message that lists the ones there are.</summary>
internal static class SceneArgument
{
    public static int? Resolve(SceneCatalog catalog, string scene, TextWriter errors)
    {
        var index = GameWorld.ResolveScene(catalog, scene);
        if (index is null)
        {
            errors.WriteLine($"NightSeal: no scene '{scene}'. Scenes: {string.Join(", ", catalog.Entries.Select(e => $"{e.Index} {e.Name}"))}.");
        }

        return index;
    }
}
