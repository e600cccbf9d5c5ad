using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Another way of playing the same night: leanings of the bot's own, drawn from a seed, in the choices that
/// have more than one fair answer — which of two tasks of about the same way to see to first, and which of the
/// places about as good to run to are weighed at all. Without a seed the bot plays as it always has.
/// </summary>
internal sealed class BotVariation
{
    /// <summary>The most a task's way is taken as longer by a leaning, in metres: a room's width, no more.</summary>
    private const float MostDetour = 8f;

    private readonly int? _seed;
    private readonly Random? _random;

    public BotVariation(int? seed)
    {
        _seed = seed;
        _random = seed is { } value ? new Random(value) : null;
    }

    /// <summary>Metres the way to this task counts as longer; the same all night long for the same task.</summary>
    public float Detour(SceneObject target) =>
        _seed is { } seed ? MostDetour * new Random(seed ^ StableHash(target.Name)).NextSingle() : 0f;

    /// <summary>Where to start in a sampling of every so many places: the first without a seed.</summary>
    public int Offset(int step) => _random?.Next(step) ?? 0;

    /// <summary>A name's hash that is the same in every process, as the framework's are not.</summary>
    private static int StableHash(string name)
    {
        var hash = 17;
        foreach (var c in name)
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash;
    }
}
