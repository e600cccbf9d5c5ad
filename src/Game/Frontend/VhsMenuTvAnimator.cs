using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Frontend;

/// <summary>Puts the title screen's pictures on the television's background and logo when the screen starts.</summary>
public sealed class VhsMenuTvAnimator : Component
{
    public Material background = null!;
    public Material logo = null!;
    public Texture[] backgroundTextures = [];
    public Texture[] logoTextures = [];

    protected override void Start()
    {
        AnimateBackground();
        AnimateLogo();
    }

    public void AnimateBackground() => ShowInTurn(background, backgroundTextures);

    public void AnimateLogo() => ShowInTurn(logo, logoTextures);

    /// <summary>All within one step, so the material keeps the last picture; no pictures leave it as it was.</summary>
    private static void ShowInTurn(Material material, Texture[] textures)
    {
        foreach (var texture in textures)
        {
            material.MainTexture = texture;
        }
    }
}
