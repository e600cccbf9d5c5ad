using System.Numerics;
using BenchmarkDotNet.Attributes;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Bench.UI;

/// <summary>
/// The interface's share of a frame with a busy screen: 12 panels of 10 captioned buttons and an
/// inventory row of 10 slots in a layout (about 270 graphics), the pointer moving over the buttons.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private readonly List<UiElement> _elements = new();
    private readonly UiTree _tree = new();
    private readonly InputFrame _input = new();
    private World _world = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        using (_world.Batch())
        {
            var canvas = _world.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            for (var p = 0; p < 12; p++)
            {
                var panel = _world.CreateObject($"Panel{p}", canvas);
                panel.AddComponent(RectTransform.Pinned(Anchors.TopLeft, new Vector2(p % 4 * 320, p / 4 * 200), new Vector2(300, 190)));
                panel.AddComponent(new Image());
                for (var b = 0; b < 10; b++)
                {
                    var button = _world.CreateObject($"Button{p}.{b}", panel);
                    button.AddComponent(RectTransform.Pinned(Anchors.TopLeft, new Vector2(b % 2 * 150, b / 2 * 38), new Vector2(140, 34)));
                    button.AddComponent(new Image());
                    button.AddComponent(new Button());
                    _world.CreateObject("Caption", button).AddComponent(new TextLabel { Text = "Botão" });
                }
            }

            var row = _world.CreateObject("Inventory", canvas);
            row.AddComponent(RectTransform.Pinned(Anchors.Bottom, Vector2.Zero, new Vector2(1000, 100)));
            row.AddComponent(new HorizontalLayoutGroup { Spacing = 8 });
            for (var s = 0; s < 10; s++)
            {
                var slot = _world.CreateObject($"Slot{s}", row);
                slot.AddComponent(new RectTransform { SizeDelta = new Vector2(90, 90) });
                slot.AddComponent(new Image());
                slot.AddComponent(new Draggable());
            }
        }

        _world.Step(1f / 60f);
    }

    /// <summary>A whole world frame: layouts, hit-testing and routing (nothing else runs in this world).</summary>
    [Benchmark]
    public void Frame()
    {
        _frame++;
        _input.PointerPosition = new Vector2(_frame * 7 % 1280, _frame * 3 % 600);
        _world.Step(1f / 60f, _input);
    }

    /// <summary>What the renderer walks each drawn frame.</summary>
    [Benchmark]
    public int Collect()
    {
        _tree.Collect(_world, _elements);
        return _elements.Count;
    }
}
