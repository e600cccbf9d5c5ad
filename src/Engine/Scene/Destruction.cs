namespace NightSeal.Engine.Scene;

/// <summary>
/// Destroys objects at the end of the frame in which they were asked to go: the tree turns inactive,
/// every component in it hears it is destroyed, the object leaves its parent, and the sweep drops
/// them from the scene.
/// </summary>
internal sealed class Destruction(SceneRegistry registry, Activation activation, ComponentSteps steps)
{
    private readonly List<SceneObject> _requested = new();

    public void Request(SceneObject target)
    {
        if (target.IsDestroyed || target.IsDestroyRequested)
        {
            return;
        }

        target.IsDestroyRequested = true;
        _requested.Add(target);
    }

    /// <summary>Destroys what was asked for, including what an OnDestroyed asks for in turn, then sweeps.</summary>
    public void DestroyRequested()
    {
        while (_requested.Count > 0)
        {
            var destroying = _requested.ToArray();
            _requested.Clear();
            foreach (var target in destroying)
            {
                DestroyNow(target);
            }
        }

        Sweep();
    }

    public void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        if (target.ActiveInHierarchy)
        {
            activation.Propagate(target, active: false);
        }

        MarkDestroyed(target);
        target.Transform.Parent?.DetachChild(target.Transform);
        registry.NoteDestroyed();
    }

    public void Sweep()
    {
        if (registry.SweepDestroyed())
        {
            steps.ForgetDestroyed();
        }
    }

    private static void MarkDestroyed(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            component.StopAllSequences();
            if (component.State != LifecycleState.Constructed)
            {
                ComponentHook.Call(component, component.InvokeDestroyed, "OnDestroyed");
            }

            component.State = LifecycleState.Destroyed;
        }

        target.IsDestroyed = true;
        foreach (var child in target.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }
}
