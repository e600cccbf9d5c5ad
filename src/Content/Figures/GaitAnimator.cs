using NightSeal.Engine.Animation;
using NightSeal.Engine.Character;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Figures;

/// <summary>
/// Sets the player's animator to standing, walking or running from how fast the controller was asked
/// to move, switching only when the gait changes (a trigger restarts the state's clock).
/// </summary>
public sealed class GaitAnimator : Component
{
    /// <summary>Faster than this share of the walking speed, the figure walks; past the walk, it runs.</summary>
    private const float MovingShare = 0.2f;

    private ThirdPersonController _controller = null!;
    private Animator _animator = null!;

    protected override void Start()
    {
        _controller = SceneObject.GetComponent<ThirdPersonController>() ?? throw new InvalidOperationException("The gait follows a ThirdPersonController on the same object.");
        _animator = SceneObject.GetComponent<Animator>() ?? throw new InvalidOperationException("The gait needs an Animator on the same object.");
    }

    protected override void Update()
    {
        var speed = _controller.Speed;
        var gait = speed <= _controller.WalkSpeed * MovingShare ? PlayerMotion.Idle
            : speed <= _controller.WalkSpeed + 0.01f ? PlayerMotion.Walking
            : PlayerMotion.Running;
        if (gait != _animator.CurrentState)
        {
            _animator.SetTrigger(gait);
        }
    }
}
