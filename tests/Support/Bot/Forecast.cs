using System.Numerics;
using NightSeal.Engine.Navigation;

namespace NightSeal.Testing.Bot;

/// <summary>Where an enemy stands and which way it faces at some moment of a forecast.</summary>
internal readonly record struct Sighting(Vector3 Position, Vector3 Facing);

/// <summary>
/// A guess at where a walking enemy will be over the next seconds, as a player reckons it: on along the path
/// to where it is headed at its own speed, then standing there facing the way it came. Where it goes after
/// that (the next patrol point, drawn at random) is not guessed.
/// </summary>
internal sealed class Forecast
{
    /// <summary>Seconds between the forecast's samples.</summary>
    public const float Step = 0.25f;

    /// <summary>How far ahead the forecast looks, in seconds: the length of a long way across the house and the work at its end.</summary>
    public const float Horizon = 12f;

    private readonly List<Sighting> _samples = new();
    private readonly List<Vector3> _corners = new();

    private readonly List<Vector3> _leg = new();

    /// <summary>Works the samples out afresh: from here, facing so, at this speed by the paths to each of the stops in turn; standing still without any.</summary>
    public void Predict(NavigationSystem navigation, Vector3 position, Vector3 facing, IEnumerable<Vector3> stops, float speed)
    {
        _samples.Clear();
        _corners.Clear();
        _corners.Add(position);
        if (speed > 0)
        {
            var reach = (speed * Horizon) + 1f;
            var length = 0f;
            foreach (var stop in stops)
            {
                navigation.FindPath(_corners[^1], stop, _leg);
                for (var i = 1; i < _leg.Count; i++)
                {
                    length += Vector3.Distance(_corners[^1], _leg[i]);
                    _corners.Add(_leg[i]);
                }

                if (length > reach)
                {
                    break;
                }
            }
        }

        var corner = 1;
        var at = _corners[0];
        var heading = Flat(facing);
        for (var t = 0f; t <= Horizon; t += Step)
        {
            _samples.Add(new Sighting(at, heading));
            var left = speed * Step;
            while (left > 0 && corner < _corners.Count)
            {
                var toCorner = _corners[corner] - at;
                var length = toCorner.Length();
                if (Ground.Flat(_corners[corner], at) > 1e-3f)
                {
                    heading = Flat(toCorner);
                }

                if (length <= left)
                {
                    at = _corners[corner++];
                    left -= length;
                }
                else
                {
                    at += toCorner * (left / length);
                    left = 0;
                }
            }
        }
    }

    /// <summary>Where the enemy is this many seconds from now; the last sample past the horizon.</summary>
    public Sighting At(float seconds) => _samples[Math.Clamp((int)MathF.Round(seconds / Step), 0, _samples.Count - 1)];

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = direction with { Y = 0 };
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
