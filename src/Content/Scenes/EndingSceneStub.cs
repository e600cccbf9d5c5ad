using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes;

/// <summary>An ending scene until its cutscene exists: the clock carries on from the time to beat.</summary>
public static class EndingSceneStub
{
    public static void Build(World world, string roleKey)
    {
        var canvas = PlaceholderScene.Build(world, roleKey, leadsTo: GlobalValues.STATUS_SCREEN);
        var clockLabel = PlaceholderScene.AddClockLabel(world, canvas);
        var managers = world.CreateObject("EndingManagers");
        managers.AddComponent(new EndCutsceneTimer { timerList = [clockLabel] });
        managers.AddComponent<SceneNavigator>();
    }
}
