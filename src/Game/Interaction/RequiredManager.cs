using NightSeal.Engine.Scene;

namespace NightSeal.Game.Interaction;

/// <summary>The published managers that hiding and letters cannot work without.</summary>
internal static class RequiredManager
{
    /// <summary>
    /// The live instance, looked up before anything changes, so a scene wired without it fails with
    /// its name instead of leaving the player half hidden or a letter half open.
    /// </summary>
    public static T Of<T>()
        where T : Component =>
        Published<T>.Instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
