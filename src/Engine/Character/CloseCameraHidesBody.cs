using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Character;

/// <summary>
/// Hides the character's own body while its camera has pulled in so close (backed against a wall,
/// standing in a doorway) or sits at the eyes, that the back of the head would fill the view; shows
/// it again once the camera backs off. Runs after the <see cref="ThirdPersonController"/> on the same
/// object has placed the camera for the frame.
/// </summary>
public sealed class CloseCameraHidesBody : Component
{
    /// <summary>Nearer to the pivot than this, in metres, the body is hidden.</summary>
    public float HideCloserThan { get; set; } = 1f;

    /// <summary>Whether the body is hidden after the last frame.</summary>
    public bool BodyHidden { get; private set; }

    private ThirdPersonController _controller = null!;
    private MeshRenderer[] _body = [];

    protected override void Start()
    {
        _controller = SceneObject.GetComponent<ThirdPersonController>()
            ?? throw new InvalidOperationException("The body hides from the camera of a ThirdPersonController on the same object.");
        _body = [.. SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
    }

    protected override void Update()
    {
        if (_controller.CameraObject is not { } camera)
        {
            return;
        }

        var hidden = camera.Transform.LocalPosition.Length() < HideCloserThan;
        if (hidden == BodyHidden)
        {
            return;
        }

        BodyHidden = hidden;
        foreach (var part in _body)
        {
            part.Enabled = !hidden;
        }
    }
}
