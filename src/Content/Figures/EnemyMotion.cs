using NightSeal.Engine.Animation;
using NightSeal.Game;

namespace NightSeal.Content.Figures;

/// <summary>
/// How the enemies move in each of their animator states, as a pose for the time since the state
/// began. State names are matched without regard to case; a state with no motion of its own stands idle.
/// </summary>
public sealed class EnemyMotion : IFigureMotion
{
    public static readonly EnemyMotion Shared = new();

    private static readonly Dictionary<string, Func<float, FigurePose>> ByState = new(StringComparer.OrdinalIgnoreCase)
    {
        [AnimationTriggers.Idle] = Gaits.Idle,
        [AnimationTriggers.Walking] = t => Gaits.Gait(t, cadence: 0.9f, stride: 24f, kneeBend: 30f, lean: 4f, armSwing: 18f, armReach: 0f, bob: 0.03f),
        [AnimationTriggers.Alert] = Alert,
        [AnimationTriggers.Search] = Search,
        [AnimationTriggers.Hunt] = t => Gaits.Gait(t, cadence: 1.6f, stride: 40f, kneeBend: 65f, lean: 24f, armSwing: 14f, armReach: 70f, bob: 0.07f),
        [AnimationTriggers.Frozen] = Frozen,
        [AnimationTriggers.Attack] = Attack,
    };

    /// <summary>The pose of a figure that has been in <paramref name="state"/> for <paramref name="time"/> seconds.</summary>
    public FigurePose Evaluate(string state, float time) =>
        ByState.TryGetValue(state, out var pose) ? pose(time) : Gaits.Idle(time);

    public bool HasMotion(string state) => ByState.ContainsKey(state);

    /// <summary>A brisk walk towards a noise, head up and snapping from side to side.</summary>
    private static FigurePose Alert(float t) =>
        Gaits.Gait(t, cadence: 1.2f, stride: 30f, kneeBend: 40f, lean: 12f, armSwing: 20f, armReach: 10f, bob: 0.04f) with
        {
            HeadPitch = -12f,
            HeadYaw = 35f * MathF.Sin(t * 2.3f) * MathF.Abs(MathF.Sin(t * 0.9f)),
        };

    /// <summary>A slow, careful walk with the head sweeping the room and one hand feeling ahead.</summary>
    private static FigurePose Search(float t) =>
        Gaits.Gait(t, cadence: 0.55f, stride: 16f, kneeBend: 22f, lean: 14f, armSwing: 6f, armReach: 0f, bob: 0.02f) with
        {
            HeadYaw = 50f * MathF.Sin(t * 0.8f),
            HeadPitch = 8f,
            RightArmForward = 55f + 8f * MathF.Sin(t * 1.3f),
            RightElbowBend = 30f,
        };

    /// <summary>Seized stiff, arms thrown up before the face, trembling.</summary>
    private static FigurePose Frozen(float t)
    {
        var tremble = 1.5f * MathF.Sin(t * 47f);
        return new FigurePose
        {
            TorsoLean = -8f + tremble,
            HeadPitch = -18f,
            HeadYaw = tremble,
            LeftArmForward = 110f + tremble,
            LeftArmOut = 25f,
            LeftElbowBend = 95f,
            RightArmForward = 105f - tremble,
            RightArmOut = 25f,
            RightElbowBend = 100f,
            LeftLegForward = 8f,
            RightLegForward = -6f,
            RightKneeBend = 10f,
        };
    }

    /// <summary>Lunging forward, both arms clawing at what is in front.</summary>
    private static FigurePose Attack(float t)
    {
        var claw = MathF.Sin(t * 7f);
        return new FigurePose
        {
            Bob = -0.05f,
            TorsoLean = 28f + 4f * claw,
            HeadPitch = -20f,
            LeftArmForward = 85f + 25f * claw,
            LeftArmOut = 18f,
            LeftElbowBend = 25f + 20f * MathF.Max(0f, claw),
            RightArmForward = 85f - 25f * claw,
            RightArmOut = 18f,
            RightElbowBend = 25f + 20f * MathF.Max(0f, -claw),
            LeftLegForward = 25f,
            LeftKneeBend = 35f,
            RightLegForward = -20f,
            RightKneeBend = 15f,
        };
    }
}
