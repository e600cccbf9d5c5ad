using NightSeal.Engine.Hosting;
using NightSeal.Game.State;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// Plays the real house headless with random input: keys, mouse or finger, clicks, drags and taps on
/// the interface, idle play mixed with walks to the house's things to use them. After every frame it
/// checks what must always hold (no exception or error line, the six ritual items each in one place,
/// the incense count, the player inside the house, the clock never going back, no screen that holds the
/// game for good) and throws a
/// <see cref="MonkeyFailure"/> naming the seed and the frame. Everything it does comes from its seed, so
/// a failing seed replays exactly. When the house is left (for an ending or the menu), or a night has
/// gone on long enough, it starts a new night in a new world seeded from the same source.
/// </summary>
public sealed class HouseMonkey
{
    /// <summary>How many frames of idle play come between walks with a purpose, at most.</summary>
    private const int LongestFidget = 600;

    /// <summary>The most steps along the puzzle a night may be given before the monkey plays it.</summary>
    private const int LongestHeadStart = 90;

    private readonly MonkeyRandom _random;
    private readonly bool _headStarts;
    private Night _night = null!;
    private IEnumerator<bool>? _seeking;
    private int _fidgetLeft;

    /// <param name="headStarts">Whether a night may begin part-way along the puzzle (see <see cref="HeadStart"/>).</param>
    public HouseMonkey(HouseVariant variant, int seed, bool headStarts = true)
    {
        Variant = variant;
        Seed = seed;
        _headStarts = headStarts;
        _random = new MonkeyRandom(seed);
        StartNight(seed);
    }

    public HouseVariant Variant { get; }

    public int Seed { get; }

    /// <summary>Frames run so far over every night, the one that failed included.</summary>
    public long Frame { get; private set; }

    public MonkeyTally Tally { get; } = new();

    /// <summary>The house on show now.</summary>
    public HouseView House => _night.House;

    /// <summary>Lets go of every key, button and finger the monkey holds, to hand the house over to another player.</summary>
    public void LetGo() => _night.StopHands();

    public void Run(long frames)
    {
        for (long i = 0; i < frames; i++)
        {
            Step();
        }
    }

    private void Step()
    {
        if (_night.Over)
        {
            Tally.NightLeft(_night.House.Progression.itensCollected);
            StartNight(_random.Next());
        }

        if (!_night.TakeHeadStartStep())
        {
            Play();
        }

        _night.Devices.BeforeFrame();
        Frame++;
        _night.Frames++;
        try
        {
            _night.Host.Frame();
        }
        catch (Exception exception)
        {
            throw Failure("a component threw: " + exception.InnerException?.Message, exception);
        }

        if (_night.LeftTheHouse)
        {
            Tally.NightEnded(ending: _night.Host.World.SceneIndex != GlobalValues.MAIN_MENU, _night.House.Progression.itensCollected);
            Check(_night.Log);
            StartNight(_random.Next());
            return;
        }

        foreach (var check in _night.Checks)
        {
            Check(check);
        }

        Tally.Observe();
    }

    /// <summary>Idle play in three hands, until now and then a walk with a purpose takes over all of them.</summary>
    private void Play()
    {
        if (_seeking is null && --_fidgetLeft <= 0)
        {
            _fidgetLeft = _random.Between(1, LongestFidget);
            if (_night.House.Playing && _random.Chance(0.85))
            {
                _night.StopHands();
                _seeking = _night.Seeker.Seek().GetEnumerator();
            }
        }

        if (_seeking is not null)
        {
            if (_seeking.MoveNext())
            {
                return;
            }

            _seeking.Dispose();
            _seeking = null;
        }

        _night.StepHands();
    }

    private void StartNight(int worldSeed)
    {
        _seeking?.Dispose();
        _seeking = null;
        var start = NightStart.Draw(worldSeed, _random);
        var headStart = _random.Chance(0.6) && _headStarts ? _random.Between(1, LongestHeadStart) : 0;
        _night = new Night(start, start.Begin(Variant), _random, Tally, _random.Between(30_000, 150_000), headStart);
        Tally.NightBegan(_night.House);
    }

    private void Check(IFrameCheck check)
    {
        if (check.Problem() is { } problem)
        {
            throw Failure(problem, null);
        }
    }

    private MonkeyFailure Failure(string problem, Exception? inner) => new(
        $"The monkey (seed {Seed}, {Variant}) failed at frame {Frame}, frame {_night.Frames} of night {_night.Number} ({_night.Start}): {problem}. "
        + $"It replays as new HouseMonkey({Variant.Code}, {Seed}{(_headStarts ? string.Empty : ", headStarts: false")}).Run({Frame}).",
        inner);

    /// <summary>One night in the house: its world and host, what the monkey reads and checks there, and its hands.</summary>
    private sealed class Night
    {
        private readonly GestureTrack[] _hands;
        private readonly int _length;
        private readonly HeadStart _headStart;
        private int _headStartLeft;

        public Night(NightStart start, HeadlessHost host, MonkeyRandom random, MonkeyTally tally, int length, int headStart)
        {
            Start = start;
            Host = host;
            Number = tally.Nights + 1;
            _length = length;
            House = new HouseView(host.World);
            Devices = new MonkeyDevices(host, House.World.Device.TouchControls);
            Log = new LogCheck(host.World);
            Checks = [Log, new RitualItemLedger(House), new PlayerBoundsCheck(House.Player), new ClockCheck(House.Clock), new IncenseCheck(House.Incense), new StandstillCheck(House.World)];
            var targets = new ScreenTargets(House, Devices);
            var gestures = new MonkeyGestures(House, Devices, targets, random);
            Seeker = new Seeker(House, Devices, targets, gestures, new Steering(House, Devices, targets, random), random, tally);
            _hands = [new GestureTrack(gestures.Legs), new GestureTrack(gestures.Fingers), new GestureTrack(gestures.Pointer)];
            _headStart = new HeadStart(House, random);
            _headStartLeft = headStart;
        }

        public NightStart Start { get; }

        public HeadlessHost Host { get; }

        public int Number { get; }

        public HouseView House { get; }

        public MonkeyDevices Devices { get; }

        public LogCheck Log { get; }

        public IFrameCheck[] Checks { get; }

        public Seeker Seeker { get; }

        public int Frames { get; set; }

        public bool LeftTheHouse => Host.World.SceneIndex != GlobalValues.GAME;

        /// <summary>Long enough: a fresh night brings new places and new choices.</summary>
        public bool Over => Frames >= _length;

        /// <summary>A step along the puzzle in place of play, one a frame while the night's head start lasts.</summary>
        public bool TakeHeadStartStep()
        {
            if (_headStartLeft <= 0 || Frames == 0 || !House.Playing)
            {
                return false;
            }

            _headStartLeft = _headStart.Step() ? _headStartLeft - 1 : 0;
            return true;
        }

        public void StepHands()
        {
            foreach (var hand in _hands)
            {
                hand.Step();
            }
        }

        public void StopHands()
        {
            foreach (var hand in _hands)
            {
                hand.Stop();
            }

            Devices.ReleaseAll();
        }
    }
}
