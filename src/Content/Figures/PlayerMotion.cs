using NightSeal.Engine.Animation;

namespace NightSeal.Content.Figures;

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
