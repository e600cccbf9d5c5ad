using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// No error line in the world's log. The ad formats' refusals are the exception: an offline or unfilled
/// network is a state of the device, and the game says so in the log as its ads are meant to.
/// </summary>
public sealed class LogCheck : IFrameCheck
{
    private static readonly string[] AdRefusals =
    [
        "Rewarded ad failed to load an ad with error : ",
        "Interstitial ad failed to load an ad with error : ",
        "Rewarded ad is not ready yet.",
        "Interstitial ad is not ready yet.",
    ];

    private readonly List<string> _errors = new();

    public LogCheck(World world) => world.Log.Written += Note;

    public string? Problem()
    {
        if (_errors.Count == 0)
        {
            return null;
        }

        var problem = "the log has an error: " + string.Join(" | ", _errors);
        _errors.Clear();
        return problem;
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && !AdRefusals.Any(refusal => entry.Message.StartsWith(refusal, StringComparison.Ordinal)))
        {
            _errors.Add(entry.Message);
        }
    }
}
