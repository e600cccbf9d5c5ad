/*
 * Checks the hunter's poses by where its joints end up in the world, not by the angles of its
 * motion. Make builds a bare world holding one figure; a test then sets a trigger on the Animator
 * and runs the host past FigureRenderer.BlendSeconds, since a measure taken earlier would catch a
 * mix of the old pose and the new.
 */
using System.Numerics;
using NightSeal.Content.Figures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Figures;

public class EnemyMotionTests
{
    /// <summary>
    /// The figure stands away from the origin and turned by 90 degrees, so a measure that confused
    /// world and local directions would show. One frame runs before it is handed out, so the idle
    /// pose can be measured at once.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator, FigureRenderer Figure) Make()
    {
        var world = new World();
        var enemy = world.CreateObject("Enemy", new Vector3(3, 0, 4));
        enemy.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var animator = enemy.AddComponent(new Animator([.. AnimationTriggers.Hunter, AnimationTriggers.Attack]));
        var figure = enemy.AddComponent(new FigureRenderer(EnemyFigures.Hunter(), EnemyMotion.Shared));
        var host = new HeadlessHost(world, 0.05f);
        host.Frame();
        return (host, animator, figure);
    }

    [Theory]
    [InlineData(AnimationTriggers.Hunt)]
    [InlineData(AnimationTriggers.Attack)]
    public void Reaching_states_bring_the_hands_in_front_of_the_body(string state)
    {
        var (host, animator, figure) = Make();
        var idleReach = FigureMeasure.HandReach(figure);

        animator.SetTrigger(state);
        host.RunFor(FigureRenderer.BlendSeconds + 0.1f);

        Assert.True(FigureMeasure.HandReach(figure) > idleReach + 0.2f, $"{state}: reach {FigureMeasure.HandReach(figure)} vs idle {idleReach}");
    }

    [Fact]
    public void A_frozen_figure_throws_its_hands_up_before_its_face()
    {
        var (host, animator, figure) = Make();
        animator.SetTrigger(AnimationTriggers.Frozen);
        host.RunFor(FigureRenderer.BlendSeconds + 0.1f);

        // The point 0.4 down the forearm serves as the hand. It must be higher than the upper
        // arm's joint, and the positive dot product puts it ahead of the head, whichever way the
        // figure is turned.
        var hand = figure.Joints["Forearm.R"].TransformPoint(new Vector3(0, -0.4f, 0));
        Assert.True(hand.Y > figure.Joints["UpperArm.R"].Position.Y, $"hand at {hand.Y}");
        Assert.True(Vector3.Dot(hand - figure.Joints["Head"].Position, figure.Transform.Forward) > 0);
    }
}
