/*
 * Checks carrying a UI control with a held gamepad button, which acts as a drag at the middle of
 * the screen. The constructor sets up an icon that logs its drag events and a PadDrag component
 * that finds it through Source. Tests hold, tap or release the button, run frames and compare the
 * log.
 */
using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class PadDragTests
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly UiFixture _ui = new();
    private readonly List<string> _calls = new();
    private readonly Draggable _icon;
    private readonly PadDrag _drag;

    public PadDragTests()
    {
        // The icon lies far from the middle, so the logged positions show that the drag does not
        // use the icon's own place.
        var icon = _ui.Element("Icon", new Vector2(1100, 600), new Vector2(80, 80));
        icon.AddComponent(new Image());
        _icon = icon.AddComponent(new Draggable());
        _icon.DragStarted.AddListener(e => _calls.Add($"begin {e.Position}"));
        _icon.Dragged.AddListener(e => _calls.Add($"drag {e.Position}"));
        _icon.DragEnded.AddListener(e => _calls.Add($"end {e.Position}"));
        _drag = _ui.World.CreateObject("Carry").AddComponent(new PadDrag { Button = PadButton.North, Source = () => _icon });
        _ui.Host.Frame();
    }

    [Fact]
    public void Holding_the_button_drags_the_control_to_the_middle_of_the_screen_and_letting_go_ends_the_drag_there()
    {
        _ui.Host.HoldPad(PadButton.North);
        _ui.Host.Frame(3);
        _ui.Host.ReleasePad(PadButton.North);
        _ui.Host.Frame(2);

        // The first held frame sends begin and drag, the next two a drag each, and the release
        // only the end; the spare frame adds nothing.
        Assert.Equal([$"begin {Middle}", $"drag {Middle}", $"drag {Middle}", $"drag {Middle}", $"end {Middle}"], _calls);
    }

    [Theory]
    [InlineData("nothing to carry")]
    [InlineData("a group forbids it")]
    [InlineData("hidden")]
    public void A_press_with_no_usable_control_to_carry_carries_nothing_and_is_left_for_others(string why)
    {
        switch (why)
        {
            case "nothing to carry":
                _drag.Source = () => null;
                break;
            case "a group forbids it":
                _icon.SceneObject.AddComponent(new CanvasGroup { Interactable = false });
                break;
            default:
                _icon.SceneObject.SetActive(false);
                break;
        }

        var left = false;
        // Gathers over all frames whether the press was still readable by another component, which
        // shows that PadDrag did not use it up.
        _ui.World.CreateObject("After").AddComponent(new Input.InputReader(input => left |= input.PadPressed(PadButton.North)));
        _ui.Host.Frame();
        _ui.Host.TapPad(PadButton.North);

        Assert.Empty(_calls);
        Assert.True(left);
    }

    [Fact]
    public void A_control_that_goes_away_mid_carry_is_let_go_without_an_end()
    {
        _ui.Host.HoldPad(PadButton.North);
        _ui.Host.Frame();
        _icon.SceneObject.SetActive(false);
        _ui.Host.Frame();
        // The icon is back before the button is released, yet the dropped carry must neither
        // resume nor send an end.
        _icon.SceneObject.SetActive(true);
        _ui.Host.ReleasePad(PadButton.North);
        _ui.Host.Frame(2);

        Assert.Equal([$"begin {Middle}", $"drag {Middle}"], _calls);
    }
}
