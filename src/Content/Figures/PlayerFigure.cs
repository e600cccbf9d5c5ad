using NightSeal.Engine.Animation;
using NightSeal.Engine.Character;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Figures;

/// <summary>
/// The player's body: a young man in a dark blue coat, standing, walking or running as the controls
/// move him. His eyes are plain: only the demons' eyes glow.
/// </summary>
public static class PlayerFigure
{
    public static FigureBuild Build() => new()
    {
        Body = new Material("PlayerCoat", new Color(0.2f, 0.22f, 0.3f)),
        Skin = new Material("PlayerSkin", new Color(0.7f, 0.58f, 0.5f)),
        Eyes = new Material("PlayerEyes", new Color(0.06f, 0.05f, 0.05f)),
        Height = 1.78f,
        ShoulderWidth = 0.44f,
        Bulk = 1.05f,
        HeadSize = 0.23f,
        Hunch = 3f,
        EyeSize = 0.022f,
    };

    /// <summary>Gives the player's object its animator, the figure, and the gait that follows the controller.</summary>
    public static void Dress(SceneObject player)
    {
        player.AddComponent(new Animator([.. PlayerMotion.States]));
        player.AddComponent(new FigureRenderer(Build(), PlayerMotion.Shared));
        player.AddComponent(new GaitAnimator());
    }
}

/// <summary>How the player's figure moves in each of its states.</summary>
public sealed class PlayerMotion : IFigureMotion
{
    public const string Idle = "Idle";
    public const string Walking = "Walking";
    public const string Running = "Running";

    public static readonly PlayerMotion Shared = new();

    /// <summary>The animator's states, the one it starts in first.</summary>
    public static readonly IReadOnlyList<string> States = [Idle, Walking, Running];

    public FigurePose Evaluate(string state, float time) => state switch
    {
        Walking => Gaits.Gait(time, cadence: 0.95f, stride: 26f, kneeBend: 32f, lean: 3f, armSwing: 20f, armReach: 0f, bob: 0.03f),
        // A frightened sprint: bent low, arms pumping.
        Running => Gaits.Gait(time, cadence: 1.55f, stride: 42f, kneeBend: 70f, lean: 16f, armSwing: 38f, armReach: 8f, bob: 0.06f),
        _ => Gaits.Idle(time),
    };

    public bool HasMotion(string state) => States.Contains(state);
}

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
