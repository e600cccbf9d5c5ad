/*
 * Follows incense through two routes: released straight on an enemy with DropOn, or laid on the
 * floor with DragAndRelease until the hunter walks into it. Both routes end in the same freeze,
 * but only the direct drop raises the status's use count. Simulated time moves when a test runs
 * the rig, so the end of the freeze is caught by checking just before and just after eight
 * seconds. StateOf and Ground turn enemy states and positions into values the tests can compare.
 */
using System.Numerics;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Testing;
using static NightSeal.Game.Enemies.InsensoOnBume;

namespace NightSeal.Game.Tests.Enemies;

/// <summary>Incense on an enemy: the eight-second freeze, the model where it stood, and incense an enemy walks into.</summary>
public class InsensoOnBumeTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// world, its own stock of incense and a use count of zero.
    /// </summary>
    private readonly IncenseRig _rig = new();

    private int UsesCounted => _rig.Enemies.Status.numberIncenseUsed;

    /// <summary>
    /// The last value is the state the enemy returns to after thawing, which differs between the
    /// two: IDLE for the hunter and WALKING for the captor.
    /// </summary>
    [Theory]
    [InlineData(BuneTypes.BUNE1, BuneTypes.BUNE2, "IDLE")]
    [InlineData(BuneTypes.BUNE2, BuneTypes.BUNE1, "WALKING")]
    public void Incense_dropped_on_an_enemy_freezes_it_for_eight_seconds_with_the_model_at_its_place_and_counts_one_use(BuneTypes type, BuneTypes other, string walking)
    {
        var enemy = _rig.Enemy(type);
        var agent = enemy.SceneObject.GetComponent<NavAgent>()!;
        var model = _rig.Effects[type].incenseModel;

        _rig.DropOn(type);

        // Read after the drop, so a step taken before the freeze took hold cannot upset the
        // comparisons below.
        var frozenAt = enemy.Transform.Position;
        Assert.Equal(("FROZEN", 0f), (StateOf(enemy), agent.Speed));
        Assert.True(model.ActiveSelf);
        Assert.Equal(frozenAt, model.Transform.Position);
        Assert.Equal(1, UsesCounted);
        Assert.Equal(0, _rig.Manager.quantityAvailable);
        Assert.Equal(0, EnemyRig.Count(_rig.Enemy(other), "Frozen"));
        Assert.False(_rig.Effects[other].incenseModel.ActiveSelf);

        // 7.9 seconds must still be frozen and 7.9 + 0.2 = 8.1 must not, which pins the duration
        // without relying on the exact frame.
        _rig.Enemies.Run(7.9f);
        Assert.Equal("FROZEN", StateOf(enemy));
        Assert.True(model.ActiveSelf);
        Assert.Equal(frozenAt, enemy.Transform.Position);

        _rig.Enemies.Run(0.2f);
        Assert.Equal(walking, StateOf(enemy));
        Assert.True(agent.Speed > 0);
        Assert.False(model.ActiveSelf);
        // A further second lets the enemy walk away, which shows that the hidden model stays where
        // the freeze happened and does not follow its enemy.
        _rig.Enemies.Run(1);
        Assert.NotEqual(frozenAt, enemy.Transform.Position);
        Assert.Equal(frozenAt, model.Transform.Position);
    }

    [Fact]
    public void Incense_dropped_on_the_watcher_is_spent_and_counted_but_freezes_nothing_and_shows_no_model()
    {
        _rig.DropOn(BuneTypes.BUNE3);

        Assert.Equal(0, _rig.Manager.quantityAvailable);
        Assert.Equal(1, UsesCounted);
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
        Assert.Equal(Bune2.states.WALKING, _rig.Captor.currentState);
        // The current state alone would miss a freeze that had already ended; the running count of
        // "Frozen" shows that none took place.
        Assert.All(new Component[] { _rig.Hunter, _rig.Captor }, enemy => Assert.Equal(0, EnemyRig.Count(enemy, "Frozen")));
        Assert.All(_rig.Effects.Values, effect => Assert.False(effect.incenseModel.ActiveSelf));
    }

    [Fact]
    public void The_hunter_drawn_to_incense_on_the_floor_walks_into_it_and_is_frozen_for_eight_seconds_and_the_incense_is_gone()
    {
        // The drag works in screen coordinates, so the floor point is projected first.
        _rig.DragAndRelease(_rig.OnScreen(new Vector3(0.5f, 0, 3)));
        var incense = Assert.Single(_rig.PlacedIncenses);

        // RunUntil gives up at its limit of 10, so a hunter that never reaches the incense fails
        // here.
        Assert.True(_rig.Host.RunUntil(() => _rig.Hunter.currentState == Bume.states.FROZEN, 10));

        Assert.True(incense.IsDestroyed);
        Assert.Empty(_rig.PlacedIncenses);
        var model = _rig.Effects[BuneTypes.BUNE1].incenseModel;
        Assert.True(model.ActiveSelf);
        Assert.Equal(_rig.Hunter.Transform.Position, model.Transform.Position);
        // The incense is already destroyed, but its last position can still be read; height is
        // left out because only the distance along the floor matters.
        Assert.InRange(Vector2.Distance(Ground(_rig.Hunter.Transform.Position), Ground(incense.Transform.Position)), 0, 1);
        // Walking into floor incense freezes the hunter without counting as a use, unlike a direct
        // drop.
        Assert.Equal(0, UsesCounted);
        _rig.Enemies.Run(7.9f);
        Assert.Equal(Bume.states.FROZEN, _rig.Hunter.currentState);
        _rig.Enemies.Run(0.2f);
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
        Assert.False(model.ActiveSelf);
    }

    [Fact]
    public void Only_incense_touching_an_enemy_uses_its_effect()
    {
        var stone = _rig.World.CreateObject("Stone", _rig.Hunter.Transform.Position + new Vector3(0, 1, 0));
        stone.AddComponent(new BoxCollider { Size = new Vector3(0.3f) });

        // Two frames give a wrong reaction to the stone time to show before the checks.
        _rig.Host.Frame(2);

        Assert.False(stone.IsDestroyRequested);
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
        Assert.False(_rig.Effects[BuneTypes.BUNE1].incenseModel.ActiveSelf);
    }

    [Fact]
    public void A_second_incense_five_seconds_into_a_freeze_does_not_extend_it_and_its_end_sends_the_hunter_to_its_patrol_again()
    {
        // The rig starts with one incense, so one more is needed for the two drops; the stock is
        // then back at zero.
        _rig.Manager.AddIncense();
        _rig.DropOn(BuneTypes.BUNE1);
        _rig.Enemies.Run(5);
        var idles = EnemyRig.Count(_rig.Hunter, "Idle");

        _rig.DropOn(BuneTypes.BUNE1);

        Assert.Equal(2, UsesCounted);
        Assert.Equal(0, _rig.Manager.quantityAvailable);
        // 5 + 2.9 = 7.9 seconds is still inside the first freeze, and the next 0.1 reaches eight.
        // If the second drop restarted the timer, the hunter would stay frozen until second 13.
        _rig.Enemies.Run(2.9f);
        Assert.Equal(Bume.states.FROZEN, _rig.Hunter.currentState);
        _rig.Enemies.Run(0.1f);
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
        Assert.Equal(1.0f, _rig.Hunter.agent.Speed);
        Assert.Equal(idles + 1, EnemyRig.Count(_rig.Hunter, "Idle"));

        // The thaw enters Idle once, and the next entry comes about five seconds later: not yet
        // after 4.9, but by 5.1. The patrol wait therefore starts afresh at the thaw.
        _rig.Enemies.Run(4.9f);
        Assert.Equal(idles + 1, EnemyRig.Count(_rig.Hunter, "Idle"));
        _rig.Enemies.Run(0.2f);
        Assert.Equal(idles + 2, EnemyRig.Count(_rig.Hunter, "Idle"));
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
    }

    [Fact]
    public void The_model_still_goes_out_when_the_interface_holding_the_icon_is_hidden_during_the_effect()
    {
        var model = _rig.Effects[BuneTypes.BUNE1].incenseModel;
        _rig.DropOn(BuneTypes.BUNE1);
        _rig.Enemies.Run(2);

        // Hidden two seconds into the effect; 2 + 6.1 = 8.1 seconds, so the timer has to run out
        // while the interface is inactive.
        _rig.Enemies.Gameplay.SetActive(false);
        _rig.Enemies.Run(6.1f);

        Assert.False(model.ActiveSelf);
        Assert.Equal(Bume.states.IDLE, _rig.Hunter.currentState);
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// The two enemies have separate state enums, so states are compared by name. An enemy of
    /// another type, such as the watcher, throws instead of yielding a misleading state.
    /// </summary>
    private static string StateOf(Component enemy) => enemy switch
    {
        Bume hunter => hunter.currentState.ToString(),
        Bune2 captor => captor.currentState.ToString(),
        _ => throw new ArgumentException($"{enemy.GetType().Name} cannot be frozen.", nameof(enemy)),
    };
}
