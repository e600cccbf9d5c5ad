using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// Runs the user interface inside the world's frame. Before the components update it re-places
/// changed layouts, hit-tests the pointer against the active canvases and sends clicks and drags;
/// when the interface used the pointer it marks it consumed, so the 3D world ignores it. While a
/// full-screen overlay blocks input it leaves the pointer alone. After the frame's updates it
/// re-places layouts again, so what is drawn matches what the components left.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    private readonly List<UiElement> _elements = new();
    private readonly UiTree _tree = new();
    private readonly PointerRouter _router = new();
    private readonly List<HorizontalLayoutGroup> _layouts = new();

    public SystemOrder Order => SystemOrder.Interface;

    public void BeforeUpdate(World world)
    {
        RefreshLayouts(world);
        if (world.Input.IsBlocked)
        {
            return;
        }

        _tree.Collect(world, _elements);
        if (_router.Step(world, _elements))
        {
            world.Input.ConsumePointer();
        }
    }

    public void Simulate(World world, float deltaTime) => RefreshLayouts(world);

    /// <summary>
    /// The object the pointer would hit at a window point, as the interface stood when this frame's
    /// pointer input was handled: the front-most pointer target there, or null.
    /// </summary>
    public SceneObject? PointerTargetAt(Vector2 screenPoint) => PointerRouter.FrontMost(_elements, screenPoint)?.Graphic.SceneObject;

    public void SceneUnloaded(World world) => _router.Reset();

    private void RefreshLayouts(World world)
    {
        world.FindComponents(_layouts);
        foreach (var layout in _layouts)
        {
            layout.RefreshIfChanged();
        }
    }
}
