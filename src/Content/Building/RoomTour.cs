using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;

namespace NightSeal.Content.Building;

/// <summary>
/// Walks the camera through every named room of a scene for pictures: the player's eyes are put in a
/// corner of each room looking across it, with the enemies sent away so nothing interrupts. A tool, not play.
/// </summary>
public sealed class RoomTour
{
    private const float Inset = 0.9f;
    private const float DegreesPerRadian = 180f / MathF.PI;

    private readonly World _world;
    private readonly SceneObject _player;

    private RoomTour(World world, SceneObject player, IReadOnlyList<Stop> stops)
    {
        _world = world;
        _player = player;
        Stops = stops;
    }

    /// <summary>One picture: the room's name, where the player stands and which way it faces.</summary>
    public sealed record Stop(string Name, Vector3 Position, float Yaw);

    public IReadOnlyList<Stop> Stops { get; }

    /// <summary>The tour of the scene as it stands; null when it has no player or no named rooms.</summary>
    public static RoomTour? Plan(World world)
    {
        var player = world.FindObjectsWithTag(Tags.Player).FirstOrDefault();
        var rooms = world.FindComponents<RoomArea>();
        if (player is null || rooms.Count == 0)
        {
            return null;
        }

        var navigation = world.GetSystem<NavigationSystem>();
        var stops = rooms.Select((room, i) =>
        {
            // From the corner nearest the room's north-west, across to the far corner.
            var from = new Vector3(room.Min.X + Inset, room.Min.Y, room.Max.Z - Inset);
            var towards = new Vector3(room.Max.X - Inset, room.Min.Y, room.Min.Z + Inset);
            var stand = navigation.TryFindNearest(from, out var floor) && MathF.Abs(floor.Y - room.Min.Y) < 0.5f ? floor : from;
            var look = towards - stand;
            return new Stop($"{i + 1:00}-{room.SceneObject.Name}", stand, MathF.Atan2(look.X, look.Z) * DegreesPerRadian);
        }).ToList();
        return new RoomTour(world, player, stops);
    }

    /// <summary>Sends the enemies away and puts the player at the stop, seeing through its own eyes with
    /// its body hidden, so the room fills the picture.</summary>
    public void Visit(Stop stop)
    {
        foreach (var enemy in _world.FindObjectsWithTag(Tags.Enemy).ToList())
        {
            enemy.SetActive(false);
        }

        foreach (var body in _player.GetComponentsInChildren<MeshRenderer>())
        {
            body.Enabled = false;
        }

        _player.Transform.Position = stop.Position;
        if (_player.GetComponent<ThirdPersonController>() is { } controller)
        {
            controller.FirstPerson = true;
            controller.Yaw = stop.Yaw;
            controller.Pitch = 5f;
        }
    }
}
