/*
 * Checks how a world moves from one scene of its catalog to another: when the switch happens,
 * which objects survive it and what happens to the time scale. The constructor loads scene 0 and
 * runs a frame, so each test begins with a started scene and an empty journal. LoadScene waits for
 * the end of a frame, while LoadSceneNow switches at once.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class SceneLoadingTests
{
    private readonly List<string> _journal = new();
    private readonly World _world;
    private readonly HeadlessHost _host;

    public SceneLoadingTests()
    {
        var catalog = new SceneCatalog()
            .Register(0, "First", world =>
            {
                world.CreateObject("kept").AddComponent(new Keeper(_journal));
                world.CreateObject("scenery").AddComponent(new Probe(_journal));
            })
            .Register(1, "Second", world => world.CreateObject("second").AddComponent(new Probe(_journal)))
            .Register(2, "Waiting", world => world.CreateObject("waiting").AddComponent(new GameTimeWaiter(_journal)));
        _world = new World(new WorldOptions { Catalog = catalog, Seed = 1 });
        _host = new HeadlessHost(_world);
        _host.LoadScene(0);
        // The keeper marks itself as kept in its Start, so this frame must run before a test loads
        // another scene, or the object would go with the old one.
        _host.Frame();
        _journal.Clear();
    }

    [Fact]
    public void A_load_requested_during_a_frame_happens_at_its_end_and_keeps_only_kept_objects()
    {
        // Only notes the request: the index stays 0 until the frame has given the old scene its
        // last updates. Then the old objects are disabled and destroyed before the new ones are
        // created, and the new scene starts in the next frame. The kept object gets no second
        // Start.
        _world.LoadScene(1);
        Assert.Equal(0, _world.SceneIndex);
        _host.Frame();

        Assert.Equal(1, _world.SceneIndex);
        Assert.NotNull(_world.FindObject("kept"));
        Assert.Null(_world.FindObject("scenery", includeInactive: true));
        Assert.NotNull(_world.FindObject("second"));
        Assert.Equal(["kept.update", "scenery.update", "scenery.disabled", "scenery.destroyed", "second.created", "second.enabled"], _journal);

        _host.Frame();
        Assert.Contains("second.start", _journal);
        Assert.DoesNotContain("kept.start", _journal);
    }

    [Fact]
    public void An_unknown_build_index_logs_an_error_and_keeps_the_scene()
    {
        // The catalog holds 0 to 2. The bad index does not throw, and the running scene must not
        // be torn down before the index is looked up.
        _world.LoadScene(7);
        _host.Frame();

        Assert.Equal(0, _world.SceneIndex);
        Assert.NotNull(_world.FindObject("scenery"));
        Assert.Contains("Scene 7 is not in the build.", _world.Log.Messages(Device.LogLevel.Error));
    }

    [Fact]
    public void A_load_made_while_the_game_is_paused_starts_the_new_scene_at_time_scale_one()
    {
        _world.Time.TimeScale = 0;
        _world.LoadScene(2);
        _host.Frame();

        Assert.Equal(1f, _world.Time.TimeScale);
        // The waiter needs 0.5 seconds of game time, so at a scale still stuck at 0 it would never
        // finish. The filter drops the entries of the kept object, which goes on updating.
        _host.RunFor(0.6f);
        Assert.Equal(["waiting.waited"], _journal.Where(e => e.StartsWith("waiting", StringComparison.Ordinal)));
    }

    [Fact]
    public void Keeping_a_child_keeps_its_whole_tree()
    {
        var root = _world.CreateObject("root");
        var leaf = _world.CreateObject("leaf", root);
        // Marking the leaf must spare its root too, since the leaf hangs from it.
        leaf.KeepAcrossLoads();

        _world.LoadSceneNow(1);

        Assert.False(leaf.IsDestroyed);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void Registering_a_build_index_twice_is_refused()
    {
        var catalog = new SceneCatalog().Register(0, "A", _ => { });
        // The refusal comes from Register itself, so a clash shows when the catalog is built and
        // not when a scene is loaded.
        Assert.Throws<ArgumentException>(() => catalog.Register(0, "B", _ => { }));
    }

    /// <summary>Waits half a second of game time from its start.</summary>
    private sealed class GameTimeWaiter(List<string> journal) : Component
    {
        protected override void Start() => StartSequence(HalfASecond());

        private IEnumerable<Wait> HalfASecond()
        {
            yield return Wait.Seconds(0.5f);
            journal.Add("waiting.waited");
        }
    }

    /// <summary>
    /// Writes to the journal in Start, so a test can tell whether a load made a kept component
    /// start again.
    /// </summary>
    private sealed class Keeper(List<string> journal) : Component
    {
        protected override void Start()
        {
            journal.Add("kept.start");
            SceneObject.KeepAcrossLoads();
        }

        protected override void Update() => journal.Add("kept.update");
    }
}
