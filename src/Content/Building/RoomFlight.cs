using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Scene;
using NightSeal.Game;

namespace NightSeal.Content.Building;

/// <summary>
/// Flies the player through every named room of a scene, in scene order, along the walkable paths
/// between them (through the doorways, up the stairs), for measuring the frame rate over the whole
/// scene: the same route every run, covered in however long the measurement lasts. The player is
/// untagged, so the enemies go about their night but never catch it. A tool, not play.
/// </summary>
public sealed class RoomFlight
{
    private const float DegreesPerRadian = 180f / MathF.PI;
    private const float Pitch = 5f;

    private readonly SceneObject _player;
    private readonly ThirdPersonController? _controller;
    private readonly List<Vector3> _route;
    private readonly List<float> _distances;

    private RoomFlight(SceneObject player, List<Vector3> route)
    {
        _player = player;
        _controller = player.GetComponent<ThirdPersonController>();
        _route = route;
        _distances = [0f];
        for (var i = 1; i < route.Count; i++)
        {
            _distances.Add(_distances[^1] + Vector3.Distance(route[i - 1], route[i]));
        }
    }

    /// <summary>The corners of the route, from where the player stands to the last room reached.</summary>
    public IReadOnlyList<Vector3> Route => _route;

    public float Length => _distances[^1];

    /// <summary>The flight through the scene as it stands; null when it has no player or no room it can walk to.</summary>
    public static RoomFlight? Plan(World world)
    {
        var player = world.FindObjectsWithTag(Tags.Player).FirstOrDefault();
        if (player is null)
        {
            return null;
        }

        var navigation = world.GetSystem<NavigationSystem>();
        var route = new List<Vector3> { player.Transform.Position };
        var corners = new List<Vector3>();
        foreach (var room in world.FindComponents<RoomArea>())
        {
            var centre = new Vector3((room.Min.X + room.Max.X) / 2, room.Min.Y, (room.Min.Z + room.Max.Z) / 2);
            // A room behind a locked door is left out: the route only goes where a player can walk.
            if (navigation.TryFindNearest(centre, out var floor) && navigation.FindPath(route[^1], floor, corners))
            {
                route.AddRange(corners.Skip(1).Where(corner => Vector3.DistanceSquared(corner, route[^1]) > 1e-4f));
            }
        }

        if (route.Count < 2)
        {
            return null;
        }

        player.Tag = SceneObject.Untagged;
        return new RoomFlight(player, route);
    }

    /// <summary>Puts the player this far along the route (0 the start, 1 the end), facing the way it goes.</summary>
    public void Place(float progress)
    {
        var distance = Math.Clamp(progress, 0f, 1f) * Length;
        var leg = _distances.BinarySearch(distance);
        leg = Math.Clamp(leg < 0 ? ~leg - 1 : leg, 0, _route.Count - 2);
        var (from, to) = (_route[leg], _route[leg + 1]);
        var legLength = _distances[leg + 1] - _distances[leg];
        _player.Transform.Position = Vector3.Lerp(from, to, legLength > 0 ? (distance - _distances[leg]) / legLength : 0f);
        if (_controller is not null)
        {
            _controller.Yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * DegreesPerRadian;
            _controller.Pitch = Pitch;
        }
    }
}
