using NightSeal.Engine.Character;
using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Showcase;

/// <summary>
/// The test room's extra keys: V switches between the eyes and the over-the-shoulder camera (the body
/// is hidden behind the eyes, or its visor would fill the view), Tab frees the cursor for the interface
/// (the look stops) and locks it again.
/// </summary>
public sealed class TestRoomKeys : Component
{
    private ThirdPersonController _controller = null!;

    protected override void Start()
    {
        _controller = SceneObject.GetComponent<ThirdPersonController>() ?? throw new InvalidOperationException("The test room keys need a ThirdPersonController.");
        SetCursorLocked(true);
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.KeyPressed(Key.Tab))
        {
            SetCursorLocked(!input.CursorLocked);
        }

        if (input.KeyPressed(Key.V))
        {
            _controller.FirstPerson = !_controller.FirstPerson;
            foreach (var body in SceneObject.GetComponents<MeshRenderer>())
            {
                body.Enabled = !_controller.FirstPerson;
            }
        }
    }

    private void SetCursorLocked(bool locked)
    {
        World.Input.CursorLocked = locked;
        World.Input.CursorVisible = !locked;
        _controller.LookLocked = !locked;
    }
}
