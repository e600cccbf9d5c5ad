using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Physics;

/// <summary>
/// Which trigger volumes touch which colliders, step by step. A pair that touches now but did not at the
/// previous step has just entered: every enabled component of both objects hears about it once.
/// Staying inside raises nothing; leaving and coming back raises again. A collider that stops taking part
/// (disabled, object inactive or destroyed) loses its contacts, so coming back inside counts as an entry.
/// Two static colliders never touch (neither moves), and an object never touches its own ancestors or descendants.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly List<ContactPair> _touching = new();
    private readonly List<ContactPair> _entered = new();
    private readonly List<(Collider Collider, WorldShape Shape)> _moving = new();
    private HashSet<ContactPair> _previous = new();
    private HashSet<ContactPair> _current = new();

    public void Step(PhysicsWorld physics)
    {
        FindTouching(physics);
        _entered.Clear();
        _current.Clear();
        foreach (var pair in _touching)
        {
            if (_current.Add(pair) && !_previous.Contains(pair))
            {
                _entered.Add(pair);
            }
        }

        (_previous, _current) = (_current, _previous);
        if (_entered.Count > 1)
        {
            _entered.Sort((a, b) => a.First.Order != b.First.Order ? a.First.Order.CompareTo(b.First.Order) : a.Second.Order.CompareTo(b.Second.Order));
        }
        foreach (var pair in _entered)
        {
            // An earlier handler may have switched one of them off: switched-off colliders touch nothing.
            if (pair.First.Registry is null || pair.Second.Registry is null)
            {
                continue;
            }

            Notify(pair.First.SceneObject, pair.Second.SceneObject);
            Notify(pair.Second.SceneObject, pair.First.SceneObject);
        }
    }

    public void Forget(Collider collider) => _previous.RemoveWhere(pair => pair.First == collider || pair.Second == collider);

    private static void Notify(SceneObject target, SceneObject other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                component.InvokeTriggerEntered(other);
            }
            catch (Exception exception)
            {
                target.World.ReportException(exception, $"{component.GetType().Name}.OnTriggerEntered on '{target.Name}'");
            }
        }
    }

    private void FindTouching(PhysicsWorld physics)
    {
        _touching.Clear();
        _moving.Clear();
        foreach (var collider in physics.Dynamic)
        {
            _moving.Add((collider, collider.PlacedShape));
        }

        for (var i = 0; i < _moving.Count; i++)
        {
            var (collider, shape) = _moving[i];
            for (var j = i + 1; j < _moving.Count; j++)
            {
                var (other, otherShape) = _moving[j];
                if ((collider.IsTrigger || other.IsTrigger) && Touch(collider, shape, other, otherShape))
                {
                    _touching.Add(ContactPair.Of(collider, other));
                }
            }

            if (collider.IsTrigger)
            {
                var finder = new StaticTouches(collider, shape, _touching);
                physics.Grid.Query(shape.Bounds, ref finder);
                continue;
            }

            foreach (var trigger in physics.StaticTriggers)
            {
                if (Touch(collider, shape, trigger, trigger.PlacedShape))
                {
                    _touching.Add(ContactPair.Of(collider, trigger));
                }
            }
        }
    }

    private static bool Touch(Collider first, in WorldShape firstShape, Collider second, in WorldShape secondShape) =>
        !Collider.SameBody(first.SceneObject, second.SceneObject) && Geometry.Overlaps(firstShape, secondShape);

    private readonly struct StaticTouches(Collider trigger, WorldShape triggerShape, List<ContactPair> touching) : IShapeVisitor
    {
        public float Visit(int rank, Collider collider, in WorldShape shape, float maxDistance)
        {
            if (Touch(trigger, triggerShape, collider, shape))
            {
                touching.Add(ContactPair.Of(trigger, collider));
            }

            return maxDistance;
        }
    }

    private readonly record struct ContactPair(Collider First, Collider Second)
    {
        public static ContactPair Of(Collider a, Collider b) => a.Order <= b.Order ? new(a, b) : new(b, a);
    }
}
