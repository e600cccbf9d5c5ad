namespace NightSeal.Testing.Monkey;

/// <summary>The monkey's choices, all drawn from one seeded source so that a run replays exactly.</summary>
public sealed class MonkeyRandom(int seed)
{
    private readonly Random _random = new(seed);

    public int Next() => _random.Next();

    /// <summary>A whole number from <paramref name="low"/> to <paramref name="high"/>, both included.</summary>
    public int Between(int low, int high) => _random.Next(low, high + 1);

    public float Between(float low, float high) => low + (_random.NextSingle() * (high - low));

    public bool Chance(double probability) => _random.NextDouble() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>One of the choices, each as likely as its weight.</summary>
    public T Weighted<T>(params (int Weight, T Choice)[] choices)
    {
        var roll = _random.Next(choices.Sum(choice => choice.Weight));
        foreach (var (weight, choice) in choices)
        {
            roll -= weight;
            if (roll < 0)
            {
                return choice;
            }
        }

        throw new InvalidOperationException("A weighted choice needs a positive total weight.");
    }

    public float NextSingle() => _random.NextSingle();
}
