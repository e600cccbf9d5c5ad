using System.Numerics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Game.Frontend;

/// <summary>Spins its interface element about the axis out of the screen, by game time, so a pause stops it.</summary>
public sealed class UiItemRotate : Component
{
    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float rotationSpeed = 60f;

    /// <summary>The element's own rectangle, taken when the component starts.</summary>
    public RectTransform rectTransform = null!;

    protected override void Start() => rectTransform = SceneObject.GetComponent<RectTransform>()!;

    protected override void Update()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * World.Time.DeltaTime * MathF.PI / 180f);
        // Normalised, or a menu left spinning for minutes drifts into a stretched element.
        rectTransform.Transform.LocalRotation = Quaternion.Normalize(rectTransform.Transform.LocalRotation * turn);
    }
}
