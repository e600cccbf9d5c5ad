/*
 * Checks the captor's patrol, its capture of the player, the escape by scratching and the rest
 * that follows. Each test adds a captor to a fresh EnemyRig with a circuit of points, then steps
 * real physics and navigation frame by frame. Patrol progress is read from pointToPatrolIndice and
 * from the number of "Walking" triggers its Animator has received. The capture tests go through
 * the rig's CapturePlayerSystem, which also switches the captor's camera and the interface.
 */
using System.Numerics;
using NightSeal.Engine.Navigation;
using NightSeal.Game.Enemies;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Enemies;

public class CaptorTests
{
    private readonly EnemyRig _rig = new();

    /// <summary>Points on a 2 m circle that the captor walks at 2 m/s; the index it heads for at each call of Walking, in order.</summary>
    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    [InlineData(4, new[] { 1, 2, 3, 0, 1, 2, 3, 0 })]
    public void The_circuit_runs_from_point_1_to_the_last_and_on_to_0(int points, int[] expected)
    {
        // The circle is centred on (0, 0, -8). Four points give (2, 0, -8), (0, 0, -6), (-2, 0,
        // -8) and (0, 0, -10), and the captor starts on the first of them.
        var circuit = Enumerable.Range(0, points).Select(i => new Vector3(2 * MathF.Cos(i * MathF.Tau / points), 0, (2 * MathF.Sin(i * MathF.Tau / points)) - 8)).ToArray();
        var captor = _rig.AddCaptor(circuit[0], circuit);
        var agent = captor.SceneObject.GetComponent<NavAgent>()!;
        var visited = new List<int>();
        var walkings = 0;

        // The limit of 40 s of game time ends the loop if the captor gets stuck; the list is then
        // too short and the comparison below fails.
        while (visited.Count < expected.Length && _rig.World.Time.Time < 40)
        {
            _rig.Host.Frame();
            // A rise in the trigger count marks a call of Walking, and the index is read in that
            // same frame. With a single point the index stays 0, so watching the index alone would
            // miss the calls.
            if (EnemyRig.Count(captor, "Walking") > walkings)
            {
                walkings = EnemyRig.Count(captor, "Walking");
                visited.Add(captor.pointToPatrolIndice);
                Assert.Equal(circuit[captor.pointToPatrolIndice], agent.Destination);
            }
        }

        Assert.Equal(expected, visited);
        Assert.Equal(Bune2.states.WALKING, captor.currentState);
        Assert.Equal(2.0f, agent.Speed);
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.45f, 2)]
    public void The_captor_takes_the_next_point_only_strictly_within_half_a_metre(float distance, int expectedIndex)
    {
        var start = new Vector3(0, 0, -8);
        // Point 1 is the first goal and lies the tested distance from the start; points 0 and 2
        // are far away, so only point 1 can be within reach.
        var captor = _rig.AddCaptor(start, new Vector3(0, 0, -12), start + new Vector3(0, 0, distance), new Vector3(0, 0, -16));
        var agent = captor.SceneObject.GetComponent<NavAgent>()!;
        // Stopping the agent before the first frame keeps that distance fixed; otherwise it would
        // walk closer and pass the threshold in both cases.
        agent.IsStopped = true;

        _rig.Host.Frame(4);

        Assert.Equal(expectedIndex, captor.pointToPatrolIndice);
        if (expectedIndex == 1)
        {
            // Proves that the agent really measured 0.5 m, so the unchanged index comes from the
            // strict comparison and not from a missing path.
            Assert.Equal(distance, agent.RemainingDistance, 1e-5f);
        }
    }

    [Theory]
    [InlineData(Bune2.states.WALKING)]
    [InlineData(Bune2.states.FROZEN)]
    public void Touching_the_player_in_any_state_captures_them_and_the_escape_freezes_the_captor(Bune2.states state)
    {
        var captor = _rig.AddCaptor(new Vector3(0, 0, -8), new Vector3(0, 0, -8), new Vector3(0, 0, -14));
        _rig.Host.Frame();
        if (state == Bune2.states.FROZEN)
        {
            // The rig's Owner runs the sequence, so the captor is already resting when the touch
            // comes.
            _rig.Owner.StartSequence(captor.Frozen(8));
        }

        // The captor's trigger has a radius of 0.6 and the player's capsule one of 0.3, so at 0.5
        // m apart they overlap.
        _rig.Player.Transform.Position = captor.Transform.Position + new Vector3(0.5f, 0, 0);
        _rig.Host.Frame();

        Assert.Equal(Bune2.states.FROZEN, captor.currentState);
        Assert.Equal(0f, captor.agent.Speed);
        Assert.True(_rig.CaptorCamera.ActiveSelf);
        Assert.True(_rig.Capture.capturePlayerUI.ActiveSelf);
        Assert.False(_rig.Gameplay.ActiveSelf);

        // Eleven scratches set the player free, after which numberOfTapsToFree must be back at 10
        // for the next capture.
        for (var tap = 0; tap < 11; tap++)
        {
            _rig.Capture.ScratchMonster();
        }

        Assert.False(_rig.CaptorCamera.ActiveSelf);
        Assert.False(_rig.Capture.capturePlayerUI.ActiveSelf);
        Assert.True(_rig.Gameplay.ActiveSelf);
        Assert.Equal(10, _rig.Capture.numberOfTapsToFree);
        // The rest after the escape lasts 8 s: still frozen at 7.9 s, walking again at 8.1 s.
        _rig.Run(7.9f);
        Assert.Equal(Bune2.states.FROZEN, captor.currentState);
        _rig.Run(0.2f);
        Assert.Equal(Bune2.states.WALKING, captor.currentState);
    }

    [Fact]
    public void The_scratch_button_lands_anywhere_on_the_canvas()
    {
        _rig.AddCaptor(new Vector3(0, 0, -8), new Vector3(0, 0, -8));
        _rig.Host.Frame();
        var button = _rig.Capture.scratchMonsterButton.GetComponent<Engine.UI.RectTransform>()!;
        var size = _rig.Capture.canvasRect.Size;
        var places = new List<Vector2>();

        for (var i = 0; i < 400; i++)
        {
            _rig.Capture.SpawnScratchButton();
            places.Add(button.AnchoredPosition);
        }

        // Positions count from the middle of the canvas, so half its size is the limit either way.
        // The two spread checks below keep a button that hardly moves from passing; 400 draws make
        // a spread of 90% a fair demand.
        Assert.All(places, p => Assert.True(MathF.Abs(p.X) <= size.X / 2 && MathF.Abs(p.Y) <= size.Y / 2, $"{p} is off the canvas"));
        Assert.True(places.Max(p => p.X) - places.Min(p => p.X) > size.X * 0.9f);
        Assert.True(places.Max(p => p.Y) - places.Min(p => p.Y) > size.Y * 0.9f);
    }

    [Fact]
    public void A_game_over_during_the_rest_after_an_escape_walks_on_at_once_and_the_end_of_the_rest_skips_a_point()
    {
        var circuit = new[] { new Vector3(-6, 0, -8), new Vector3(-2, 0, -8), new Vector3(2, 0, -8), new Vector3(6, 0, -8) };
        // AddHunter also sets GameOver.bune, as AddCaptor sets GameOver.bune2, so the game-over
        // handler has both enemies when it is called.
        _rig.AddHunter(new Vector3(10, 0, 10));
        var captor = _rig.AddCaptor(circuit[0], circuit);
        _rig.Host.Frame(2);
        _rig.Capture.CapturePlayer();
        for (var tap = 0; tap < 11; tap++)
        {
            _rig.Capture.ScratchMonster();
        }

        _rig.Run(1);
        Assert.Equal(Bune2.states.FROZEN, captor.currentState);
        _rig.GameOver.GameOver();
        // No frame runs after GameOver, so that call itself must set the captor walking. It also
        // moves the goal from point 1 to point 2.
        Assert.Equal(Bune2.states.WALKING, captor.currentState);
        Assert.Equal(2, captor.pointToPatrolIndice);

        // Now 8.1 s have passed since the escape, just over the 8 s rest, and the index has gone
        // on from 2 to 3.
        _rig.Run(7.1f);
        Assert.Equal(3, captor.pointToPatrolIndice);
    }
}
