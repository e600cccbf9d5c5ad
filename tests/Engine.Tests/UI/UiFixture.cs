using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

/// <summary>A world with a screen canvas and helpers to put elements on it.</summary>
internal sealed class UiFixture
{
    /// <param name="overlays">Systems that step before the interface, as an overlay that blocks input does.</param>
    public UiFixture(int screenWidth = 1280, int screenHeight = 720, params IWorldSystem[] overlays)
    {
        World = new World(new WorldOptions { Seed = 1, Device = new DeviceInfo { ScreenWidth = screenWidth, ScreenHeight = screenHeight } });
        foreach (var system in overlays)
        {
            World.AddSystem(system);
        }

        World.AddSystem(new UiSystem());
        Host = new HeadlessHost(World);
        Canvas = World.CreateObject("Canvas").AddComponent(new Canvas());
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    /// <summary>A pinned element at a top-left position and size, in reference units.</summary>
    public SceneObject Element(string name, Vector2 topLeft, Vector2 size, SceneObject? parent = null)
    {
        var element = World.CreateObject(name, parent ?? Canvas.SceneObject);
        element.AddComponent(RectTransform.Pinned(Anchors.TopLeft, topLeft, size));
        return element;
    }

    /// <summary>An image with a button that counts its clicks into the list.</summary>
    public Button Button(string name, Vector2 topLeft, Vector2 size, List<string> clicks, SceneObject? parent = null)
    {
        var element = Element(name, topLeft, size, parent);
        element.AddComponent(new Image());
        var button = element.AddComponent(new Button());
        button.Clicked.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>Window pixels of a point given in reference units.</summary>
    public Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    public void Press(Vector2 screenPoint)
    {
        Host.MovePointer(screenPoint);
        Host.Input.PrimaryDown = true;
        Host.Frame();
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Host.MovePointer(screenPoint);
        Host.Frame();
    }

    public void Release()
    {
        Host.Input.PrimaryDown = false;
        Host.Frame();
    }

    public List<UiElement> Elements()
    {
        var elements = new List<UiElement>();
        new UiTree().Collect(World, elements);
        return elements;
    }
}
