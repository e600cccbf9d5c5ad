using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Interaction;

/// <summary>E, or the pad's south button, does what the interact button offers, for players on a keyboard or a pad.</summary>
public sealed class InteractKey : Component
{
    public InteractionSystem interaction = null!;

    protected override void Update()
    {
        var input = World.Input;
        var button = interaction.interactButton;
        if (button.SceneObject.ActiveInHierarchy && button.IsInteractable && (input.KeyPressed(Key.E) || input.TakePadPress(PadButton.South)))
        {
            button.Clicked.Invoke();
        }
    }
}
