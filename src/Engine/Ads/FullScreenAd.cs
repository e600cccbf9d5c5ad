namespace NightSeal.Engine.Ads;

/// <summary>
/// A served full-screen advertisement. It can be presented once; its events arrive on the frame
/// loop as the network delivers them.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdNetwork _network;

    private protected FullScreenAd(AdNetwork network, string adUnitId, HouseAd creative, AdResponseInfo? response, AdPayment payment)
    {
        _network = network;
        AdUnitId = adUnitId;
        Creative = creative;
        Response = response;
        Payment = payment;
    }

    public event Action<AdPayment>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? OpenFailed;

    public string AdUnitId { get; }

    public HouseAd Creative { get; }

    public AdResponseInfo? Response { get; }

    public bool WasShown { get; private set; }

    public bool IsDiscarded { get; private set; }

    /// <summary>True while the ad can still be presented: loaded, never shown, not discarded.</summary>
    public bool IsShowable => !WasShown && !IsDiscarded;

    internal AdPayment Payment { get; }

    /// <summary>Lets the ad go; if it is on screen it leaves the screen without a closed event.</summary>
    public void Discard()
    {
        IsDiscarded = true;
        _network.Withdraw(this);
    }

    private protected void Present(Action<AdReward>? onEarned) => _network.Present(this, onEarned);

    internal void MarkShown() => WasShown = true;

    internal void RaisePaid() => Paid?.Invoke(Payment);

    internal void RaiseImpressionRecorded() => ImpressionRecorded?.Invoke();

    internal void RaiseClicked() => Clicked?.Invoke();

    internal void RaiseOpened() => Opened?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();

    internal void RaiseOpenFailed(AdError error) => OpenFailed?.Invoke(error);
}

/// <summary>A full-screen advertisement that can be closed once its countdown is over.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string adUnitId, HouseAd creative, AdResponseInfo? response, AdPayment payment)
        : base(network, adUnitId, creative, response, payment)
    {
    }

    public void Present() => Present(onEarned: null);
}

/// <summary>A full-screen advertisement that grants its reward when watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(AdNetwork network, string adUnitId, HouseAd creative, AdResponseInfo? response, AdPayment payment, AdReward reward)
        : base(network, adUnitId, creative, response, payment)
    {
        Reward = reward;
    }

    public AdReward Reward { get; }

    /// <summary>Shows the ad; <paramref name="onEarned"/> runs when the viewer has watched it to the end.</summary>
    public new void Present(Action<AdReward> onEarned)
    {
        ArgumentNullException.ThrowIfNull(onEarned);
        base.Present(onEarned);
    }
}
