using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Interaction;

/// <summary>E does what the interact button offers, for players on a keyboard.</summary>
public sealed class InteractKey : Component
{
    public InteractionSystem interaction = null!;

    protected override void Update()
    {
        var button = interaction.interactButton;
        if (World.Input.KeyPressed(Key.E) && button.SceneObject.ActiveInHierarchy && button.IsInteractable)
        {
            button.Clicked.Invoke();
        }
    }
}
