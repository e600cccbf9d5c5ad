namespace NightSeal.Engine.Scene;

/// <summary>
/// The calls a component gets from frames: its start, once, before its first update (every component
/// enabled since the last frame starts, in scene order), then an update every frame while it is active.
/// </summary>
internal sealed class ComponentSteps(SceneRegistry registry)
{
    private readonly List<Component> _pendingStarts = new();

    /// <summary>Queues an enabled component that has never started; queuing it twice starts it once.</summary>
    public void QueueStart(Component component)
    {
        if (component.State == LifecycleState.Created && !component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStarts.Add(component);
        }
    }

    /// <summary>Starts every queued component, including those that a start enables in turn.</summary>
    public void RunStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            var starting = _pendingStarts.OrderBy(c => c.Order).ToArray();
            _pendingStarts.Clear();
            foreach (var component in starting)
            {
                component.StartQueued = false;
                if (component.State == LifecycleState.Created && component.IsActiveAndEnabled)
                {
                    component.State = LifecycleState.Started;
                    ComponentHook.Call(component, component.InvokeStart, "Start");
                }
            }
        }
    }

    /// <summary>Updates every started, active component; components added meanwhile wait for the next frame.</summary>
    public void RunUpdates()
    {
        var components = registry.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.State != LifecycleState.Started || !component.IsActiveAndEnabled)
            {
                continue;
            }

            // Not through ComponentHook: a delegate made for every update would allocate each frame.
            try
            {
                component.InvokeUpdate();
            }
            catch (Exception exception)
            {
                ComponentHook.Report(component, "Update", exception);
            }
        }
    }

    public void ForgetDestroyed() => _pendingStarts.RemoveAll(c => c.State == LifecycleState.Destroyed);
}
