using NightSeal.Engine.Animation;

namespace NightSeal.Content.Figures;

/// <summary>The ways of standing and walking every figure shares, tuned by each motion to its character.</summary>
internal static class Gaits
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Standing, breathing, the head wandering slowly.</summary>
    public static FigurePose Idle(float t)
    {
        var breath = MathF.Sin(t * 1.4f);
        return new FigurePose
        {
            Bob = 0.01f * breath,
            TorsoLean = 3f + 2f * breath,
            HeadPitch = 4f + 3f * MathF.Sin(t * 0.5f),
            HeadYaw = 14f * MathF.Sin(t * 0.35f),
            LeftArmForward = 3f * MathF.Sin(t * 1.1f),
            LeftArmOut = 6f,
            LeftElbowBend = 8f,
            RightArmForward = -3f * MathF.Sin(t * 1.1f),
            RightArmOut = 6f,
            RightElbowBend = 8f,
        };
    }

    /// <summary>A walk or run: legs swinging in opposition, knees folding on the back swing, arms against the legs.</summary>
    public static FigurePose Gait(float t, float cadence, float stride, float kneeBend, float lean, float armSwing, float armReach, float bob)
    {
        var phase = t * cadence * Tau;
        var swing = MathF.Sin(phase);
        return new FigurePose
        {
            Bob = bob * MathF.Abs(MathF.Cos(phase)),
            TorsoLean = lean,
            TorsoYaw = 6f * swing,
            HeadPitch = -lean * 0.6f,
            LeftLegForward = stride * swing,
            LeftKneeBend = kneeBend * MathF.Max(0f, -MathF.Cos(phase)),
            RightLegForward = -stride * swing,
            RightKneeBend = kneeBend * MathF.Max(0f, MathF.Cos(phase)),
            LeftArmForward = armReach - armSwing * swing,
            LeftArmOut = 8f,
            LeftElbowBend = 15f + armReach * 0.3f,
            RightArmForward = armReach + armSwing * swing,
            RightArmOut = 8f,
            RightElbowBend = 15f + armReach * 0.3f,
        };
    }
}
