using System.Globalization;
using System.Numerics;
using NightSeal.Content.Text;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Scenes;

/// <summary>A stand-in for a scene not yet built: its index and role (a text table key), large in the middle of the screen.</summary>
public static class PlaceholderScene
{
    /// <summary>The stand-in, leading on to another scene after a few seconds or at once on a click or a key when given one.</summary>
    public static SceneObject Build(World world, string roleKey, int? leadsTo = null)
    {
        PersistentObjects.Ensure(world);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var title = world.CreateObject("Title", canvas);
        title.AddComponent(RectTransform.Pinned(Anchors.Center, Vector2.Zero, new Vector2(1200, 120)));
        title.AddComponent(new TextLabel { Text = string.Format(CultureInfo.InvariantCulture, TextTable.Get(world, "PlaceholderTitle"), world.SceneIndex, TextTable.Get(world, roleKey)), FontSize = 64 });
        if (leadsTo is { } next)
        {
            canvas.AddComponent(new SceneAdvance { nextScene = next });
        }

        return canvas;
    }

    /// <summary>A label for the play clock, at the top centre of the canvas.</summary>
    public static TextLabel AddClockLabel(World world, SceneObject canvas)
    {
        var clock = world.CreateObject("Clock", canvas);
        clock.AddComponent(RectTransform.Pinned(Anchors.Top, new Vector2(0, 24), new Vector2(400, 60)));
        return clock.AddComponent(new TextLabel { FontSize = 44 });
    }
}
