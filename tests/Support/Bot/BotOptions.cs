namespace NightSeal.Testing.Bot;

/// <summary>How the bot plays a night.</summary>
public sealed record BotOptions
{
    /// <summary>
    /// Hides the bot makes on purpose before it lays the last ritual item. Below five the bot plays for the good
    /// ending and never lets danger take it to a fifth hide; five or more earn the bad ending.
    /// </summary>
    public int HideTimes { get; init; }

    /// <summary>Reads every letter of the scene once, closing it with its button.</summary>
    public bool ReadLetters { get; init; } = true;

    /// <summary>
    /// Plays the night another way: a seed for the bot's leanings where a choice has more than one fair answer
    /// (see <see cref="BotVariation"/>). Null plays as the bot always has.
    /// </summary>
    public int? Variation { get; init; }

    /// <summary>Game seconds after which the bot gives the night up.</summary>
    public float GameSecondsLimit { get; init; } = 900f;

    /// <summary>Real seconds each frame lasts, as the headless host steps them.</summary>
    public float FrameSeconds { get; init; } = 1f / 60f;
}
