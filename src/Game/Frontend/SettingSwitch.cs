using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.Interaction;

namespace NightSeal.Game.Frontend;

/// <summary>An on-or-off setting of the player's on the settings page: its tick box shows it and turns it.</summary>
public sealed class SettingSwitch : Component
{
    public SwitchSetting setting = null!;
    public Toggle toggle = null!;

    /// <summary>The tick box's handler: what it now shows becomes the setting.</summary>
    public void Turn(bool on)
    {
        var player = RequiredManager.Of<PlayerSettings>();
        player.Change(setting.Write(player.settings, on));
    }

    /// <summary>Showing the setting as it stands changes nothing, so it writes nothing either.</summary>
    protected override void OnEnabled() => toggle.IsOn = setting.Read(PlayerSettings.Of(World));
}
