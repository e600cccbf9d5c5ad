/*
 * Checks the static access to a published component: which instance it returns, when it is
 * forgotten, and which world it speaks for. The nested managers publish themselves in Start, so
 * each test steps a frame before it reads Instance. The instance read depends on the thread and on
 * the world stepped last on it.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class PublishedInstanceTests
{
    [Fact]
    public void The_instance_is_the_latest_published_and_is_forgotten_once_destroyed()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        var first = world.CreateObject("first").AddComponent(new Manager());
        host.Frame();
        var second = world.CreateObject("second").AddComponent(new Manager());
        host.Frame();

        Assert.Same(second, Manager.Instance);

        world.Destroy(second.SceneObject);
        host.Frame();

        // The first manager is still alive, yet it does not move back into place: destroying the
        // latest one leaves null until something publishes again.
        Assert.Null(Manager.Instance);
        Assert.False(first.State == LifecycleState.Destroyed);
    }

    [Fact]
    public void A_scene_load_leaves_no_instance_of_the_old_scene_but_keeps_the_kept_ones()
    {
        var catalog = new SceneCatalog()
            .Register(0, "WithManagers", world =>
            {
                world.CreateObject("manager").AddComponent(new Manager());
                var kept = world.CreateObject("kept");
                kept.AddComponent(new KeptManager());
                world.KeepAcrossLoads(kept);
            })
            .Register(1, "Empty", _ => { });
        var world = new World(new WorldOptions { Seed = 1, Catalog = catalog });
        var host = new HeadlessHost(world);
        host.LoadScene(0);
        // Publishing happens in Start, so without this frame there would be no instance to lose or
        // keep.
        host.Frame();
        var kept = KeptManager.Instance;

        host.LoadScene(1);
        host.Frame();

        Assert.Null(Manager.Instance);
        Assert.NotNull(kept);
        Assert.Same(kept, KeptManager.Instance);
    }

    [Fact]
    public void Worlds_on_other_threads_never_see_each_others_instances()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        var mine = world.CreateObject("manager").AddComponent(new Manager());
        host.Frame();

        // Starts as a non-null value so that the null checked at the end can only have been
        // written by the other thread.
        Manager? seenElsewhere = mine;
        var other = new System.Threading.Thread(() =>
        {
            var otherWorld = new World(new WorldOptions { Seed = 2 });
            new HeadlessHost(otherWorld).Frame();
            seenElsewhere = Manager.Instance;
        });
        other.Start();
        // Waiting for the thread makes its write visible here and ensures that it has finished.
        other.Join();

        Assert.Null(seenElsewhere);
        Assert.Same(mine, Manager.Instance);
    }

    [Fact]
    public void Stepping_a_world_makes_its_instances_the_current_ones()
    {
        var a = new World(new WorldOptions { Seed = 1 });
        var hostA = new HeadlessHost(a);
        var managerA = a.CreateObject("a").AddComponent(new Manager());
        hostA.Frame();
        var b = new World(new WorldOptions { Seed = 2 });
        var hostB = new HeadlessHost(b);
        var managerB = b.CreateObject("b").AddComponent(new Manager());
        hostB.Frame();

        Assert.Same(managerB, Manager.Instance);
        // Manager a started long before and does not publish again, so it is the stepping of its
        // world that brings its instance back. Code that reads Instance between frames therefore
        // sees the world stepped last.
        hostA.Frame();
        Assert.Same(managerA, Manager.Instance);
    }

    private sealed class Manager : Component
    {
        public static Manager? Instance => Published<Manager>.Instance;

        protected override void Start() => Publish(this);
    }

    /// <summary>
    /// A class of its own, so its published instance is held apart from Manager's and can survive
    /// the load that clears the other.
    /// </summary>
    private sealed class KeptManager : Component
    {
        public static KeptManager? Instance => Published<KeptManager>.Instance;

        protected override void Start() => Publish(this);
    }
}
