using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Runs the bot's notice of the night once a frame, inside the frame, however deep in a walk or a drag the
/// bot is: a touch of the hunter is written down where it happened, not seconds later when the bot next looks.
/// </summary>
internal sealed class FrameWatch : Component
{
    private Action _notice = () => { };

    /// <summary>Puts a watch into the scene on show; it goes with the scene, or when destroyed.</summary>
    public static SceneObject Attach(World world, Action notice)
    {
        var watch = world.CreateObject(nameof(FrameWatch));
        watch.AddComponent<FrameWatch>()._notice = notice;
        return watch;
    }

    protected override void Update() => _notice();
}
