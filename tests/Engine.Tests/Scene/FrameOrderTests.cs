/*
 * Pins the order of work inside one frame, both among the systems of a world and between systems,
 * components, sequences and destruction. Small recording systems and a component append to one
 * journal, and the tests compare it entry by entry. Any change to the order of phases in the frame
 * loop shows up here as a moved entry.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class FrameOrderTests
{
    private readonly List<string> _journal = new();
    private readonly World _world;
    private readonly HeadlessHost _host;

    public FrameOrderTests()
    {
        var catalog = new SceneCatalog().Register(0, "Empty", _ => { });
        _world = new World(new WorldOptions { Seed = 1, Catalog = catalog });
        _host = new HeadlessHost(_world);
    }

    [Fact]
    public void Systems_step_in_their_order_whatever_order_they_were_added_in()
    {
        _world.AddSystem(new Interface(_journal));
        _world.AddSystem(new Physics(_journal));
        _world.AddSystem(new Overlay(_journal));
        _world.AddSystem(new SecondOverlay(_journal));

        // The systems were added in the reverse of their expected places, so sorting by Order must
        // move them. Overlay and SecondOverlay share one Order and keep the order they were added
        // in, which calls for a stable sort. The scene load adds only the "unloaded" entries.
        _host.Frame();
        _host.LoadScene(0);

        Assert.Equal(
            [
                "Overlay.before", "SecondOverlay.before", "Physics.before", "Interface.before",
                "Overlay.simulate", "SecondOverlay.simulate", "Physics.simulate", "Interface.simulate",
                "Overlay.unloaded", "SecondOverlay.unloaded", "Physics.unloaded", "Interface.unloaded",
            ],
            _journal);
    }

    [Fact]
    public void A_frame_runs_systems_then_starts_and_updates_then_sequences_then_the_simulation_then_destruction()
    {
        _world.AddSystem(new Physics(_journal));
        _world.CreateObject("doomed").AddComponent(new Phases(_journal));

        // In frame 1 the component starts, and its sequence stops at its first wait. In frame 2
        // the second update asks for destruction, but the sequence still resumes and the
        // simulation still runs before "destroyed" is written. In frame 3 only the system is left.
        _host.Frame(3);

        Assert.Equal(
            [
                "Physics.before", "start", "update", "Physics.simulate",
                "Physics.before", "update", "sequence", "Physics.simulate", "destroyed",
                "Physics.before", "Physics.simulate",
            ],
            _journal);
    }

    [Fact]
    public void A_system_that_throws_is_reported_and_the_others_still_step()
    {
        _host.ThrowOnComponentException = false;
        _world.AddSystem(new Failing());
        // Physics steps after Failing, so its entries prove that an exception does not cut off the
        // systems behind it.
        _world.AddSystem(new Physics(_journal));

        _host.Frame();

        Assert.Equal(["Physics.before", "Physics.simulate"], _journal);
        // One error comes from BeforeUpdate and one from Simulate: a system that failed in the
        // first phase is still called in the second.
        Assert.Equal(2, _world.Log.Messages(Device.LogLevel.Error).Count(m => m.StartsWith("Failing:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_system_of_one_class_is_refused()
    {
        _world.AddSystem(new Physics(_journal));
        // It is the class that counts, not the instance or the Order: this is a new object, and
        // two overlays with the same Order are accepted above.
        Assert.Throws<InvalidOperationException>(() => _world.AddSystem(new Physics(_journal)));
    }

    /// <summary>Starts a sequence that resumes on the next frame, and asks for its own destruction on its second update.</summary>
    private sealed class Phases(List<string> journal) : Component
    {
        private int _updates;

        protected override void Start()
        {
            journal.Add("start");
            StartSequence(Resumed());
        }

        protected override void Update()
        {
            journal.Add("update");
            if (++_updates == 2)
            {
                SceneObject.Destroy();
            }
        }

        protected override void OnDestroyed() => journal.Add("destroyed");

        private IEnumerable<Wait> Resumed()
        {
            // The first wait ends this step, so the journal entry below is written one frame
            // later, after that frame's updates.
            yield return Wait.NextFrame;
            journal.Add("sequence");
        }
    }

    /// <summary>
    /// Writes one entry per call under the name of the concrete class, taken from GetType, so a
    /// derived system needs only a name and an Order.
    /// </summary>
    private abstract class Recorder(List<string> journal, SystemOrder order) : IWorldSystem
    {
        public SystemOrder Order => order;

        public void BeforeUpdate(World world) => journal.Add($"{GetType().Name}.before");

        public void Simulate(World world, float deltaTime) => journal.Add($"{GetType().Name}.simulate");

        public void SceneUnloaded(World world) => journal.Add($"{GetType().Name}.unloaded");
    }

    private sealed class Overlay(List<string> journal) : Recorder(journal, SystemOrder.Overlay);

    private sealed class SecondOverlay(List<string> journal) : Recorder(journal, SystemOrder.Overlay);

    private sealed class Physics(List<string> journal) : Recorder(journal, SystemOrder.Physics);

    private sealed class Interface(List<string> journal) : Recorder(journal, SystemOrder.Interface);

    /// <summary>
    /// Throws in both stepping phases. SceneUnloaded is left out, which compiles because the
    /// interface gives it a default body.
    /// </summary>
    private sealed class Failing : IWorldSystem
    {
        public SystemOrder Order => SystemOrder.Overlay;

        public void BeforeUpdate(World world) => throw new InvalidOperationException("broken");

        public void Simulate(World world, float deltaTime) => throw new InvalidOperationException("broken");
    }
}
