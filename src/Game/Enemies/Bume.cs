/*
 * Runs the hunter as a state machine on a navigation agent. Update polls for arrival while idle or
 * alerted and for the length of the path while hunting; the timed steps are sequences that end by
 * calling Idle, which starts the next patrol leg. EnemyMovimentSystem calls Hunt and starts Alert,
 * and IncenseManager starts Alert for placed incense. The methods that change state also set the
 * animation, and those that need a new pace set the agent's speed.
 */
using System.Globalization;
using System.Numerics;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Enemies;

/// <summary>
/// The hunter: patrols at random, walks to noises, chases the player on sight, searches where it
/// lost them, can be frozen by incense and costs a life on contact.
/// </summary>
public sealed class Bume : Component, IDeclaresSceneNeeds
{
    /// <summary>An agent closer than this to its destination has arrived.</summary>
    public const float ArrivalDistance = 0.5f;

    /// <summary>A chase whose path grows longer than this has lost the player.</summary>
    public const float LoseSightDistance = 8f;

    /// <summary>
    /// Seconds between a noise or sighting being reported and the hunter setting off for it.
    /// </summary>
    public const float AlertDelay = 1f;
    /// <summary>
    /// Seconds from the start of a search until patrol resumes, walking to the place included.
    /// </summary>
    public const float SearchDuration = 6f;

    /// <summary>The live Bume of the world running on this thread, or null when its scene has none.</summary>
    public static Bume? Instance => Published<Bume>.Instance;

    public enum states
    {
        IDLE = 0,
        ALERT = 1,
        SEARCHING = 2,
        HUNTING = 3,
        FROZEN = 4,
    }

    [SetAtStart]
    public NavAgent agent = null!;
    public float speed1;
    public float speed2;
    public float speed3;
    public states currentState;
    public SceneObject[] pointsToPatrol = [];
    public SceneObject player = null!;
    public GameOverManager gameOverManager = null!;
    public AudioManager audioManager = null!;

    /// <summary>
    /// Null when the object has no Animator; the states then change without animation.
    /// </summary>
    private Animator? _animator;

    protected override void Start()
    {
        InitVariables();
        Idle();
    }

    /// <summary>
    /// Has to run before Idle, which uses the agent and speed1. The three speeds are overwritten
    /// here, so values set on them earlier do not last.
    /// </summary>
    public void InitVariables()
    {
        Publish(this);
        agent = SceneObject.GetComponent<NavAgent>()!;
        _animator = SceneObject.GetComponent<Animator>();
        agent.AutoBraking = false;
        speed1 = 1.0f;
        speed2 = 2.0f;
        speed3 = 2.5f;
    }

    protected override void Update()
    {
        if (currentState == states.IDLE && HasArrived())
        {
            Idle();
        }

        if (currentState == states.ALERT && HasArrived())
        {
            StartSequence(SearchingWithoutMoving(agent.Destination));
        }

        if (currentState == states.HUNTING)
        {
            // Aims at where the player is now, every frame, which is why Hunt sets no destination
            // itself.
            agent.Destination = player.Transform.Position;
            // The distance counts only once the path is worked out, while a player that is
            // switched off is lost at once, even with a path pending.
            if ((!agent.PathPending && agent.RemainingDistance > LoseSightDistance) || !player.ActiveInHierarchy)
            {
                World.Log.Info("bune perdeu de vista. Distancia: " + agent.RemainingDistance.ToString(CultureInfo.InvariantCulture));
                StartSequence(SearchingWithoutMoving(player.Transform.Position));
            }
        }
    }

    /// <summary>
    /// Each call picks one patrol point at random, possibly the one just reached. With no points
    /// the old destination stays. Setting speed1 matters after Frozen, which leaves the agent at 0.
    /// </summary>
    public void Idle()
    {
        currentState = states.IDLE;
        agent.Speed = speed1;
        _animator?.SetTrigger(AnimationTriggers.Idle);
        if (pointsToPatrol.Length > 0)
        {
            agent.Destination = pointsToPatrol[World.Random.Next(0, pointsToPatrol.Length)].Transform.Position;
        }

        audioManager.PlayMusic(SoundNames.IdleMusic);
    }

    public void Hunt(Vector3 prey)
    {
        // A hunt under way is not restarted, so its sound and music do not play again, and a
        // frozen hunter cannot be set moving by a sighting.
        if (currentState is states.HUNTING or states.FROZEN)
        {
            return;
        }

        audioManager.PlayEffect(SoundNames.FoundYou);
        currentState = states.HUNTING;
        agent.Speed = speed3;
        _animator?.SetTrigger(AnimationTriggers.Hunt);
        audioManager.PlayMusic(SoundNames.HuntingMusic);
    }

    public IEnumerable<Wait> Alert(Vector3 noisePosition)
    {
        yield return Wait.Seconds(AlertDelay);
        currentState = states.ALERT;
        agent.Speed = speed2;
        _animator?.SetTrigger(AnimationTriggers.Alert);
        agent.Destination = noisePosition;
        audioManager.PlayMusic(SoundNames.AlertMusic);
    }

    /// <summary>
    /// Sends the agent to the place but leaves its speed alone, so it goes at 2 after an alert and
    /// at 2.5 after a lost chase.
    /// </summary>
    public IEnumerable<Wait> SearchingWithoutMoving(Vector3 placeToInvestigate)
    {
        currentState = states.SEARCHING;
        agent.Destination = placeToInvestigate;
        _animator?.SetTrigger(AnimationTriggers.Search);
        yield return Wait.Seconds(SearchDuration);
        Idle();
    }

    public IEnumerable<Wait> Frozen(int incenseEffectDuration)
    {
        currentState = states.FROZEN;
        agent.Speed = 0;
        _animator?.SetTrigger(AnimationTriggers.Frozen);
        yield return Wait.Seconds(incenseEffectDuration);
        Idle();
    }

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.CompareTag(Tags.Player))
        {
            gameOverManager.GameOver();
        }
    }

    /// <summary>
    /// Names each sound and trigger the methods above use; one added there belongs here too.
    /// </summary>
    public void DeclareNeeds(SceneNeeds needs) => needs
        .Tag(Tags.Player)
        .Sound(SoundNames.IdleMusic, SoundNames.FoundYou, SoundNames.HuntingMusic, SoundNames.AlertMusic)
        .Trigger(SceneObject, AnimationTriggers.Idle, AnimationTriggers.Hunt, AnimationTriggers.Alert, AnimationTriggers.Search, AnimationTriggers.Frozen);

    /// <summary>
    /// While a path is pending the remaining distance is not consulted, so a newly set destination
    /// is not taken for reached.
    /// </summary>
    private bool HasArrived() => !agent.PathPending && agent.RemainingDistance < ArrivalDistance;
}
