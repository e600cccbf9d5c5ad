/*
 * Pins the lifecycle of components: when they are created, enabled, started, updated, disabled and
 * destroyed, and how the activity of objects, batches and templates shifts those moments. Most
 * tests attach a Probe that writes to the shared journal, change something in the world, step the
 * host and compare the journal. Creation and enabling follow from changes to the world itself,
 * while Start and Update need a frame.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly List<string> _journal = new();
    private readonly World _world = new(new WorldOptions { Seed = 1 });
    private readonly HeadlessHost _host;

    public LifecycleTests() => _host = new HeadlessHost(_world);

    [Fact]
    public void Start_runs_before_the_first_update_in_scene_order()
    {
        using (_world.Batch())
        {
            _world.CreateObject("a").AddComponent(new Probe(_journal));
            _world.CreateObject("b").AddComponent(new Probe(_journal));
        }

        // Creation and enabling go in pairs, object by object, when the batch closes. Within the
        // first frame all starts come before any update, so an Update can rely on what the other
        // object set up in Start. The second frame adds updates only.
        _host.Frame(2);

        Assert.Equal(
            ["a.created", "a.enabled", "b.created", "b.enabled", "a.start", "b.start", "a.update", "b.update", "a.update", "b.update"],
            _journal);
    }

    [Fact]
    public void A_batch_defers_creation_until_the_whole_tree_is_wired()
    {
        Probe probe;
        // Inside the batch not even OnCreated runs, so links between objects can still be set in
        // any order. Disposing the batch delivers the calls at once, without a frame; Start is
        // still to come, hence the state Created.
        using (_world.Batch())
        {
            probe = _world.CreateObject("late").AddComponent(new Probe(_journal));
            Assert.Empty(_journal);
        }

        Assert.Equal(["late.created", "late.enabled"], _journal);
        Assert.Equal(LifecycleState.Created, probe.State);
    }

    [Fact]
    public void An_object_activated_later_starts_on_the_frame_after_activation_and_only_once()
    {
        var sleeper = _world.CreateObject("sleeper");
        sleeper.SetActive(false);
        // A component added to an inactive object gets no call at all, not even OnCreated, however
        // many frames pass.
        var probe = sleeper.AddComponent(new Probe(_journal));
        _host.Frame(3);
        Assert.Empty(_journal);

        // Activation delivers created and enabled on the spot; Start waits for the next frame.
        sleeper.SetActive(true);
        Assert.Equal(["sleeper.created", "sleeper.enabled"], _journal);
        _host.Frame();
        // Switching off and on between frames gives a disabled and enabled pair but no second
        // Start. Both frames still update, so the count is 2.
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        _host.Frame();

        Assert.Equal(1, _journal.Count(e => e == "sleeper.start"));
        Assert.Equal(2, probe.Updates);
        Assert.Equal(["sleeper.created", "sleeper.enabled", "sleeper.start", "sleeper.update", "sleeper.disabled", "sleeper.enabled", "sleeper.update"], _journal);
    }

    [Fact]
    public void A_child_follows_its_parents_activity_but_keeps_its_own_flag()
    {
        var parent = _world.CreateObject("parent");
        var child = _world.CreateObject("child", parent);
        child.AddComponent(new Probe(_journal));
        _host.Frame();

        // The child's own flag stays true, and only ActiveInHierarchy turns false. Of the three
        // frames the middle one is skipped, which leaves two updates, and the child resumes
        // without being switched on itself.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        _host.Frame();
        parent.SetActive(true);
        _host.Frame();

        Assert.Equal(2, _journal.Count(e => e == "child.update"));
        Assert.Contains("child.disabled", _journal);
    }

    [Fact]
    public void A_destroyed_object_lives_until_the_end_of_the_frame()
    {
        var doomed = _world.CreateObject("doomed");
        var child = _world.CreateObject("child", doomed);
        var killer = _world.CreateObject("killer").AddComponent(new Callback(() => doomed.Destroy()));
        doomed.AddComponent(new Probe(_journal));
        // One frame holds the whole story: the probe still gets its start and update, and the
        // disabled and destroyed calls come before Frame returns. The child goes with its parent,
        // and a search no longer finds the object even among inactive ones.
        _host.Frame();

        Assert.True(doomed.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(_world.FindObject("doomed", includeInactive: true));
        Assert.Equal(["doomed.created", "doomed.enabled", "doomed.start", "doomed.update", "doomed.disabled", "doomed.destroyed"], _journal);
        Assert.False(killer.SceneObject.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_still_run()
    {
        _host.ThrowOnComponentException = false;
        // This component throws in each update and stands before the healthy one, so two healthy
        // updates show that neither the frame nor the next one is cut short.
        _world.CreateObject("faulty").AddComponent(new Callback(() => throw new InvalidOperationException("boom")));
        var healthy = _world.CreateObject("healthy").AddComponent(new Probe(_journal));

        _host.Frame(2);

        Assert.Equal(2, healthy.Updates);
        Assert.Contains(_world.Log.Entries, e => e.Level == Device.LogLevel.Error && e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Finding_components_sees_only_active_objects_unless_asked()
    {
        var hidden = _world.CreateObject("hidden");
        hidden.SetActive(false);
        var inactive = hidden.AddComponent(new Probe(_journal));
        var active = _world.CreateObject("shown").AddComponent(new Probe(_journal));

        Assert.Same(active, _world.FindComponent<Probe>());
        Assert.Equal([active], _world.FindComponents<Probe>());
        // The results come in scene order, so the hidden object, created first, leads the list.
        Assert.Equal([inactive, active], _world.FindComponents<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_disabled_component_neither_starts_nor_updates_until_enabled_and_its_object_stays_active()
    {
        // Enabled is set before the component is added. Unlike one on an inactive object, a
        // disabled component does get OnCreated, but neither OnEnabled nor Start until it is
        // enabled.
        var probe = _world.CreateObject("quiet").AddComponent(new Probe(_journal) { Enabled = false });
        _host.Frame(2);
        Assert.Equal(["quiet.created"], _journal);
        Assert.True(probe.SceneObject.ActiveInHierarchy);

        probe.Enabled = true;
        _host.Frame();
        probe.Enabled = false;
        _host.Frame();

        Assert.Equal(["quiet.created", "quiet.enabled", "quiet.start", "quiet.update", "quiet.disabled"], _journal);
    }

    [Fact]
    public void A_copied_template_wakes_as_a_whole_at_its_place_and_each_copy_is_its_own()
    {
        // A template is a function that builds a fresh tree on each call, which is why two copies
        // share no objects.
        Template lamp = world =>
        {
            var root = world.CreateObject("lamp");
            world.CreateObject("bulb", new System.Numerics.Vector3(0, 1, 0), root).AddComponent(new Probe(_journal));
            return root;
        };

        var first = _world.Instantiate(lamp, new System.Numerics.Vector3(5, 0, 0), System.Numerics.Quaternion.Identity);
        var second = _world.Instantiate(lamp, new System.Numerics.Vector3(-5, 0, 0), System.Numerics.Quaternion.Identity);
        _host.Frame();

        // The bulb sits at (0, 1, 0) relative to its root, so a copy placed at (5, 0, 0) puts it
        // at (5, 1, 0) in the world.
        Assert.Equal(new System.Numerics.Vector3(5, 1, 0), first.FindChild("bulb")!.Transform.Position);
        Assert.Equal(new System.Numerics.Vector3(-5, 1, 0), second.FindChild("bulb")!.Transform.Position);
        Assert.Equal(2, _journal.Count(e => e == "bulb.start"));
        Assert.NotSame(first.FindChild("bulb"), second.FindChild("bulb"));
    }

    [Fact]
    public void Start_activating_another_object_starts_it_before_the_first_update_of_the_frame()
    {
        var later = _world.CreateObject("later");
        later.SetActive(false);
        later.AddComponent(new Probe(_journal));
        _world.CreateObject("waker").AddComponent(new Waker(later));

        // The sleeping object comes before its waker in the scene, so a single pass over the
        // starts would miss it. The frame has to go on starting newly woken components before it
        // begins the updates.
        _host.Frame();

        Assert.Equal(["later.created", "later.enabled", "later.start", "later.update"], _journal);
    }

    private sealed class Waker(SceneObject target) : Component
    {
        protected override void Start() => target.SetActive(true);
    }

    /// <summary>
    /// Runs the given action on each update, which lets a test act, or throw, from inside a frame.
    /// </summary>
    private sealed class Callback(Action onUpdate) : Component
    {
        protected override void Update() => onUpdate();
    }
}
