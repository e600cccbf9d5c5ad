using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Game.State;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Plays a built gameplay scene headless to the end of the night, frame by frame, only through the controls a
/// desktop player has: the movement keys, mouse look, E, the number keys and G, and the pointer on the interface.
/// What to do comes from the scene's data (<see cref="NightPlan"/>); what it sees of the enemies decides when to
/// hide, freeze the hunter with incense or run. It answers every screen the night puts up (<see cref="ScreenAnswers"/>).
/// </summary>
public sealed class PlayerBot
{
    /// <summary>Nearer than this, a hunter in any state is run from: its touch costs a life.</summary>
    private const float HunterTooClose = 2.2f;

    /// <summary>Game seconds the bot lies low while every way it has runs into trouble, before it takes one anyway.</summary>
    private const float MostLyingLow = 60f;

    private const float LieLowStep = 0.25f;

    /// <summary>Seconds ahead in which the spot the player stands on must stay out of the enemies' way.</summary>
    private const float StandingSeconds = 3f;

    /// <summary>Nearer than this, a hunter on the chase is worth the incense.</summary>
    private const float IncenseRange = 8f;

    private const float StuckSeconds = 30f;

    private const int MostFramelessTurns = 1000;

    /// <summary>Game seconds out of hiding before trouble short of a chase is hidden from again, lest the bot go in and out on the spot.</summary>
    private const float HidingAgain = 30f;

    private readonly BotOptions _options;
    private readonly BotScene _scene;
    private readonly BotControls _controls;
    private readonly MouseLook _look;
    private readonly NightPlan _plan;
    private readonly TaskChoice _choice;
    private readonly TaskRunner _runner;
    private readonly Evasion _evasion;
    private readonly Dangers _dangers;
    private readonly IncenseUse _incense;
    private readonly ScreenAnswers _screens;
    private readonly BotLog _log;
    private readonly GameStatus _status;
    private readonly int _hidesBefore;
    private readonly int _deathsBefore;
    private readonly long _frameLimit;
    private readonly Walker _walker;
    private readonly SceneObject _watch;

    private PlayerBot(HeadlessHost host, BotOptions options)
    {
        _options = options;
        _scene = new BotScene(host.World);
        _controls = new BotControls(host);
        _log = new BotLog(host.World);
        _look = new MouseLook(_controls, _scene.Camera.Transform);
        _walker = new Walker(_scene, _controls, _look);
        var aimer = new Aimer(_scene, _controls, _look);
        var approach = new Approach(_walker, aimer, new StandPoints(_scene));
        _plan = new NightPlan(_scene);
        _runner = new TaskRunner(_scene, _controls, approach, _log);
        _dangers = new Dangers(_scene);
        var variation = new BotVariation(options.Variation);
        _choice = new TaskChoice(_scene, _plan, _dangers, _log, options.ReadLetters, variation);
        _evasion = new Evasion(_scene, _controls, _walker, approach, _dangers, new Refuges(_scene, _dangers, variation), _log);
        _incense = new IncenseUse(_scene, _controls, _look, _log);
        _screens = new ScreenAnswers(_scene, _controls, _evasion, _log);
        _watch = FrameWatch.Attach(host.World, _screens.Notice);
        _status = host.World.FindComponent<GameStatus>() ?? throw new InvalidOperationException("A scene the bot plays needs the game status.");
        _hidesBefore = _status.numberTimesHidden;
        _deathsBefore = _status.deathNumber;
        // Frames run out too, at twice the game time's worth: an advertisement holds game time still.
        _frameLimit = host.World.Time.FrameCount + (long)(2 * options.GameSecondsLimit / options.FrameSeconds);
    }

    /// <summary>Plays the scene on show in the world until the night ends, the bot runs out of time or lives, or it is stuck.</summary>
    public static BotReport Play(World world, BotOptions options)
    {
        var bot = new PlayerBot(new HeadlessHost(world, options.FrameSeconds), options);
        var outcome = bot.PlayNight();
        return bot.Report(outcome);
    }

    private int Hides => _status.numberTimesHidden - _hidesBefore;

    private bool OutOfTime => _log.GameSeconds >= _options.GameSecondsLimit || _controls.World.Time.FrameCount >= _frameLimit;

    private bool Chased => _scene.ActiveHunter?.currentState == Bume.states.HUNTING;

    /// <summary>The hunter is about to touch the player: frozen or not, its touch costs a life.</summary>
    private bool HunterAtHand => _scene.ActiveHunter is { } hunter && Ground.Apart(hunter.Transform.Position, _scene.Feet) < HunterTooClose;

    /// <summary>The hunter would see the player any moment now.</summary>
    private bool Exposed => _dangers.Seen(_scene.Feet);

    /// <summary>Standing here, the player is seen or will be in the hunter's or the captor's way within a few seconds.</summary>
    private bool InTheWay => Exposed || _dangers.Threatens([_scene.Feet], _scene.RunSpeed, StandingSeconds);

    /// <summary>Another hide still leaves the good ending, or the bad one is what the bot plays for, or the
    /// good ending is out of reach already (a night taken over part-way) and only finishing counts.</summary>
    private bool MayHide => _options.HideTimes >= GameStatus.BadEndingHides || !GoodEndingInReach || _status.numberTimesHidden + 1 < GameStatus.BadEndingHides;

    /// <summary>Only finishing the night counts now, or one more touch of the hunter ends it: every life is worth the time it takes to keep.</summary>
    private bool Cautious => !GoodEndingInReach || _scene.GameOver.retriesLeft <= 1;

