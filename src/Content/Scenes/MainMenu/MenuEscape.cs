using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>A menu page and the button that leaves it for the page before.</summary>
public sealed record BackStep(SceneObject Page, Button Back);

/// <summary>
/// Escape, or the pad's east button, goes back one page: it presses the back button of the front-most
/// open page, the last of the steps whose page is showing. Pages listed later cover those before them.
/// </summary>
public sealed class MenuEscape : Component
{
    public List<BackStep> Steps { get; init; } = [];

    protected override void Update()
    {
        var input = World.Input;
        if (!input.KeyPressed(Key.Escape) && !input.TakePadPress(PadButton.East))
        {
            return;
        }

        for (var i = Steps.Count - 1; i >= 0; i--)
        {
            if (Steps[i].Page.ActiveInHierarchy)
            {
                Steps[i].Back.Clicked.Invoke();
                return;
            }
        }
    }
}
