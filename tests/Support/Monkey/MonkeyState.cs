using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// A state of the house the monkey reaches: its variant and seed, and the frames it plays. Reaching it
/// again makes the same world, frame for frame.
/// </summary>
public sealed record MonkeyState(HouseVariant Variant, int Seed, long Frames)
{
    /// <summary>Plays up to the state and lets go of the controls; the monkey's checks hold all the way.</summary>
    public World Reach()
    {
        var monkey = new HouseMonkey(Variant, Seed);
        monkey.Run(Frames);
        monkey.LetGo();
        return monkey.House.World;
    }

    /// <summary>
    /// The lives left to play with, the one in play among them: each life lost takes a try at once, and the
    /// night is lost for good when none is left, the last being lost or lost already.
    /// </summary>
    public static int LivesLeft(World world) => Math.Max(0, new HouseView(world).GameOver.retriesLeft);

    /// <summary>
    /// States drawn from one seed: the mouse-and-keyboard variants taken in turn (every difficulty and
    /// language; the test bot plays with keys and mouse), each from a seed and a number of frames of its own.
    /// </summary>
    public static IEnumerable<MonkeyState> Draw(int seed, int fewestFrames, int mostFrames)
    {
        var variants = HouseVariant.All.Where(variant => !variant.Touch).ToList();
        var random = new MonkeyRandom(seed);
        for (var i = 0; ; i++)
        {
            yield return new MonkeyState(variants[i % variants.Count], random.Next(), random.Between(fewestFrames, mostFrames));
        }
    }

    public override string ToString() => $"{Variant}, seed {Seed}, {Frames} frames";

    /// <summary>The state as C# that reaches it, for a replay.</summary>
    public string Code => $"new MonkeyState({Variant.Code}, {Seed}, {Frames})";
}
