using NightSeal.Engine.Scene;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Game.Frontend;

/// <summary>
/// The new-game choices of a game started straight in a scene, without the menu's page: given on the
/// command line, kept across loads. The menu's own choices, when there are any, come first.
/// </summary>
public sealed class DirectStart : Component
{
    public Difficulties difficulty = DefaultDifficulty;
    public GraphicQuality quality = DefaultQuality;

    public static DirectStart? Instance => Published<DirectStart>.Instance;

    /// <summary>A kept object carrying these choices, published at once so the first scene already sees them.</summary>
    public static DirectStart Create(World world, Difficulties difficulty, GraphicQuality quality)
    {
        var holder = world.CreateObject(nameof(DirectStart));
        holder.KeepAcrossLoads();
        var start = holder.AddComponent(new DirectStart { difficulty = difficulty, quality = quality });
        start.Publish(start);
        return start;
    }
}
