using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.Interaction;

namespace NightSeal.Game.Frontend;

/// <summary>A number of the player's settings on the settings page: the page's two buttons step it down and up, its label shows it.</summary>
public sealed class SettingStepper : Component
{
    public NumberSetting setting = null!;
    public TextLabel valueLabel = null!;

    /// <summary>How the value reads on the page: a sensitivity as a number, a volume as a share.</summary>
    public Func<float, string> format = null!;

    public void StepDown() => Step(-1);

    public void StepUp() => Step(1);

    protected override void OnEnabled() => ShowValue();

    private void Step(int steps)
    {
        var player = RequiredManager.Of<PlayerSettings>();
        player.Change(setting.Stepped(player.settings, steps));
        ShowValue();
    }

    private void ShowValue() => valueLabel.Text = format(setting.Read(PlayerSettings.Of(World)));
}
