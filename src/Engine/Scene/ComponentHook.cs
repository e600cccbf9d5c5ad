namespace NightSeal.Engine.Scene;

/// <summary>Calls one lifecycle hook of a component; a hook that throws is reported and the frame goes on.</summary>
internal static class ComponentHook
{
    public static void Call(Component component, Action hook, string hookName)
    {
        try
        {
            hook();
        }
        catch (Exception exception)
        {
            Report(component, hookName, exception);
        }
    }

    public static void Report(Component component, string hookName, Exception exception) =>
        component.World.ReportException(exception, $"{component.GetType().Name}.{hookName} on '{component.SceneObject.Name}'");
}
