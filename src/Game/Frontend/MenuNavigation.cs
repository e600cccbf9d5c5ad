using NightSeal.Engine.Scene;

namespace NightSeal.Game.Frontend;

/// <summary>Switches menu pages for a button: shows one set of objects, then hides another.</summary>
public sealed class MenuNavigation : Component
{
    public List<SceneObject> menuToActivate = new();
    public List<SceneObject> menusToDeactivate = new();

    /// <summary>Hiding comes last, so an object in both lists ends up hidden.</summary>
    public void ChangeMenu()
    {
        foreach (var menu in menuToActivate)
        {
            menu.SetActive(true);
        }

        foreach (var menu in menusToDeactivate)
        {
            menu.SetActive(false);
        }
    }
}
