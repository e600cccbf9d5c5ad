namespace NightSeal.Engine.Animation;

/// <summary>
/// The joint angles of a figure at one moment, in degrees. "Forward" angles swing a limb towards the
/// figure's front, "lean" tips the torso forward, "out" lifts an arm away from the body, "bend" folds
/// a knee or an elbow; yaw turns left or right (positive to the figure's right).
/// </summary>
public readonly record struct FigurePose
{
    /// <summary>Height of the hips above their rest height, in world units.</summary>
    public float Bob { get; init; }

    public float TorsoLean { get; init; }

    public float TorsoYaw { get; init; }

    public float HeadPitch { get; init; }

    public float HeadYaw { get; init; }

    public float LeftArmForward { get; init; }

    public float LeftArmOut { get; init; }

    public float LeftElbowBend { get; init; }

    public float RightArmForward { get; init; }

    public float RightArmOut { get; init; }

    public float RightElbowBend { get; init; }

    public float LeftLegForward { get; init; }

    public float LeftKneeBend { get; init; }

    public float RightLegForward { get; init; }

    public float RightKneeBend { get; init; }

    public static FigurePose Lerp(FigurePose from, FigurePose to, float t)
    {
        float L(float a, float b) => a + (b - a) * t;
        return new FigurePose
        {
            Bob = L(from.Bob, to.Bob),
            TorsoLean = L(from.TorsoLean, to.TorsoLean),
            TorsoYaw = L(from.TorsoYaw, to.TorsoYaw),
            HeadPitch = L(from.HeadPitch, to.HeadPitch),
            HeadYaw = L(from.HeadYaw, to.HeadYaw),
            LeftArmForward = L(from.LeftArmForward, to.LeftArmForward),
            LeftArmOut = L(from.LeftArmOut, to.LeftArmOut),
            LeftElbowBend = L(from.LeftElbowBend, to.LeftElbowBend),
            RightArmForward = L(from.RightArmForward, to.RightArmForward),
            RightArmOut = L(from.RightArmOut, to.RightArmOut),
            RightElbowBend = L(from.RightElbowBend, to.RightElbowBend),
            LeftLegForward = L(from.LeftLegForward, to.LeftLegForward),
            LeftKneeBend = L(from.LeftKneeBend, to.LeftKneeBend),
            RightLegForward = L(from.RightLegForward, to.RightLegForward),
            RightKneeBend = L(from.RightKneeBend, to.RightKneeBend),
        };
    }
}
