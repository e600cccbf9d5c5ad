using System.Numerics;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.House;

/// <summary>
/// The house when frames take seconds, as when the process is stopped and continued (SIGSTOP,
/// SIGCONT) or a slow machine stalls: nobody passes through a wall or a floor.
/// </summary>
public class HouseStallTests
{
    private const float StalledFrameSeconds = 5f;
    private const int FramesEachWay = 12;

    /// <summary>How far a body may sink into what it stands on or leans against before it counts as inside it.</summary>
    private const float Sinking = 0.05f;

    /// <summary>Checked at waist height, a little inside every capsule: a body this deep in something solid has gone into it.</summary>
    private const float CoreRadius = 0.2f;

    private const float WaistHeight = 0.9f;

    /// <summary>How high above the upper floor the player starts, to fall onto it: the head just under the ceiling.</summary>
    private const float DropHeight = 0.9f;

    /// <summary>North into the outer wall, then south, east and west along and through the rooms.</summary>
    private static readonly float[] Headings = [0, 180, 90, 270];

    [Fact]
    public void Frames_of_five_seconds_drop_and_run_the_player_and_move_the_woken_enemies_without_passing_walls_or_floors()
    {
        var run = new HouseRun(NewGameOptions.Difficulties.HARD);
        run.HoldHunter(false);
        var physics = run.World.GetSystem<PhysicsWorld>();
        var characters = new[] { run.Cast.Player, run.Cast.Hunter!.SceneObject, run.Cast.Captor!.SceneObject };
        run.Cast.Player.Transform.Position += Vector3.UnitY * DropHeight;
        var starts = characters.Select(c => c.Transform.Position).ToArray();
        var farthest = new float[characters.Length];
        run.Host.Hold(Key.W);
        run.Host.Hold(Key.LeftShift);
        run.Host.FrameTime = StalledFrameSeconds;
        var timeBefore = run.World.Time.RealTime;

        foreach (var heading in Headings)
        {
            run.Controller.Yaw = heading;
            for (var frame = 0; frame < FramesEachWay; frame++)
            {
                run.Host.Frame();
                for (var i = 0; i < characters.Length; i++)
                {
                    AssertInsideTheHouse(physics, characters, characters[i], $"heading {heading}°, frame {frame}");
                    farthest[i] = MathF.Max(farthest[i], Vector3.Distance(starts[i], characters[i].Transform.Position));
                }
            }
        }

        var frames = Headings.Length * FramesEachWay;
        var perFrame = (run.World.Time.RealTime - timeBefore) / frames;
        Assert.True(perFrame <= GameClock.MaxFrameTime + 1e-4, $"a stalled frame lasted {perFrame:0.00} s of the world's time");
        Assert.All(farthest, (distance, i) => Assert.True(distance > 2, $"{characters[i].Name} went only {distance:0.0} m from where it started"));
    }

    private static void AssertInsideTheHouse(PhysicsWorld physics, SceneObject[] characters, SceneObject character, string when)
    {
        var feet = character.Transform.Position;
        var room = HousePlan.RoomAt(feet);
        Assert.True(room is not null, $"{when}: {character.Name} at {feet} is in no room of the house");
        var floor = room.Upstairs ? HousePlan.UpperFloor : HousePlan.GroundFloor;
        Assert.True(feet.Y >= floor - Sinking, $"{when}: {character.Name} at {feet} is below the floor of {room.Key} at {floor}");

        var inside = physics.OverlapSphere(feet + (Vector3.UnitY * WaistHeight), CoreRadius, LayerMask.Everything, includeTriggers: false)
            .Where(collider => !characters.Any(c => Within(collider.Transform, c.Transform)))
            .Select(collider => collider.SceneObject.Name)
            .ToList();
        Assert.True(inside.Count == 0, $"{when}: {character.Name} at {feet} is inside {string.Join(", ", inside)}");
    }

    private static bool Within(Transform part, Transform whole)
    {
        for (var current = part; current is not null; current = current.Parent)
        {
            if (current == whole)
            {
                return true;
            }
        }

        return false;
    }
}
