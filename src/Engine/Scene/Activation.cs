/*
 * Turns changes in hierarchy activity, component additions and enabled flags into lifecycle hooks.
 * Additions and activity changes pass through Activate or Deactivate, which use the component's
 * state to decide which hooks are due. While a batch is open, activations are held and go through
 * Activate again on release. Starts are only queued here; ComponentSteps runs them later.
 */
namespace NightSeal.Engine.Scene;

/// <summary>
/// Tells components when they turn active or inactive: created the first time their object is
/// active, enabled and disabled each time it turns, down the hierarchy in scene order. An enabled
/// component is queued to start; turning inactive ends its sequences.
/// </summary>
internal sealed class Activation
{
    private readonly ComponentSteps _steps;
    private readonly ActivationBatch _batch;

    public Activation(ComponentSteps steps)
    {
        _steps = steps;
        _batch = new ActivationBatch(Activate);
    }

    public IDisposable Batch() => _batch.Open();

    public void ComponentAdded(Component component)
    {
        if (component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    /// <summary>
    /// The caller must read wasActive before making the change. Switching an object on under an
    /// inactive parent leaves both values false, so no hook runs.
    /// </summary>
    public void ActivityChanged(SceneObject changed, bool wasActive)
    {
        var now = changed.ActiveInHierarchy;
        if (now != wasActive)
        {
            Propagate(changed, now);
        }
    }

    public void EnabledChanged(Component component, bool wasActiveAndEnabled)
    {
        // A component still Constructed has had no OnCreated; Activate reads its Enabled flag when
        // its turn comes.
        if (component.State is LifecycleState.Constructed or LifecycleState.Destroyed)
        {
            return;
        }

        var now = component.IsActiveAndEnabled;
        if (now && !wasActiveAndEnabled)
        {
            Enable(component);
        }
        else if (!now && wasActiveAndEnabled)
        {
            ComponentHook.Call(component, component.InvokeDisabled, "OnDisabled");
        }
    }

    /// <summary>Turns the object's components and its active children's on or off.</summary>
    public void Propagate(SceneObject target, bool active)
    {
        // Iterates over a copy, because a hook may add components to this object.
        foreach (var component in target.Components.ToArray())
        {
            if (active)
            {
                Activate(component);
            }
            else
            {
                Deactivate(component);
            }
        }

        foreach (var child in target.Transform.Children.ToArray())
        {
            // A child switched off itself was inactive before and stays so, hence its whole
            // subtree is skipped.
            if (child.SceneObject.ActiveSelf)
            {
                Propagate(child.SceneObject, active);
            }
        }
    }

    private void Activate(Component component)
    {
        if (_batch.TryHold(component) || component.State == LifecycleState.Destroyed || !component.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (component.State == LifecycleState.Constructed)
        {
            // Set before the hook, so a nested activation cannot run OnCreated twice.
            component.State = LifecycleState.Created;
            ComponentHook.Call(component, component.InvokeCreated, "OnCreated");
        }

        // Checked again because OnCreated may have disabled the component or deactivated its
        // object.
        if (component.Enabled && component.SceneObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        ComponentHook.Call(component, component.InvokeEnabled, "OnEnabled");
        _steps.QueueStart(component);
    }

    private void Deactivate(Component component)
    {
        if (component.State is LifecycleState.Constructed or LifecycleState.Destroyed)
        {
            return;
        }

        // Runs for disabled components too, though only enabled ones get OnDisabled.
        component.StopAllSequences();
        if (component.Enabled)
        {
            ComponentHook.Call(component, component.InvokeDisabled, "OnDisabled");
        }
    }
}
