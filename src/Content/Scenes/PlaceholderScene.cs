using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Scenes;

/// <summary>A stand-in for a scene not yet built: its index and role on screen.</summary>
public static class PlaceholderScene
{
    public static SceneObject Build(World world, string role)
    {
        PersistentObjects.Ensure(world);
        var canvas = world.CreateObject("Canvas");
        var title = world.CreateObject("Title", canvas);
        title.AddComponent(new TextLabel { Text = $"Scene {world.SceneIndex}: {role}" });
        return canvas;
    }
}
