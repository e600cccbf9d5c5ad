using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Cutscenes;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>What both endings share: the play clock carrying on from the time to beat at the top of the screen, over every shot, and the lead on to the status screen.</summary>
internal static class EndingCutscene
{
    public const string ClockName = "Clock";

    /// <summary>The ending's player, its shots still to be given.</summary>
    public static CutscenePlayer Build(World world)
    {
        PersistentObjects.Ensure(world);
        var player = CutsceneScreen.Build(world, GlobalValues.STATUS_SCREEN);
        var canvas = UiParts.Canvas(world, "ClockCanvas", sortOrder: 1);
        var clock = UiParts.Label(world, canvas, ClockName, RectTransform.Pinned(Anchors.Top, new Vector2(0, 24), new Vector2(400, 60)), string.Empty, 44, new Color(0.93f, 0.89f, 0.82f));
        world.CreateObject("EndingClock").AddComponent(new EndCutsceneTimer { timerList = [clock] });
        return player;
    }
}
