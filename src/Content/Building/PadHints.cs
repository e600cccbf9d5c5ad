using System.Numerics;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Building;

/// <summary>Words that name the pad's buttons while the pad is in use, in place of a label's own or on a line of their own.</summary>
public static class PadHints
{
    public const string MenuLineName = "PadHint";

    /// <summary>The label reads the pad's words while the pad is in use, and what it reads now otherwise.</summary>
    public static InputHint Follow(TextLabel label, string padText) =>
        label.SceneObject.AddComponent(new InputHint { Label = label, PadText = padText, OtherText = label.Text });

    /// <summary>A line at the top right of a menu saying what the pad's buttons do there, blank until the pad is in use.</summary>
    public static TextLabel MenuLine(World world, SceneObject parent, string textKey)
    {
        var line = UiParts.Label(world, parent, MenuLineName, RectTransform.Pinned(Anchors.TopRight, new Vector2(-32, 44), new Vector2(320, 48)), string.Empty, 22, new Color(0.85f, 0.8f, 0.72f));
        line.HorizontalAlignment = HorizontalAlignment.Right;
        line.Wrap = true;
        Follow(line, TextTable.Get(world, textKey));
        return line;
    }
}
