using System.Globalization;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Ads;

/// <summary>
/// A simulated, local ad network. Requests are answered after a latency in real seconds (ads run
/// while the game is paused), through the world's delayed actions, in the frame they fall due; the
/// fill rate and the offline switch decide the answer. At most one full-screen ad is on screen; while
/// it is, this system takes the frame's input for itself and blocks it for everything else, and game
/// time stands still (real time, which the ad's countdown uses, runs on). The ads' own events arrive
/// in this system's BeforeUpdate. Everything runs on the frame loop; nothing here opens a network
/// connection.
/// </summary>
public sealed class AdNetwork : IWorldSystem
{
    private const string Source = "local house ads";
    private const string CurrencyCode = "USD";

    private readonly World _world;
    private readonly Queue<Action> _deliveries = new();
    private readonly List<AdBanner> _banners = new();
    private bool _swallowPointerUntilRelease;

    public AdNetwork(World world)
    {
        _world = world;
        // As a phone pauses an app under a full-screen ad: game time waits for the ad to close, even
        // when a reward granted meanwhile sets the game running again.
        world.Time.HoldWhile(() => Screen is not null);
    }

    public AdSettings Settings { get; set; } = AdSettings.Default;

    /// <summary>The advertisements the network serves; a request's keywords pick among them.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; set; } = [];

    /// <summary>The full-screen ad on show, or null.</summary>
    public AdScreen? Screen { get; private set; }

    /// <summary>Banners on screen (loaded and not removed), in creation order.</summary>
    public IEnumerable<AdBanner> VisibleBanners => _banners.Where(b => b.IsLoaded);

    public AdLayout Layout => new(_world.Device.ScreenWidth, _world.Device.ScreenHeight);

    public void Initialise(Action<AdNetworkStatus> whenReady)
    {
        ArgumentNullException.ThrowIfNull(whenReady);
        var status = new AdNetworkStatus(!Settings.Offline);
        _world.AfterRealSeconds(Settings.InitialiseLatencySeconds, () => whenReady(status));
    }

    public AdBanner CreateBanner(string adUnitId, BannerSize size, BannerAnchor anchor)
    {
        var banner = new AdBanner(this, adUnitId, size, anchor);
        _banners.Add(banner);
        return banner;
    }

    public void FetchInterstitial(string adUnitId, AdRequest request, Action<AdFetch<InterstitialAd>> completion) =>
        Fetch(adUnitId, request, completion, (creative, response, payment) => new InterstitialAd(this, adUnitId, creative, response, payment));

    public void FetchRewarded(string adUnitId, AdRequest request, Action<AdFetch<RewardedAd>> completion) =>
        Fetch(adUnitId, request, completion, (creative, response, payment) =>
            new RewardedAd(this, adUnitId, creative, response, payment, new AdReward(Settings.RewardType, Settings.RewardAmount)));

    SystemOrder IWorldSystem.Order => SystemOrder.Overlay;

    void IWorldSystem.BeforeUpdate(World world)
    {
        var input = world.Input;
        var pointerHeld = input.PrimaryHeld;
        var wasShowing = Screen is not null;
        if (Screen is not null)
        {
            StepScreen(Screen, input);
        }

        Deliver();
        if (_swallowPointerUntilRelease && !pointerHeld)
        {
            // The release of the click that closed an ad belongs to the ad too.
            _swallowPointerUntilRelease = false;
            wasShowing = true;
        }

        if (wasShowing || Screen is not null || _swallowPointerUntilRelease)
        {
            input.Block();
        }

        // Its close button and its link are clicked, also in play that holds the cursor for mouse look.
        if (Screen is not null)
        {
            input.WantCursor();
        }
    }

    internal void FillBanner(AdBanner banner, AdRequest request)
    {
        var error = Refusal(banner.AdUnitId);
        var creative = error is null ? ChooseCreative(request) : null;
        _world.AfterRealSeconds(Settings.LoadLatencySeconds, () =>
        {
            if (banner.IsRemoved)
            {
                return;
            }

            banner.LastError = error;
            if (creative is not null)
            {
                banner.Creative = creative;
            }
        });
    }

    internal void ForgetBanner(AdBanner banner) => _banners.Remove(banner);

