/*
 * Holds keys in a running items room and checks that the player's Animator state and
 * FigureRenderer pose follow the movement that results. A held key stays down until it is
 * released, so the first test can press several one after another and the second has to let go of
 * both.
 */
using NightSeal.Content.Figures;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Input;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Figures;

/// <summary>The player's body in the items room follows the controls: standing, walking, running.</summary>
public class PlayerFigureTests
{
    /// <summary>
    /// LeftShift without a movement key must leave the figure idle: the gait comes from moving, not
    /// from the run key alone.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], PlayerMotion.Idle)]
    [InlineData(new[] { Key.W }, PlayerMotion.Walking)]
    [InlineData(new[] { Key.A }, PlayerMotion.Walking)]
    [InlineData(new[] { Key.W, Key.LeftShift }, PlayerMotion.Running)]
    [InlineData(new[] { Key.LeftShift }, PlayerMotion.Idle)]
    public void The_figure_stands_walks_or_runs_as_the_keys_move_the_player(Key[] held, string gait)
    {
        var run = new ItemsRoomRun();
        var animator = run.Cast.Player.GetComponent<Animator>()!;
        foreach (var key in held)
        {
            run.Host.Hold(key);
        }

        run.Host.RunFor(0.5f);

        Assert.Equal(gait, animator.CurrentState);
    }

    [Fact]
    public void Letting_go_of_the_keys_brings_the_figure_to_a_stand_and_its_legs_stop_swinging()
    {
        var run = new ItemsRoomRun();
        var animator = run.Cast.Player.GetComponent<Animator>()!;
        var figure = run.Cast.Player.GetComponent<FigureRenderer>()!;
        run.Host.Hold(Key.W);
        run.Host.Hold(Key.LeftShift);
        // Keeps the widest swing seen over the 60 frames, since a swinging leg passes through zero
        // and a single sample could miss it.
        var stride = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            run.Host.Frame();
            stride = MathF.Max(stride, MathF.Abs(figure.CurrentPose.LeftLegForward));
        }

        run.Host.Release(Key.W);
        run.Host.Release(Key.LeftShift);
        run.Host.RunFor(FigureRenderer.BlendSeconds + 0.5f);

        // Guards the last check: a leg that never moved would also end within 2 degrees of zero.
        Assert.True(stride > 20f, $"running legs swung only {stride:0}°");
        Assert.Equal(PlayerMotion.Idle, animator.CurrentState);
        Assert.InRange(MathF.Abs(figure.CurrentPose.LeftLegForward), 0f, 2f);
    }
}
