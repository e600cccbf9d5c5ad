using System.Drawing;

namespace NightSeal.Engine.Ads;

/// <summary>
/// The full-screen advertisement on show: its countdown in real seconds, the reward it owes and its
/// hit areas in screen pixels. The network advances it; the host draws it.
/// </summary>
public sealed class AdScreen
{
    private const float TimeTolerance = 1e-4f;
    private readonly Action<AdReward>? _onEarned;

    internal AdScreen(FullScreenAd ad, float duration, Action<AdReward>? onEarned)
    {
        Ad = ad;
        Duration = duration;
        _onEarned = onEarned;
    }

    public FullScreenAd Ad { get; }

    public bool IsRewarded => Ad is RewardedAd;

    /// <summary>The countdown's length: until closing is allowed, or until the reward is earned.</summary>
    public float Duration { get; }

    public float Elapsed { get; private set; }

    public float Remaining => Math.Max(0, Duration - Elapsed);

    /// <summary>Whole seconds left, as a countdown shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Remaining - TimeTolerance);

    public bool CountdownOver => Elapsed >= Duration - TimeTolerance;

    public bool RewardEarned { get; private set; }

    /// <summary>An interstitial closes after its countdown; a rewarded ad may be left at any time, forfeiting the reward.</summary>
    public bool CanClose => IsRewarded || CountdownOver;

    public RectangleF CloseButton { get; private set; }

    public RectangleF AdArea { get; private set; }

    internal void Place(AdLayout layout)
    {
        CloseButton = layout.Map(AdLayout.ReferenceCloseButton);
        AdArea = layout.Map(AdLayout.ReferenceAdArea);
    }

    /// <summary>Advances the countdown; returns the reward handler to call when it was earned just now.</summary>
    internal Action? Advance(float realSeconds)
    {
        Elapsed += realSeconds;
        if (!IsRewarded || RewardEarned || !CountdownOver)
        {
            return null;
        }

        RewardEarned = true;
        return _onEarned is null ? null : Grant(_onEarned, ((RewardedAd)Ad).Reward);
    }

    // Apart, so that the closure is only made when the reward is earned, not on every frame the countdown runs.
    private static Action Grant(Action<AdReward> onEarned, AdReward reward) => () => onEarned(reward);
}
