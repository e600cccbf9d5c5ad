using System.Numerics;
using NightSeal.Content;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;
using NightSeal.Testing.Monkey;

namespace NightSeal.Bench.House;

/// <summary>
/// The house as a player meets it, for measuring: a fresh world with the game scene loaded by its build
/// index, carried some steps along the puzzle, every enemy the difficulty keeps awake, and the player
/// set down in one of the rooms walking and turning. The player is untagged, so the enemies see, chase
/// and reach them but never catch them: no game over stops the clock. A fresh night for every
/// measurement keeps it honest: left to run for long, a world drifts into states a player never stays in
/// (a hunter stuck without a path), whose cheap frames would flatter the mean.
/// </summary>
public sealed class NightInPlay
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Frames run before measuring: the walkable area baked, the first paths found, the eyes' first searches done.</summary>
    private const int SettlingFrames = 120;

    private readonly HouseView _house;
    private readonly Vector2 _turnRate;
    private readonly InputFrame _input = new();
    private long _frame;

    /// <param name="night">Which night of a series: it picks the room, the progress along the puzzle and the world's seed.</param>
    public NightInPlay(NewGameOptions.Difficulties difficulty, int night)
    {
        World = GameWorld.Create(seed: night, device: new DeviceInfo());
        var network = World.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        DirectStart.Create(World, difficulty, NewGameOptions.DefaultQuality);
        World.LoadSceneNow(GlobalValues.GAME);
        World.Step(FrameTime);
        _house = new HouseView(World);

        var headStart = new HeadStart(_house, new MonkeyRandom(night));
        for (var step = night * 7 % 40; step > 0 && headStart.Step(); step--)
        {
            World.Step(FrameTime);
        }

        WakeTheEnemies();
        var room = HousePlan.Rooms[night % HousePlan.Rooms.Count];
        var floor = room.Upstairs ? HousePlan.UpperFloor : HousePlan.GroundFloor;
        _house.Player.Tag = SceneObject.Untagged;
        _house.Player.Transform.Position = new Vector3((room.Min.X + room.Max.X) / 2, floor + 0.05f, (room.Min.Y + room.Max.Y) / 2);
        _turnRate = new Vector2(4f + (night % 5), 0.6f);
        _input.KeysDown.Add(Key.W);
        if (night % 2 == 0)
        {
            _input.KeysDown.Add(Key.LeftShift);
        }

        for (var i = 0; i < SettlingFrames; i++)
        {
            Step();
        }

        if (World.Time.TimeScale == 0 || !_house.Playing)
        {
            throw new InvalidOperationException($"Night {night} of {difficulty} does not play: the game is stopped.");
        }
    }

    public World World { get; }

    /// <summary>One frame of play: the player walks on, turning one way and the other as the mouse sweeps.</summary>
    public void Step()
    {
        _frame++;
        var sweep = MathF.Sin(_frame * 0.011f);
        _input.PointerDelta = new Vector2(_turnRate.X * sweep, _turnRate.Y * MathF.Cos(_frame * 0.007f));
        World.Step(FrameTime, _input);
    }

    /// <summary>The captor and the watcher woken as the stages wake them; on easy the watcher is gone for good.</summary>
    private void WakeTheEnemies()
    {
        var progression = _house.Progression;
        foreach (var enemy in new[] { progression.bune2, progression.bune3 })
        {
            if (!enemy.IsDestroyed)
            {
                enemy.SetActive(true);
            }
        }
    }
}
