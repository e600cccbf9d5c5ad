using NightSeal.Engine.Scene;

namespace NightSeal.Game.State;

/// <summary>Switches scenes by build index; bound to buttons and scene events.</summary>
public sealed class SceneNavigator : Component
{
    public void SwitchScene(int sceneId) => World.LoadScene(sceneId);

    public void GoToMenu() => SwitchScene(GlobalValues.MAIN_MENU);

    public void NewGame() => SwitchScene(GlobalValues.GAME);
}
