/*
 * Runs a FigureRenderer in a headless world and measures the joints and the pose that come out.
 * Make puts an Animator and a figure on one object, runs a first frame and hands back the host, so
 * a test starts from a figure that is already standing. Tests then trigger "Reach" on the
 * animator, move time on through the host, and compare hand reach or CurrentPose before and after.
 */
using System.Numerics;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Testing;

namespace NightSeal.Engine.Tests.Animation;

public class FigureRendererTests
{
    private static readonly Material Plain = new("Plain", Color.White);

    private static FigureBuild Build(bool robed = false) => new() { Body = Plain, Skin = Plain, Eyes = Plain, Robed = robed };

    /// <summary>Stands at rest, except "Reach", which swings the right arm forward as time goes on.</summary>
    private sealed class ReachingMotion : IFigureMotion
    {
        /// <summary>
        /// The angle grows by 10 degrees a second, 65 after half a second, so a pose that stands
        /// still proves that state time stands still.
        /// </summary>
        public FigurePose Evaluate(string state, float time) =>
            state == "Reach" ? new FigurePose { RightArmForward = 60f + (10f * time) } : default;

        public bool HasMotion(string state) => state == "Reach";
    }

    private static (HeadlessHost Host, Animator Animator, FigureRenderer Figure) Make(FigureBuild build)
    {
        var world = new World();
        var enemy = world.CreateObject("Enemy", new Vector3(3, 0, 4));
        // The object is off the origin and turned a quarter, so the measures hold only if the
        // figure follows its object's transform.
        enemy.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var animator = enemy.AddComponent(new Animator("Idle", "Reach"));
        var figure = enemy.AddComponent(new FigureRenderer(build, new ReachingMotion()));
        var host = new HeadlessHost(world, 0.05f);
        host.Frame();
        return (host, animator, figure);
    }

    [Fact]
    public void Builds_a_standing_figure_of_the_given_height_facing_its_object()
    {
        var (_, _, figure) = Make(Build() with { Height = 2.2f });

        // Body, Skin and Eyes share one material here, so the material cannot tell spheres apart;
        // the width limit drops the small ones.
        var head = figure.Joints["Head"].SceneObject.GetComponents<MeshRenderer>().Last(r => r.Shape == MeshShape.Sphere && r.Material == Plain && r.Size.X > 0.1f);
        var crown = head.Transform.TransformPoint(head.Offset + new Vector3(0, head.Size.Y / 2, 0)).Y;
        Assert.InRange(crown, 2.0f, 2.4f);
        Assert.True(figure.SceneObject.GetComponentsInChildren<MeshRenderer>().Count() >= 10);
        Assert.InRange(FigureMeasure.HandReach(figure), -0.25f, 0.25f);
    }

    [Fact]
    public void A_state_with_motion_moves_the_joints_after_its_blend()
    {
        var (host, animator, figure) = Make(Build());
        var restReach = FigureMeasure.HandReach(figure);

        animator.SetTrigger("Reach");
        host.RunFor(FigureRenderer.BlendSeconds + 0.1f);

        Assert.True(FigureMeasure.HandReach(figure) > restReach + 0.2f, $"reach {FigureMeasure.HandReach(figure)} vs rest {restReach}");
    }

    [Fact]
    public void Blends_into_a_new_state_and_holds_still_while_the_game_is_paused()
    {
        var (host, animator, figure) = Make(Build());
        animator.SetTrigger("Reach");
        host.Frame();
        var target = figure.Motion.Evaluate("Reach", animator.StateTime);
        // The target is evaluated at the animator's own state time, so the difference comes from
        // the blend and not from the growing angle.
        Assert.NotEqual(target.RightArmForward, figure.CurrentPose.RightArmForward, 1);

        host.RunFor(1f);
        host.World.Time.TimeScale = 0;
        var held = figure.CurrentPose;
        // Ten frames of 0.05 seconds would raise the arm by 5 degrees if state time still ran.
        host.Frame(10);

        Assert.Equal(held, figure.CurrentPose);
    }

    [Fact]
    public void A_robed_figure_has_no_legs_to_swing()
    {
        var (_, _, figure) = Make(Build(robed: true));

        Assert.DoesNotContain("Thigh.L", figure.Joints.Keys);
        Assert.Contains(figure.Joints["Hips"].SceneObject.GetComponents<MeshRenderer>(), r => r.Shape == MeshShape.Cylinder);
    }
}
