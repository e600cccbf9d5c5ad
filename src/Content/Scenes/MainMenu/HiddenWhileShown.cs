using NightSeal.Engine.Scene;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// Hides another object for as long as its own object shows. The menu opens over the television's
/// close-up through a dark veil, and the logo's glowing seal would shine through it behind the
/// buttons; with the tape in, the screen shows the tape's blue picture alone.
/// </summary>
public sealed class HiddenWhileShown : Component
{
    public SceneObject Hidden { get; set; } = null!;

    protected override void OnEnabled() => Hidden.SetActive(false);

    protected override void OnDisabled() => Hidden.SetActive(true);
}
