using System.Globalization;

namespace NightSeal.Testing.Bot;

/// <summary>What the bot did in a night: how long it took, how often it hid, died and was caught, and where it ended.</summary>
/// <param name="EndingScene">The build index of the scene the night ended in, or null when it did not end.</param>
/// <param name="Outcome">How the run stopped, in a few words.</param>
/// <param name="Log">One line per thing done, each with the game second it was done at.</param>
public sealed record BotReport(
    float GameSeconds,
    int Hides,
    int Deaths,
    int Captures,
    int LettersRead,
    int? EndingScene,
    string Outcome,
    IReadOnlyList<string> Log)
{
    /// <summary>How the log's line of each touch of the hunter begins, after its game second.</summary>
    internal const string TouchLine = "touched by the hunter";

    /// <summary>The log's lines of the hunter's touches: where each came, the hunter's state and the incense in stock.</summary>
    public IEnumerable<string> Touches => Log.Where(line => line.Contains(TouchLine, StringComparison.Ordinal));

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0} in {1:0.0} game s (ending scene {2}); {3} hides, {4} deaths, {5} captures, {6} letters read\n{7}",
        Outcome,
        GameSeconds,
        EndingScene?.ToString(CultureInfo.InvariantCulture) ?? "none",
        Hides,
        Deaths,
        Captures,
        LettersRead,
        string.Join('\n', Log));
}
