using NightSeal.Engine.Scene;

namespace NightSeal.Game.Frontend;

/// <summary>
/// Left behind, kept across the load, by a menu that reloads itself to speak a newly chosen language,
/// so that the menu built again opens on its settings page instead of on the title.
/// </summary>
public sealed class SettingsReopening : Component
{
    public static void Ask(World world)
    {
        var marker = world.CreateObject(nameof(SettingsReopening));
        marker.KeepAcrossLoads();
        var reopening = marker.AddComponent(new SettingsReopening());
        reopening.Publish(reopening);
    }

    /// <summary>Whether a reopening was asked for; the ask is used up (its marker goes at the end of the frame).</summary>
    public static bool Take(World world)
    {
        if (world.Instances.Find<SettingsReopening>() is not { } asked)
        {
            return false;
        }

        asked.SceneObject.Destroy();
        return true;
    }
}
