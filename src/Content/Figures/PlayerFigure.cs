using NightSeal.Engine.Animation;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Figures;

/// <summary>
/// The player's body: a young man in a dark blue coat, standing, walking or running as the controls
/// move him. His eyes are plain: only the demons' eyes glow.
/// </summary>
public static class PlayerFigure
{
    public static FigureBuild Build() => new()
    {
        Body = new Material("PlayerCoat", new Color(0.2f, 0.22f, 0.3f)),
        Skin = new Material("PlayerSkin", new Color(0.7f, 0.58f, 0.5f)),
        Eyes = new Material("PlayerEyes", new Color(0.06f, 0.05f, 0.05f)),
        Height = 1.78f,
        ShoulderWidth = 0.44f,
        Bulk = 1.05f,
        HeadSize = 0.23f,
        Hunch = 3f,
        EyeSize = 0.022f,
    };

    /// <summary>Gives the player's object its animator, the figure, and the gait that follows the controller.</summary>
    public static void Dress(SceneObject player)
    {
        player.AddComponent(new Animator([.. PlayerMotion.States]));
        player.AddComponent(new FigureRenderer(Build(), PlayerMotion.Shared));
        player.AddComponent(new GaitAnimator());
    }
}
