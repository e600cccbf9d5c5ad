using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Cutscenes;
using NightSeal.Game.State;

namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>
/// What every cutscene is shown through: the camera, the caption over a dark band at the foot of the
/// picture (clear of the advertising banner below it), a small hint that it can be skipped, the black
/// the shots fade through, and the player that runs the shots and leads on to the next scene.
/// </summary>
public static class CutsceneScreen
{
    public const string CaptionName = "Caption";

    // The banner takes the bottom 100 units; the caption sits just above it.
    private static readonly Vector2 CaptionSize = new(1120, 110);
    private static readonly Vector2 CaptionOffset = new(0, -108);
    private const float CaptionFontSize = 30;
    private const float BandHeight = 300;
    private static readonly Color Ink = new(0.93f, 0.89f, 0.82f);

    /// <summary>A shot whose caption is the table's text for the device's language.</summary>
    public static CutsceneShot Shot(World world, SceneObject set, CameraPose from, CameraPose to, string captionKey, float seconds) =>
        new(set, from, to, TextTable.Get(world, captionKey), seconds);

    /// <summary>The player, its shots still to be given by the scene.</summary>
    public static CutscenePlayer Build(World world, int nextScene)
    {
        var camera = world.CreateObject("CutsceneCamera").AddComponent(new Camera { FieldOfView = 50f, FarClip = 80f });
        var canvas = UiParts.Canvas(world, "CutsceneCanvas");
        var band = UiParts.Panel(world, canvas, "CaptionBand", new RectTransform
        {
            AnchorMin = Anchors.BottomLeft,
            AnchorMax = Anchors.BottomRight,
            Pivot = Anchors.Bottom,
            SizeDelta = new Vector2(0, BandHeight),
        }, Color.White, Sprites.Gradient("CaptionBand", Color.Clear, new Color(0, 0, 0, 0.9f)));
        band.GetComponent<Image>()!.RaycastTarget = false;
        var caption = UiParts.Label(world, canvas, CaptionName, RectTransform.Pinned(Anchors.Bottom, CaptionOffset, CaptionSize), string.Empty, CaptionFontSize, Ink);
        caption.Wrap = true;
        var skip = UiParts.Label(world, canvas, "SkipHint", RectTransform.Pinned(Anchors.TopRight, new Vector2(-24, 18), new Vector2(500, 30)), TextTable.Get(world, "Cutscene.Skip"), 20, Ink.WithAlpha(0.45f));
        skip.HorizontalAlignment = HorizontalAlignment.Right;

        var blackout = UiParts.Panel(world, canvas, "Blackout", RectTransform.Stretched(), Color.Black).GetComponent<Image>()!;
        blackout.RaycastTarget = false;
        var navigator = world.CreateObject("Navigation").AddComponent<SceneNavigator>();
        return world.CreateObject("Cutscene").AddComponent(new CutscenePlayer
        {
            camera = camera,
            caption = caption,
            blackout = blackout,
            navigator = navigator,
            nextScene = nextScene,
        });
    }
}