    internal void Present(FullScreenAd ad, Action<AdReward>? onEarned)
    {
        AdError? refusal = ad.IsDiscarded ? new AdError(AdErrorCode.Discarded, "The ad was discarded.")
            : ad.WasShown ? new AdError(AdErrorCode.AlreadyShown, "The ad has already been shown.")
            : Screen is not null ? new AdError(AdErrorCode.AnotherAdOnScreen, "Another ad is on screen.")
            : null;
        if (refusal is not null)
        {
            Post(() => ad.RaiseOpenFailed(refusal));
            return;
        }

        ad.MarkShown();
        var duration = ad is RewardedAd ? Settings.RewardedDurationSeconds : Settings.InterstitialCountdownSeconds;
        Screen = new AdScreen(ad, duration, onEarned);
        Screen.Place(Layout);
        Post(ad.RaiseOpened);
        Post(ad.RaiseImpressionRecorded);
        Post(ad.RaisePaid);
    }

    internal void Withdraw(FullScreenAd ad)
    {
        if (Screen?.Ad == ad)
        {
            Screen = null;
            _swallowPointerUntilRelease = true;
        }
    }

    private void Fetch<TAd>(string adUnitId, AdRequest request, Action<AdFetch<TAd>> completion, Func<HouseAd, AdResponseInfo, AdPayment, TAd> make)
        where TAd : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(completion);
        var error = Refusal(adUnitId);
        var fetch = error is null
            ? new AdFetch<TAd>(make(ChooseCreative(request), Respond(adUnitId), new AdPayment(_world.Random.Next(500, 5000), CurrencyCode)), null)
            : new AdFetch<TAd>(null, error);
        _world.AfterRealSeconds(Settings.LoadLatencySeconds, () => completion(fetch));
    }

    /// <summary>Why a load fails now, or null when it is served.</summary>
    private AdLoadError? Refusal(string adUnitId)
    {
        if (Settings.Offline)
        {
            return new AdLoadError(AdErrorCode.NetworkUnreachable, "The ad network cannot be reached: the device is offline.", null);
        }

        if (_world.Random.NextDouble() >= Settings.FillRate)
        {
            return new AdLoadError(AdErrorCode.NoFill, "The network has no ad to fill this request.", Respond(adUnitId));
        }

        return null;
    }

    private AdResponseInfo Respond(string adUnitId) =>
        new(_world.Random.NextInt64().ToString("x16", CultureInfo.InvariantCulture), adUnitId, Source, (int)MathF.Round(Settings.LoadLatencySeconds * 1000));

    private HouseAd ChooseCreative(AdRequest request)
    {
        var matching = HouseAds.Where(ad => ad.Keywords.Any(request.Keywords.Contains)).ToList();
        var pool = matching.Count > 0 ? matching : HouseAds;
        return pool.Count == 0 ? HouseAd.Placeholder : pool[_world.Random.Next(pool.Count)];
    }

    private void StepScreen(AdScreen screen, InputState input)
    {
        // Clicks act on what the viewer saw last frame, before this frame's time is counted.
        screen.Place(Layout);
        var closing = screen.CanClose && (input.KeyPressed(Key.Escape) || input.PadPressed(PadButton.East) || (input.PrimaryPressed && screen.CloseButton.Contains(input.PointerPosition.X, input.PointerPosition.Y)));
        if (closing)
        {
            Screen = null;
            _swallowPointerUntilRelease = input.PrimaryHeld;
            Post(screen.Ad.RaiseClosed);
            return;
        }

        if (input.PrimaryPressed && screen.AdArea.Contains(input.PointerPosition.X, input.PointerPosition.Y))
        {
            Post(screen.Ad.RaiseClicked);
        }

        if (screen.Advance(_world.Time.UnscaledDeltaTime) is { } grant)
        {
            Post(grant);
        }
    }

    /// <summary>Queues an ad's event for this system's next step, never inside the call that caused it.</summary>
    private void Post(Action delivery) => _deliveries.Enqueue(delivery);

    /// <summary>Runs queued deliveries, including any that they queue in turn.</summary>
    private void Deliver()
    {
        while (_deliveries.TryDequeue(out var delivery))
        {
            try
            {
                delivery();
            }
            catch (Exception exception)
            {
                _world.ReportException(exception, "ad network delivery");
            }
        }
    }
}
