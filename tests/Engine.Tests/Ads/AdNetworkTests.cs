/*
 * Drives the ad network inside a headless world and checks loads, full-screen ads, banners and
 * failures. The constructor gives each test a fresh world; a test then changes Settings, makes its
 * requests and advances _host, because completions arrive only as frames run. LoadInterstitial and
 * LoadRewarded do that waiting for tests that need a ready ad, and Record turns an ad's events
 * into an ordered list of names. Two private components watch from inside the game: InputProbe
 * counts the input that reaches it, and GameTimeWaiter waits on game time.
 */
using System.Numerics;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Ads;

public class AdNetworkTests
{
    private readonly HeadlessHost _host;
    private readonly AdNetwork _network;

    public AdNetworkTests()
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 3 });
        _host = new HeadlessHost(world);
        _network = world.GetSystem<AdNetwork>();
    }

    private World World => _host.World;

    [Fact]
    public void A_load_completes_after_its_latency_in_real_time_even_while_the_game_is_paused()
    {
        World.Time.TimeScale = 0;
        _network.Settings = AdSettings.Default with { LoadLatencySeconds = 0.5f };
        AdFetch<InterstitialAd>? fetched = null;

        _host.Frame();
        _network.FetchInterstitial("unit", new AdRequest(), f => fetched = f);
        // Still nothing after 29 frames, and the ad after the 30th: 0.5 s of real time at about a
        // sixtieth of a second a frame. The time scale of 0 must not hold it back.
        _host.Frame(29);
        Assert.Null(fetched);
        _host.Frame();

        var ad = Assert.IsType<InterstitialAd>(fetched!.Value.Ad);
        Assert.Null(fetched.Value.Error);
        Assert.True(ad.IsShowable);
        Assert.Equal("unit", ad.Response!.AdUnitId);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 200)]
    [InlineData(0.25, 50)]
    public void The_fill_rate_decides_how_many_requests_are_served(double fillRate, int expected)
    {
        _network.Settings = AdSettings.Default with { FillRate = fillRate };
        var served = 0;
        var failures = new List<AdLoadError>();
        for (var i = 0; i < 200; i++)
        {
            _network.FetchRewarded("unit", new AdRequest(), f =>
            {
                served += f.Ad is null ? 0 : 1;
                if (f.Error is not null)
                {
                    failures.Add(f.Error);
                }
            });
        }

        // One second has to cover the default load latency, so that all 200 callbacks have run
        // before they are counted.
        _host.RunFor(1);

        // The draws are random, so the count may be off by 15 either way: a rate of 0.25 passes
        // with 35 to 65 served.
        Assert.InRange(served, expected - 15, expected + 15);
        // Served and failed must add up to the requests made, so none is lost or answered twice.
        Assert.Equal(200, served + failures.Count);
        Assert.All(failures, e => Assert.Equal(AdErrorCode.NoFill, e.Code));
        Assert.All(failures, e => Assert.NotNull(e.Response));
    }

    [Fact]
    public void Offline_every_load_fails_and_initialisation_reports_the_network_unreachable()
    {
        _network.Settings = AdSettings.Default with { Offline = true };
        AdNetworkStatus? status = null;
        AdFetch<RewardedAd>? fetched = null;
        var banner = _network.CreateBanner("banner", BannerSize.Standard, BannerAnchor.Bottom);

        _network.Initialise(s => status = s);
        _network.FetchRewarded("unit", new AdRequest(), f => fetched = f);
        banner.Load(new AdRequest());
        _host.RunFor(1);

        // Reading Value throws on null, so this line and the next also prove that both callbacks
        // ran; being offline is reported through the result and not thrown.
        Assert.False(status!.Value.Reachable);
        Assert.Null(fetched!.Value.Ad);
        Assert.Equal("NetworkUnreachable (1): The ad network cannot be reached: the device is offline.", fetched.Value.Error!.ToString());
        Assert.False(banner.IsLoaded);
        Assert.Equal(AdErrorCode.NetworkUnreachable, banner.LastError!.Code);
    }

    [Fact]
    public void Completions_arrive_on_the_frame_loop_in_the_frame_they_fall_due_by_due_time_then_request_order()
    {
        // Frames of a quarter of a second are coarse enough for several due times to fall within
        // one frame, which is what makes their order visible.
        _host.FrameTime = 0.25f;
        var frameLoop = Environment.CurrentManagedThreadId;
        var arrivals = new List<(string What, long Frame, int Thread)>();
        // Frame and thread are read inside the callback, so they tell when and where the
        // completion was delivered.
        void Arrive(string what) => arrivals.Add((what, World.Time.FrameCount, Environment.CurrentManagedThreadId));
        _network.Settings = AdSettings.Default with { InitialiseLatencySeconds = 1f, LoadLatencySeconds = 0.6f };

        _network.Initialise(_ => Arrive("ready"));
        _host.Frame();
        _network.FetchInterstitial("unit", new AdRequest(), _ => Arrive("interstitial"));
        _network.FetchRewarded("unit", new AdRequest(), _ => Arrive("rewarded"));
        // This brings real time to 0.75 s, short of the loads due at 0.85 s and the initialisation
        // due at 1 s.
        _host.Frame(2);
        Assert.Empty(arrivals);
        _host.Frame();

        // Real time 1 s: the loads asked at 0.25 s fell due at 0.85 s, before the initialisation asked first.
        Assert.Equal([("interstitial", 4, frameLoop), ("rewarded", 4, frameLoop), ("ready", 4, frameLoop)], arrivals);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_blocks_input_while_it_shows()
    {
        var ad = LoadInterstitial();
        var probe = World.CreateObject("Probe").AddComponent(new InputProbe());
        // Recording has to start before Present, or the opened event could be missed.
        var events = Record(ad);

        ad.Present();
        _host.Frame();
        var screen = _network.Screen!;
        Assert.Equal(5, screen.SecondsLeft);
        // Both ways of closing are tried while the countdown still runs, and neither may work.
        _host.Click(Centre(screen.CloseButton));
        _host.Tap(Key.Escape);
        _host.RunFor(1);
        // The same screen object shows that the ad was neither closed nor opened anew; one second
        // of the five is gone, so 4 are left.
        Assert.Same(screen, _network.Screen);
        Assert.Equal(4, screen.SecondsLeft);
        Assert.False(screen.CanClose);

        // With the second already run, these four use up the countdown of 5.
        _host.RunFor(4);
        Assert.True(screen.CanClose);
        _host.Click(Centre(screen.CloseButton));

        Assert.Null(_network.Screen);
        Assert.Equal(["opened", "impression", "paid", "closed"], events);
        // Two clicks and an Escape have gone through the host by now, and the probe saw none of
        // them, not even the click that closed the ad.
        Assert.Equal(0, probe.Events);
        Assert.False(ad.IsShowable);
        // The same key now reaches the probe, which proves that the zero above came from the ad
        // and not from a probe that never counts.
        _host.Tap(Key.Escape);
        Assert.Equal(1, probe.Events);
    }

    [Fact]
    public void A_rewarded_ad_grants_its_reward_once_at_the_end_of_its_countdown()
    {
        _network.Settings = AdSettings.Default with { RewardedDurationSeconds = 2, RewardType = "coins", RewardAmount = 5 };
        var ad = LoadRewarded();
        var rewards = new List<AdReward>();

        ad.Present(rewards.Add);
        // Just short of the 2 s duration: no reward yet, although the ad can already be closed.
        // Leaving early is allowed and forfeits the reward.
        _host.RunFor(1.9f);
        Assert.Empty(rewards);
        Assert.True(_network.Screen!.CanClose);
        // This runs on to 4.9 s, far past the end of the countdown, so a reward granted on each
        // later frame would show up as extra entries.
        _host.RunFor(3);

        Assert.Equal([new AdReward("coins", 5)], rewards);
        Assert.True(_network.Screen!.RewardEarned);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_that_may_be_left_closes_with_Escape_or_the_pads_east_button(bool pad)
    {
        // A rewarded ad is used because it can be closed during its countdown, which an
        // interstitial cannot.
        var ad = LoadRewarded();
        ad.Present(_ => { });
        _host.RunFor(0.5f);
        Assert.True(_network.Screen!.CanClose);

        if (pad)
        {
            _host.TapPad(PadButton.East);
        }
        else
        {
            _host.Tap(Key.Escape);
        }

        Assert.Null(_network.Screen);
    }

    [Fact]
    public void A_full_screen_ad_frees_and_shows_a_cursor_held_for_mouse_look_until_it_closes()
    {
        World.Input.CursorLocked = true;
        World.Input.CursorVisible = false;
        var ad = LoadRewarded();
        // CursorHeld and CursorShown are what is in effect, as against the CursorLocked and
        // CursorVisible the game asked for. The ad overrides the first pair while it is open, and
        // the game's wishes apply again once it closes, without being set a second time.
        Assert.Equal((true, false), (World.Input.CursorHeld, World.Input.CursorShown));

        ad.Present(_ => { });
        _host.RunFor(0.5f);
        Assert.Equal((false, true), (World.Input.CursorHeld, World.Input.CursorShown));
        Assert.Equal(0, World.Input.Axis(InputState.CameraXAxis));

        _host.Tap(Key.Escape);
        _host.Frame();
        Assert.Null(_network.Screen);
        Assert.Equal((true, false), (World.Input.CursorHeld, World.Input.CursorShown));
    }

    [Fact]
    public void Game_time_stands_still_while_a_full_screen_ad_is_open_even_after_its_reward_sets_the_game_running()
    {
        _network.Settings = AdSettings.Default with { RewardedDurationSeconds = 1 };
        var ad = LoadRewarded();
        var waiter = World.CreateObject("Waiter").AddComponent(new GameTimeWaiter());
        // Runs a frame before time is stopped, so that the waiter can start its sequence.
        _host.Frame();
        World.Time.TimeScale = 0;
        // Stands for a game that pauses itself for the ad and resumes in the reward callback,
        // while the ad is still on screen.
        ad.Present(_ => World.Time.TimeScale = 1);
        var gameTime = World.Time.Time;

        _host.RunFor(2);
        Assert.True(_network.Screen!.RewardEarned);
        // The scale the game set is kept at 1 while the frame's game time stays 0, so the ad holds
        // time by other means than TimeScale. Code that checks only the scale would take the game
        // to be running.
        Assert.Equal(1f, World.Time.TimeScale);
        Assert.Equal(0f, World.Time.DeltaTime);
        Assert.Equal(gameTime, World.Time.Time);
        Assert.False(waiter.Done);

        _host.Tap(Key.Escape);
        Assert.Null(_network.Screen);
        // Exactly the waiter's own delay, so it finishes only if game time moves at full speed
        // again from the moment the ad closes.
        _host.RunFor(GameTimeWaiter.Seconds);
        Assert.True(waiter.Done);
        Assert.Equal(_host.FrameTime, World.Time.DeltaTime, 5);
    }

    [Fact]
    public void A_spent_or_discarded_ad_or_a_second_one_on_screen_fails_to_open()
    {
        var first = LoadInterstitial();
        var second = LoadInterstitial();
        var third = LoadInterstitial();
        var errors = new List<AdErrorCode>();
        foreach (var ad in new[] { first, second, third })
        {
            ad.OpenFailed += e => errors.Add(e.Code);
        }

        first.Present();
        // Refused because the first ad is on screen; the refusal comes through OpenFailed and not
        // as an exception.
        second.Present();
        third.Discard();
        third.Present();
        // Takes the first ad off the screen, so presenting it again fails for being discarded and
        // not for another ad being open.
        first.Discard();
        first.Present();
        _host.Frame();

        Assert.Equal([AdErrorCode.AnotherAdOnScreen, AdErrorCode.Discarded, AdErrorCode.Discarded], errors);
        Assert.Null(_network.Screen);
        // A refused attempt does not spend the ad: the second one can still be shown later.
        Assert.True(second.IsShowable);
    }

    [Fact]
    public void Discarding_the_ad_on_screen_takes_it_off_without_a_closed_event()
    {
        var ad = LoadInterstitial();
        var events = Record(ad);
        ad.Present();
        _host.Frame();

        ad.Discard();
        _host.Frame();

        Assert.Null(_network.Screen);
        // Code that resumes the game on Closed hears nothing after Discard, so whoever discards an
        // ad on screen has to resume it as well.
        Assert.DoesNotContain("closed", events);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 720)]
    public void Hit_areas_and_the_banner_follow_the_screen_size(int width, int height)
    {
        World.Device.ScreenWidth = width;
        World.Device.ScreenHeight = height;
        var banner = _network.CreateBanner("banner", BannerSize.Standard, BannerAnchor.Bottom);
        var ad = LoadInterstitial();
        var events = Record(ad);
        ad.Present();
        _host.Frame();

        // The layout is measured for 1280 by 720 and scaled by the smaller ratio, so it fits both
        // ways. For 800 by 720 that is min(0.625, 1) = 0.625: a banner 400 wide and a close button
        // 162.5 wide.
        var scale = Math.Min(width / 1280f, height / 720f);
        Assert.Equal(height, banner.Bounds.Bottom, 3);
        Assert.Equal(640 * scale, banner.Bounds.Width, 3);
        Assert.Equal(width / 2f, banner.Bounds.X + banner.Bounds.Width / 2, 3);
        var close = _network.Screen!.CloseButton;
        Assert.InRange(close.Right, 0, width);
        Assert.Equal(260 * scale, close.Width, 3);

        // Clicking the ad itself counts even during the countdown, and it leaves the ad open,
        // since closed comes only after the later click.
        _host.Click(Centre(_network.Screen.AdArea));
        _host.RunFor(5);
        _host.Click(Centre(close));
        Assert.Equal(["opened", "impression", "paid", "clicked", "closed"], events);
    }

    [Fact]
    public void A_request_keyword_picks_a_matching_house_ad_and_a_removed_banner_stays_empty()
    {
        _network.HouseAds = [new HouseAd("A", "a", "go", ["alpha"]), new HouseAd("B", "b", "go", ["beta"])];
        var banner = _network.CreateBanner("banner", BannerSize.Standard, BannerAnchor.Bottom);
        var removed = _network.CreateBanner("banner", BannerSize.Standard, BannerAnchor.Top);
        var request = new AdRequest();
        // Upper case on purpose: the house ad's keyword is beta, so the match has to ignore case.
        request.Keywords.Add("BETA");

        banner.Load(request);
        removed.Load(request);
        // Removed while its load is still under way, so the completion that falls due later must
        // not fill it or make it visible.
        removed.Remove();
        _host.RunFor(1);

        Assert.Equal("B", banner.Creative!.Headline);
        Assert.False(removed.IsLoaded);
        Assert.Equal([banner], _network.VisibleBanners);
    }

    private InterstitialAd LoadInterstitial()
    {
        InterstitialAd? loaded = null;
        _network.FetchInterstitial("unit", new AdRequest(), f => loaded = f.Ad);
        // The extra 0.05 s lets a frame fall after the due time. A failed load leaves loaded null,
        // so callers need settings under which the request is served.
        _host.RunFor(_network.Settings.LoadLatencySeconds + 0.05f);
        return loaded!;
    }

    private RewardedAd LoadRewarded()
    {
        RewardedAd? loaded = null;
        _network.FetchRewarded("unit", new AdRequest(), f => loaded = f.Ad);
        _host.RunFor(_network.Settings.LoadLatencySeconds + 0.05f);
        return loaded!;
    }

    /// <summary>
    /// Call this before Present, because events raised earlier are not recorded. The list it
    /// returns goes on filling as the ad raises more, and each payment is checked as it arrives.
    /// </summary>
    private static List<string> Record(FullScreenAd ad)
    {
        var events = new List<string>();
        ad.Opened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.Paid += p =>
        {
            Assert.Equal("USD", p.CurrencyCode);
            Assert.True(p.ValueMicros > 0);
            events.Add("paid");
        };
        ad.Clicked += () => events.Add("clicked");
        ad.Closed += () => events.Add("closed");
        return events;
    }

    private static Vector2 Centre(System.Drawing.RectangleF area) => new(area.X + area.Width / 2, area.Y + area.Height / 2);

    /// <summary>Waits a quarter of a second of game time from its start.</summary>
    private sealed class GameTimeWaiter : Component
    {
        public const float Seconds = 0.25f;

        public bool Done { get; private set; }

        /// <summary>
        /// The wait begins when the component starts, not when it is added, so a test has to run a
        /// frame before it relies on it.
        /// </summary>
        protected override void Start() => StartSequence(Waiting());

        private IEnumerable<Wait> Waiting()
        {
            yield return Wait.Seconds(Seconds);
            Done = true;
        }
    }

    private sealed class InputProbe : Component
    {
        public int Events { get; private set; }

        /// <summary>
        /// A press, a release and an Escape each add 1, so a click seen whole would add 2 and one
        /// Escape adds 1.
        /// </summary>
        protected override void Update() =>
            Events += (World.Input.PrimaryPressed ? 1 : 0) + (World.Input.PrimaryReleased ? 1 : 0) + (World.Input.KeyPressed(Key.Escape) ? 1 : 0);
    }
}
