/*
 * Each helper creates a scene object, attaches its layout rectangle and then what it draws, so a
 * scene builds top down: a canvas first, then pieces parented to it or to each other. Nothing is
 * kept here between calls; the caller holds what it gets back.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Building;

/// <summary>Builds the interface pieces the scenes are made of: canvases, panels, labels and buttons.</summary>
public static class UiParts
{
    /// <summary>
    /// Takes no parent, unlike the other pieces, and stretches its rectangle instead of taking one.
    /// </summary>
    public static SceneObject Canvas(World world, string name, int sortOrder = 0)
    {
        var canvas = world.CreateObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        canvas.AddComponent(RectTransform.Stretched());
        return canvas;
    }

    /// <summary>
    /// The rectangle passed in becomes the panel's own component, so build a new one for each call.
    /// </summary>
    public static SceneObject Panel(World world, SceneObject parent, string name, RectTransform rect, Color color, Sprite? sprite = null)
    {
        var panel = world.CreateObject(name, parent);
        panel.AddComponent(rect);
        panel.AddComponent(new Image { Color = color, Sprite = sprite });
        return panel;
    }

    /// <summary>
    /// Returns the text component, not its object, which callers reach through SceneObject; a null
    /// colour gives white.
    /// </summary>
    public static TextLabel Label(World world, SceneObject parent, string name, RectTransform rect, string text, float fontSize, Color? color = null)
    {
        var label = world.CreateObject(name, parent);
        label.AddComponent(rect);
        return label.AddComponent(new TextLabel { Text = text, FontSize = fontSize, Color = color ?? Color.White });
    }

    /// <summary>A button with a caption; the component that owns it installs its click handler.</summary>
    public static Button Button(World world, SceneObject parent, string name, RectTransform rect, string caption, Color color, float fontSize = 30)
    {
        var buttonObject = Panel(world, parent, name, rect, color);
        var button = buttonObject.AddComponent(new Button());
        // Parented to the button and stretched, so the caption takes its area from the button's
        // rectangle.
        Label(world, buttonObject, "Caption", RectTransform.Stretched(), caption, fontSize);
        return button;
    }

    public static RectTransform Centered(Vector2 size, Vector2? offset = null) => RectTransform.Pinned(Anchors.Center, offset ?? Vector2.Zero, size);
}