    /// <summary>Few enough lives lost and hides made so far, and time left on the clock, for the good ending.</summary>
    private bool GoodEndingInReach =>
        _status.deathNumber <= GameStatus.GoodEndingMaxDeaths
        && _status.numberTimesHidden < GameStatus.BadEndingHides
        && (_scene.Clock?.currentTime ?? 0f) <= GameStatus.GoodEndingTimeLimit;

    private string PlayNight()
    {
        var stuckFor = 0f;
        var lyingLow = 0f;
        var (lastFrame, framelessTurns) = (-1L, 0);
        while (true)
        {
            // A decision that plays no frame leaves the night where it stood: many in a row are a loop of the bot's own.
            (lastFrame, framelessTurns) = (_controls.World.Time.FrameCount, _controls.World.Time.FrameCount == lastFrame ? framelessTurns + 1 : 0);
            if (framelessTurns > MostFramelessTurns)
            {
                return "stuck: the bot decides without playing a frame";
            }

            if (_scene.NightOver)
            {
                return "the night ended";
            }

            if (OutOfTime)
            {
                return "out of time";
            }

            if (_scene.GameOverShown && !_scene.GameOver.btnTryAgain.ActiveInHierarchy)
            {
                return "out of lives";
            }

            if (_screens.Answer(() => _scene.NightOver || OutOfTime))
            {
                continue;
            }

            if (!_look.Measured)
            {
                if (_look.Measure())
                {
                    _log.Add($"the mouse turns the view {_look.YawPerPixel:0.00}° a pixel across and {_look.PitchPerPixel:0.00}° a pixel down");
                }

                continue;
            }

            if (Chased || HunterAtHand)
            {
                Evade();
                continue;
            }

            if (InTheWay)
            {
                if (Cautious && MayHide && _evasion.SinceHiding > HidingAgain && _evasion.Hide(Evasion.HidingReach, _scene.ActiveHunter?.Transform.Position, Alarmed))
                {
                    continue;
                }

                _evasion.GetClear(_scene.ActiveHunter, Alarmed, () => !InTheWay);
                continue;
            }

            if (Hides < _options.HideTimes)
            {
                _evasion.Hide(float.PositiveInfinity, null, Disturbed);
                continue;
            }

            if (_choice.Next() is var (task, troubled))
            {
                stuckFor = 0;
                if (troubled && lyingLow < MostLyingLow)
                {
                    if (lyingLow == 0)
                    {
                        _log.Add($"lying low: the way to {task.Target.Name} runs into trouble");
                    }

                    _controls.StandStill();
                    _controls.Frame((int)MathF.Ceiling(LieLowStep / _controls.FrameSeconds));
                    lyingLow += LieLowStep;
                    continue;
                }

                lyingLow = 0;
                _choice.Settle(task, _runner.Run(task, Disturbed));
                continue;
            }

            if (_plan.UnneededSlot() is { } slot)
            {
                Discard(slot);
                continue;
            }

            if (Ground.Flat(_choice.Footing, _scene.Feet) > 0.3f)
            {
                _log.Add("stepping back to where the ways lead on");
                _walker.StepToward(_choice.Footing, 0.5f, Disturbed);
            }
            else
            {
                _controls.Frame((int)(0.5f / _controls.FrameSeconds));
            }

            stuckFor += 0.5f;
            if (stuckFor >= StuckSeconds)
            {
                return "stuck: nothing left in reach";
            }
        }
    }

    /// <summary>Hides from a chase when a hiding place lies safely near, freezes a hunter at hand with incense, or else runs; a cautious bot freezes the hunter first, chasing or not.</summary>
    private void Evade()
    {
        var hunter = _scene.ActiveHunter!;
        Func<bool> interrupted = () => _scene.NightOver || OutOfTime || _screens.Up;
        if (Cautious && hunter.currentState != Bume.states.FROZEN && Freeze(hunter, interrupted))
        {
            return;
        }

        if (Chased && MayHide && _evasion.Hide(Evasion.HidingReach, hunter.Transform.Position, interrupted))
        {
            return;
        }

        if (Chased && Freeze(hunter, interrupted))
        {
            return;
        }

        _evasion.Flee(hunter, interrupted, () => !(Chased || HunterAtHand));
    }

    /// <summary>Freezes a hunter near enough with incense, if the player has any.</summary>
    private bool Freeze(Bume hunter, Func<bool> interrupted) =>
        _incense.Available && Ground.Apart(hunter.Transform.Position, _scene.Feet) < IncenseRange && _incense.Freeze(hunter, interrupted);

    /// <summary>Something calls for more than the walk at hand: a screen, the end, a chase or the hunter's touch.</summary>
    private bool Alarmed() => _scene.NightOver || OutOfTime || _screens.Up || Chased || HunterAtHand;

    /// <summary>A task is dropped for the alarms and for being in the hunter's sight.</summary>
    private bool Disturbed() => Alarmed() || Exposed;

    /// <summary>Picks the slot with its number key and drops its item with G.</summary>
    private void Discard(int slot)
    {
        _log.Add($"dropped {_scene.Inventory.inventoryItems[slot].name}, which nothing needs");
        _controls.Tap(Key.Digit1 + slot);
        _controls.Tap(Key.G);
    }

    private BotReport Report(string outcome)
    {
        _controls.StandStill();
        if (!_watch.IsDestroyed)
        {
            _watch.Destroy();
        }

        _log.Add(outcome);
        return new BotReport(
            _log.GameSeconds,
            Hides,
            _status.deathNumber - _deathsBefore,
            _screens.Captures,
            _choice.LettersRead,
            _scene.NightOver ? _controls.World.SceneIndex : null,
            outcome,
            _log.Lines);
    }
}
