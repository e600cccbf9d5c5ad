using NightSeal.Engine.Character;
using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Showcase;

/// <summary>
/// The test room's extra keys: V switches between the eyes and the over-the-shoulder camera (the body
/// is hidden behind the eyes, or its visor would fill the view). With the mouse and keyboard the
/// cursor starts locked for mouse look; holding Tab frees it for the interface (<see cref="CursorRelease"/>).
/// </summary>
public sealed class TestRoomKeys : Component
{
    private ThirdPersonController _controller = null!;

    protected override void Start()
    {
        _controller = SceneObject.GetComponent<ThirdPersonController>() ?? throw new InvalidOperationException("The test room keys need a ThirdPersonController.");
        if (!World.Device.TouchControls)
        {
            World.Input.CursorLocked = true;
            World.Input.CursorVisible = false;
        }
    }

    protected override void Update()
    {
        if (World.Input.KeyPressed(Key.V))
        {
            _controller.FirstPerson = !_controller.FirstPerson;
            foreach (var body in SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                body.Enabled = !_controller.FirstPerson;
            }
        }
    }
}
