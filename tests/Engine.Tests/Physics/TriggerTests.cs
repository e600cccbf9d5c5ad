/*
 * Checks when colliders raise OnTriggerEntered, and on whom. TriggerScene places a trigger volume
 * at the origin and a visitor 10 units away, each carrying an EntryLog that records the other
 * object on every call. Tests move or switch the objects, run host frames so that physics notices,
 * then compare the pair of counts. Because the counts only grow, a repeated call for one contact
 * shows up as a number that is too high.
 */
using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Covers two moving objects, a static trigger, and a visitor that is itself a trigger.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Each_entry_into_a_trigger_raises_entered_once_on_both_objects(bool triggerIsStatic, bool visitorIsTrigger)
    {
        var scene = new TriggerScene(triggerIsStatic, visitorIsTrigger);

        scene.Host.Frame(5);
        Assert.Equal((0, 0), scene.Counts);

        scene.Visitor.Transform.Position = new Vector3(0, 0, 0.2f);
        // Thirty frames of unbroken contact must still count as one entry.
        scene.Host.Frame(30);
        Assert.Equal((1, 1), scene.Counts);
        Assert.Same(scene.Visitor, scene.VolumeLog.Seen.Single());
        Assert.Same(scene.Volume, scene.VisitorLog.Seen.Single());

        // The volume reaches to z = 1, so the visitor moves but stays in contact, which is no new
        // entry.
        scene.Visitor.Transform.Position = new Vector3(0, 0, 0.9f);
        scene.Host.Frame(10);
        Assert.Equal((1, 1), scene.Counts);

        scene.Visitor.Transform.Position = new Vector3(0, 0, 5f);
        // The frames spent outside let the contact end. Moving out and back with no frame between
        // would leave nothing to notice.
        scene.Host.Frame(3);
        scene.Visitor.Transform.Position = Vector3.Zero;
        scene.Host.Frame(3);
        Assert.Equal((2, 2), scene.Counts);
    }

    [Fact]
    public void Switching_off_inside_a_trigger_ends_the_contact_and_coming_back_enters_again()
    {
        var scene = new TriggerScene(triggerIsStatic: false, visitorIsTrigger: false);
        scene.Visitor.Transform.Position = Vector3.Zero;
        scene.Host.Frame(2);

        // The visitor does not move: switching its object off must end the contact, so that
        // switching it on again counts as a second entry.
        scene.Visitor.SetActive(false);
        scene.Host.Frame(5);
        Assert.Equal((1, 1), scene.Counts);
        scene.Visitor.SetActive(true);
        scene.Host.Frame(2);
        Assert.Equal((2, 2), scene.Counts);

        // The same holds when only the volume's collider is disabled and its object stays active.
        scene.Volume.GetComponent<Collider>()!.Enabled = false;
        scene.Host.Frame(2);
        scene.Volume.GetComponent<Collider>()!.Enabled = true;
        scene.Host.Frame(2);
        Assert.Equal((3, 3), scene.Counts);
    }

    [Fact]
    public void A_trigger_on_an_inactive_object_touches_nothing()
    {
        var scene = new TriggerScene(triggerIsStatic: false, visitorIsTrigger: false);
        scene.Volume.SetActive(false);
        scene.Visitor.Transform.Position = Vector3.Zero;

        scene.Host.Frame(5);

        Assert.Equal((0, 0), scene.Counts);
    }

    [Fact]
    public void Solid_colliders_do_not_raise_entered_on_each_other()
    {
        var fixture = new PhysicsFixture();
        // The box ends at x = 0.5, where the sphere has its centre, so the two plainly overlap and
        // only the lack of a trigger keeps the log empty.
        var log = fixture.Box("a", Vector3.Zero, Vector3.One, isStatic: false).SceneObject.AddComponent<EntryLog>();
        fixture.Sphere("b", new Vector3(0.5f, 0, 0), 0.5f);

        fixture.Host.Frame(3);

        Assert.Empty(log.Seen);
    }

    [Fact]
    public void An_object_does_not_enter_its_own_trigger_but_others_do()
    {
        var scene = new TriggerScene(triggerIsStatic: false, visitorIsTrigger: false);
        var reach = scene.World.CreateObject("reach", scene.Visitor);
        // This sphere surrounds the visitor's own capsule from the start, yet parent and child
        // must not enter each other.
        reach.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });

        scene.Host.Frame(3);
        Assert.Equal((0, 0), scene.Counts);

        // The child's sphere now reaches the volume; the visitor's own capsule does not.
        scene.Visitor.Transform.Position = new Vector3(0, 0, 1.9f);
        scene.Host.Frame(3);
        // The sphere reaches down to z = 0.9, inside the volume's face at 1, while the capsule of
        // radius 0.4 stops at 1.5. The entry therefore belongs to the child, and the visitor's log
        // stays empty.
        Assert.Equal((1, 0), scene.Counts);
        Assert.Same(reach, scene.VolumeLog.Seen.Single());
    }

    [Fact]
    public void Nothing_enters_while_game_time_stands_still()
    {
        var scene = new TriggerScene(triggerIsStatic: false, visitorIsTrigger: false);
        // With a time scale of 0 host frames still run but game time does not advance, so the
        // overlap must wait; one frame at normal speed is then enough.
        scene.World.Time.TimeScale = 0f;
        scene.Visitor.Transform.Position = Vector3.Zero;
        scene.Host.Frame(5);
        Assert.Equal((0, 0), scene.Counts);

        scene.World.Time.TimeScale = 1f;
        scene.Host.Frame();
        Assert.Equal((1, 1), scene.Counts);
    }

    [Fact]
    public void A_handler_that_destroys_the_visitor_is_called_once()
    {
        var scene = new TriggerScene(triggerIsStatic: false, visitorIsTrigger: false);
        // The visitor is destroyed in the middle of the callbacks. Both logs must still get their
        // one call, and the later frames must add none.
        scene.Volume.AddComponent<DestroyOnEntry>();
        scene.Visitor.Transform.Position = Vector3.Zero;

        scene.Host.Frame(3);

        Assert.True(scene.Visitor.IsDestroyed);
        Assert.Equal((1, 1), scene.Counts);
    }

    /// <summary>A trigger box ("Volume", 2 wide) at the origin and a capsule ("Visitor") standing well away from it.</summary>
    private sealed class TriggerScene
    {
        private readonly PhysicsFixture _fixture = new();

        public TriggerScene(bool triggerIsStatic, bool visitorIsTrigger)
        {
            // The volume spans -1 to 1 on each axis, which the visitor positions in the tests rely
            // on.
            Volume = _fixture.Box("Volume", Vector3.Zero, new Vector3(2, 2, 2), isStatic: triggerIsStatic, isTrigger: true).SceneObject;
            Visitor = _fixture.Capsule("Visitor", new Vector3(0, 0, 10), 0.4f, 1.8f, isTrigger: visitorIsTrigger).SceneObject;
            Visitor.Tag = "Player";
            VolumeLog = Volume.AddComponent<EntryLog>();
            VisitorLog = Visitor.AddComponent<EntryLog>();
        }

        public World World => _fixture.World;

        public NightSeal.Engine.Hosting.HeadlessHost Host => _fixture.Host;

        public SceneObject Volume { get; }

        public SceneObject Visitor { get; }

        public EntryLog VolumeLog { get; }

        public EntryLog VisitorLog { get; }

        /// <summary>
        /// The volume's count comes first, so (1, 0) means that only the volume was told of an
        /// entry.
        /// </summary>
        public (int Volume, int Visitor) Counts => (VolumeLog.Seen.Count, VisitorLog.Seen.Count);
    }

    private sealed class EntryLog : Component
    {
        public List<SceneObject> Seen { get; } = new();

        /// <summary>
        /// Repeats are kept, so an entry raised twice is visible in the count.
        /// </summary>
        protected override void OnTriggerEntered(SceneObject other) => Seen.Add(other);
    }

    private sealed class DestroyOnEntry : Component
    {
        protected override void OnTriggerEntered(SceneObject other) => other.Destroy();
    }
}
