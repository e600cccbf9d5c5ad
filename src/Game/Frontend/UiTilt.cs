using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Frontend;

/// <summary>Tilts an interface element with the look axes, set afresh every frame so it follows them without lag.</summary>
public sealed class UiTilt : Component
{
    public Transform uiElementToTilt = null!;

    /// <summary>Degrees of tilt per unit of axis value.</summary>
    public float tiltSensitivity = 0.5f;

    protected override void Update()
    {
        var x = World.Input.Axis(InputState.CameraXAxis);
        var y = World.Input.Axis(InputState.CameraYAxis);
        uiElementToTilt.Rotation = Euler.ToRotation(y * tiltSensitivity, 0, -(x * tiltSensitivity));
    }
}
