/*
 * Builds a body out of primitive meshes on a tree of joint objects, then turns those joints every
 * frame to match a pose. Creation runs BuildParts, which fills the joint table and the resting hip
 * height, and then Apply, which needs both. Each Update reads state and time from the animator,
 * asks the motion for a pose, mixes it with the pose held when the state last changed, and passes
 * the result to Apply. Sizes are read from the build once, at creation; only the hip position and
 * the joint rotations change afterwards.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Animation;

/// <summary>
/// A figure of primitive shapes on its object (feet at the object's origin, facing +z) that moves
/// with the animator on the same object: each frame its motion's pose for the animator's state and
/// state time is put on the joints, blending from the previous pose for a moment after every trigger.
/// The joints are child objects with mesh renderers, so the figure is drawn like anything else.
/// </summary>
public sealed class FigureRenderer : Component
{
    /// <summary>
    /// Game seconds, measured on the state's own clock, over which a new state's pose takes over
    /// from the old one.
    /// </summary>
    public const float BlendSeconds = 0.3f;

    /// <summary>
    /// Keyed by the exact names BuildParts passes to Joint; Apply looks them up by literal, so a
    /// renamed joint must change in both places.
    /// </summary>
    private readonly Dictionary<string, Transform> _joints = new(StringComparer.Ordinal);
    private Animator? _animator;
    /// <summary>
    /// Null until the first Update, so that frame counts as a state change and blends from the pose
    /// set at creation.
    /// </summary>
    private string? _poseState;
    private float _poseStateTime;
    private FigurePose _blendFrom;
    private FigurePose _current;
    private float _restHipHeight;

    public FigureRenderer(FigureBuild build, IFigureMotion motion)
    {
        Build = build ?? throw new ArgumentNullException(nameof(build));
        Motion = motion ?? throw new ArgumentNullException(nameof(motion));
    }

    public FigureBuild Build { get; }

    public IFigureMotion Motion { get; }

    /// <summary>The pose on the joints after the last frame.</summary>
    public FigurePose CurrentPose => _current;

    /// <summary>
    /// Empty until creation; a robed figure has no Thigh or Shin entries.
    /// </summary>
    public IReadOnlyDictionary<string, Transform> Joints => _joints;

    protected override void OnCreated()
    {
        _animator = SceneObject.GetComponent<Animator>();
        BuildParts();
        // Must follow BuildParts, since Apply throws on a missing joint.
        Apply(Motion.Evaluate(_animator?.CurrentState ?? string.Empty, 0f));
    }

    /// <summary>
    /// Second chance to find an animator that was added to the object after this component.
    /// </summary>
    protected override void Start() => _animator ??= SceneObject.GetComponent<Animator>();

    protected override void Update()
    {
        var state = _animator?.CurrentState ?? string.Empty;
        var time = _animator?.StateTime ?? (float)World.Time.Time;
        // A clock that ran backwards reveals a re-trigger of the same state, which the name alone
        // would not show.
        if (state != _poseState || time < _poseStateTime)
        {
            // The pose on the joints, even one half blended, becomes the start, so an interrupted
            // blend does not jump.
            _blendFrom = _current;
            _poseState = state;
        }

        _poseStateTime = time;
        var target = Motion.Evaluate(state, time);
        // The target keeps moving while it blends in: at 0.15 s the joints are halfway between the
        // old pose and the new motion's pose at 0.15 s.
        Apply(time < BlendSeconds ? FigurePose.Lerp(_blendFrom, target, time / BlendSeconds) : target);
    }

    private void Apply(FigurePose pose)
    {
        _current = pose;
        var hunch = Build.Hunch;
        _joints["Hips"].LocalPosition = new Vector3(0, _restHipHeight + pose.Bob, 0);
        _joints["Torso"].LocalRotation = Euler.ToRotation(pose.TorsoLean + hunch, pose.TorsoYaw, 0);
        // The head is a child of the torso, so 80% of the torso's tilt is taken back: lean 5 and
        // hunch 20 give -20 here, leaving the head 5 degrees forward.
        _joints["Head"].LocalRotation = Euler.ToRotation(pose.HeadPitch - (pose.TorsoLean + hunch) * 0.8f, pose.HeadYaw, 0);
        // Limbs hang down from their joints, so the rotation that tips the torso forward would
        // swing them back; hence the minus. Knees keep the plus sign because shins fold backwards.
        _joints["UpperArm.L"].LocalRotation = Euler.ToRotation(-pose.LeftArmForward, 0, -pose.LeftArmOut);
        _joints["Forearm.L"].LocalRotation = Euler.ToRotation(-pose.LeftElbowBend, 0, 0);
        _joints["UpperArm.R"].LocalRotation = Euler.ToRotation(-pose.RightArmForward, 0, pose.RightArmOut);
        _joints["Forearm.R"].LocalRotation = Euler.ToRotation(-pose.RightElbowBend, 0, 0);
        // Must match the early return in BuildParts, which creates no leg joints for a robed
        // figure.
        if (!Build.Robed)
        {
            _joints["Thigh.L"].LocalRotation = Euler.ToRotation(-pose.LeftLegForward, 0, 0);
            _joints["Shin.L"].LocalRotation = Euler.ToRotation(pose.LeftKneeBend, 0, 0);
            _joints["Thigh.R"].LocalRotation = Euler.ToRotation(-pose.RightLegForward, 0, 0);
            _joints["Shin.R"].LocalRotation = Euler.ToRotation(pose.RightKneeBend, 0, 0);
        }
    }

    private void BuildParts()
    {
        var b = Build;
        var height = b.Height;
        var legLength = height * b.LegLength;
        var headSize = b.HeadSize;
        var neck = headSize * 0.25f;
        // The torso takes what the other parts leave: by default 1.8 - 0.846 - 0.24 - 0.06 =
        // 0.654. The floor keeps it positive for long legs or a big head, and the figure then
        // stands taller than Height.
        var torsoLength = MathF.Max(height - legLength - headSize - neck, height * 0.15f);
        var limb = 0.09f * b.Bulk * (height / 1.8f);
        var armLength = height * b.ArmLength;
        _restHipHeight = legLength;

        var hips = Joint("Hips", SceneObject, new Vector3(0, legLength, 0));
        Part(hips, MeshShape.Box, b.Body, new Vector3(0, 0, 0), new Vector3(b.ShoulderWidth * 0.8f, limb * 1.4f, limb * 1.8f));

        var torso = Joint("Torso", hips, Vector3.Zero);
        Part(torso, MeshShape.Box, b.Body, new Vector3(0, torsoLength * 0.5f, 0), new Vector3(b.ShoulderWidth * 0.85f, torsoLength, limb * 2.2f));

        var head = Joint("Head", torso, new Vector3(0, torsoLength + neck, 0));
        Part(head, MeshShape.Capsule, b.Skin, new Vector3(0, -neck * 0.5f, 0), new Vector3(limb * 0.8f, neck * 1.6f, limb * 0.8f));
        Part(head, MeshShape.Sphere, b.Skin, new Vector3(0, headSize * 0.5f, 0), headSize * b.HeadStretch);
        var eyeHeight = headSize * (0.5f + 0.08f * b.HeadStretch.Y);
        var eyeX = headSize * b.HeadStretch.X * 0.2f;
        // Just inside the skull: at these x and y offsets the sphere's surface lies at about 0.45
        // of the depth, so the eyes half protrude.
        var eyeZ = headSize * b.HeadStretch.Z * 0.44f;
        foreach (var side in new[] { -1f, 1f })
        {
            Part(head, MeshShape.Sphere, b.Eyes, new Vector3(side * eyeX, eyeHeight, eyeZ), new Vector3(b.EyeSize));
        }

        foreach (var (side, suffix) in new[] { (-1f, "L"), (1f, "R") })
        {
            var shoulder = Joint($"UpperArm.{suffix}", torso, new Vector3(side * (b.ShoulderWidth * 0.5f), torsoLength * 0.92f, 0));
            // Each limb half is 0.55 of the full length but its joints are 0.5 apart, so the
            // pieces overlap and a bent elbow or knee shows no gap.
            Part(shoulder, MeshShape.Capsule, b.Body, new Vector3(0, -armLength * 0.25f, 0), new Vector3(limb, armLength * 0.55f, limb));
            var elbow = Joint($"Forearm.{suffix}", shoulder, new Vector3(0, -armLength * 0.5f, 0));
            Part(elbow, MeshShape.Capsule, b.Skin, new Vector3(0, -armLength * 0.25f, 0), new Vector3(limb * 0.85f, armLength * 0.55f, limb * 0.85f));
            Part(elbow, MeshShape.Box, b.Skin, new Vector3(0, -armLength * 0.53f, limb * 0.1f), new Vector3(limb * 1.1f, limb * 1.5f, limb * 0.6f));
        }

        if (b.Robed)
        {
            Part(hips, MeshShape.Cylinder, b.Body, new Vector3(0, -legLength * 0.5f, 0), new Vector3(b.ShoulderWidth * 1.1f, legLength, b.ShoulderWidth * 0.9f));
            return;
        }

        foreach (var (side, suffix) in new[] { (-1f, "L"), (1f, "R") })
        {
            var hip = Joint($"Thigh.{suffix}", hips, new Vector3(side * b.ShoulderWidth * 0.22f, 0, 0));
            Part(hip, MeshShape.Capsule, b.Body, new Vector3(0, -legLength * 0.25f, 0), new Vector3(limb * 1.2f, legLength * 0.55f, limb * 1.2f));
            var knee = Joint($"Shin.{suffix}", hip, new Vector3(0, -legLength * 0.5f, 0));
            Part(knee, MeshShape.Capsule, b.Body, new Vector3(0, -legLength * 0.25f, 0), new Vector3(limb, legLength * 0.55f, limb));
            Part(knee, MeshShape.Box, b.Skin, new Vector3(0, -legLength * 0.48f, limb * 0.5f), new Vector3(limb * 1.1f, limb * 0.5f, limb * 2.2f));
        }
    }

    private Transform Joint(string name, SceneObject parent, Vector3 position) => Joint(name, parent.Transform, position);

    private Transform Joint(string name, Transform parent, Vector3 position)
    {
        var joint = World.CreateObject(name, parent.SceneObject);
        joint.Transform.LocalPosition = position;
        // Copied once, at creation.
        joint.Layer = SceneObject.Layer;
        _joints[name] = joint.Transform;
        return joint.Transform;
    }

    private static void Part(Transform joint, MeshShape shape, Material material, Vector3 offset, Vector3 size) =>
        joint.SceneObject.AddComponent(new MeshRenderer(shape, material, size) { Offset = offset });
}
