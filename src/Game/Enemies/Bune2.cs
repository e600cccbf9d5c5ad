/*
 * Moves the captor round its patrol points and stops it when it is frozen or has caught the
 * player. Walking picks the next point and Update calls it again on arrival. A touch goes to
 * CapturePlayerSystem, which calls back HoldingPlayer and, once the player is free, runs
 * AfterCapture; that and Frozen both end in Walking.
 */
using NightSeal.Engine.Animation;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Scene;
using NightSeal.Game.Scenes;

namespace NightSeal.Game.Enemies;

/// <summary>The captor: walks its circuit in order and grabs the player it touches.</summary>
public sealed class Bune2 : Component, IDeclaresSceneNeeds
{
    /// <summary>The live Bune2 of the world running on this thread, or null when its scene has none.</summary>
    public static Bune2? Instance => Published<Bune2>.Instance;

    public enum states
    {
        WALKING = 0,
        FROZEN = 1,
        HOLDING_PLAYER = 2,
        AFTER_CAPTURE = 3,
    }

    [SetAtStart]
    public NavAgent agent = null!;
    public states currentState;
    /// <summary>
    /// Seconds the captor stands still once the player has got free.
    /// </summary>
    public int timeFrozenAfterCapture = 8;
    public float walkingSpeed = 2.0f;
    public int pointToPatrolIndice;
    public SceneObject[] pointsToPatrol = [];

    private Animator? _animator;

    protected override void Start() => InitVariables();

    /// <summary>
    /// Walking comes last because it needs the agent and sets the first destination.
    /// </summary>
    public void InitVariables()
    {
        Publish(this);
        agent = SceneObject.GetComponent<NavAgent>()!;
        _animator = SceneObject.GetComponent<Animator>();
        agent.AutoBraking = false;
        Walking();
    }

    protected override void Update()
    {
        // The state check keeps a stopped captor from walking on when it stands within arrival
        // distance of its point.
        if (currentState == states.WALKING && !agent.PathPending && agent.RemainingDistance < Bume.ArrivalDistance)
        {
            Walking();
        }
    }

    /// <summary>
    /// Steps the index before using it, so with three points and a starting index of 0 the captor
    /// visits 1, 2, 0 and so on. It also restores the speed that the stopping methods set to 0.
    /// With no points the index becomes 0 and the destination is left alone.
    /// </summary>
    public void Walking()
    {
        currentState = states.WALKING;
        var next = pointToPatrolIndice + 1;
        // Past the last point the circuit starts again; a negative scene value starts it too.
        pointToPatrolIndice = next >= pointsToPatrol.Length || next < 0 ? 0 : next;
        agent.Speed = walkingSpeed;
        _animator?.SetTrigger(AnimationTriggers.Walking);
        if (pointsToPatrol.Length > 0)
        {
            agent.Destination = pointsToPatrol[pointToPatrolIndice].Transform.Position;
        }
    }

    /// <summary>
    /// Has no timer: the captor stands until something calls Walking, as AfterCapture does once the
    /// player is freed. The FROZEN state is what stops Update from moving it on.
    /// </summary>
    public void HoldingPlayer()
    {
        currentState = states.FROZEN;
        _animator?.SetTrigger(AnimationTriggers.Attack);
        agent.Speed = 0;
    }

    public IEnumerable<Wait> Frozen(int incenseEffectDuration)
    {
        currentState = states.FROZEN;
        _animator?.SetTrigger(AnimationTriggers.Frozen);
        agent.Speed = 0;
        yield return Wait.Seconds(incenseEffectDuration);
        Walking();
    }

    /// <summary>
    /// Started by CapturePlayerSystem.FreePlayer. It takes over from the hold, keeps the captor
    /// still for the set time and then resumes the circuit at the next point.
    /// </summary>
    public IEnumerable<Wait> AfterCapture()
    {
        currentState = states.FROZEN;
        agent.Speed = 0;
        _animator?.SetTrigger(AnimationTriggers.Frozen);
        yield return Wait.Seconds(timeFrozenAfterCapture);
        Walking();
    }

    public void DeclareNeeds(SceneNeeds needs) => needs
        .Tag(Tags.Player)
        .Trigger(SceneObject, AnimationTriggers.Walking, AnimationTriggers.Attack, AnimationTriggers.Frozen);

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.CompareTag(Tags.Player))
        {
            // Without a capture system in the scene a touch does nothing.
            CapturePlayerSystem.Instance?.CapturePlayer();
        }
    }
}
