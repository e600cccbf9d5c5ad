/*
 * Builds the placeholder canvas first, because the clock label is added to it and that label is
 * then handed to the timer; the four manager components share one object, and the scene's audio is
 * created separately.
 */
using NightSeal.Content.Audio;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes;

/// <summary>The game scene until the house exists: its clock, pause, navigation and sounds.</summary>
public static class GameSceneStub
{
    public static void Build(World world)
    {
        var canvas = PlaceholderScene.Build(world, "Placeholder.Game");
        var clockLabel = PlaceholderScene.AddClockLabel(world, canvas);
        var managers = world.CreateObject("GameManagers");
        managers.AddComponent(new Timer { timerList = [clockLabel] });
        managers.AddComponent<StageParameters>();
        managers.AddComponent<Pause>();
        managers.AddComponent<SceneNavigator>();
        SceneAudio.Create(world);
    }
}
