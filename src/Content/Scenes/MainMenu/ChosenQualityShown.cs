using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// Each time the new-game page opens, its quality row shows the quality chosen, which the settings
/// page may have changed meanwhile. Choosing what is chosen already changes nothing.
/// </summary>
public sealed class ChosenQualityShown : Component
{
    public NewGameOptions Options { get; init; } = null!;

    /// <summary>Low, medium, ultra.</summary>
    public Toggle[] Choices { get; init; } = [];

    protected override void OnEnabled() => Choices[(int)Options.graphicQuality].IsOn = true;
}
