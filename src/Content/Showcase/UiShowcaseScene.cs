/*
 * Builds a single canvas of sample controls whose listeners all report to one status label. Build
 * lays out the panels and hands that label to BuildSlots, which adds the draggable row. Element
 * and Label create the plain pieces, and CaptionedButton and LabelledToggle combine them into
 * controls whose events the caller then connects. The label has to exist before the listeners that
 * capture it, and each listener replaces its whole text, so only the latest action shows.
 */
using System.Globalization;
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Showcase;

/// <summary>
/// A test bench for the interface: wrapped Portuguese text, buttons in a row, toggles alone and in
/// a group, a faded group and a row of slots that can be dragged away and fall back into place.
/// A status line at the bottom says what the pointer last did.
/// </summary>
public static class UiShowcaseScene
{
    public const int BuildIndex = 10;
    public const string Name = "UiShowcase";

    /// <summary>
    /// One unbroken line up to the \n, so any earlier line break on screen comes from the label's
    /// own wrapping. The accents, middle dots, dash and ellipsis need glyphs beyond plain ASCII.
    /// </summary>
    private const string TipText =
        "Os Vinhos Sangue de Dragão podem ser testados na Taça Sagrada. Quando o vinho correto for utilizado, " +
        "você poderá coletar a Taça e colocar no Ritual.\nFÁCIL · NORMAL · DIFÍCIL — ação, opções, coração…";

    private static readonly Color Panel = new(0.12f, 0.1f, 0.14f, 0.9f);
    private static readonly Color Border = new(0.55f, 0.45f, 0.3f);
    private static readonly Color Ink = new(0.95f, 0.92f, 0.85f);

    public static void Build(World world)
    {
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        // Covers the whole canvas, so it is kept out of pointer hits.
        Element(world, canvas, "Background", RectTransform.Stretched())
            .AddComponent(new Image { Sprite = Sprites.Gradient("Night", new Color(0.08f, 0.06f, 0.12f), new Color(0.02f, 0.02f, 0.03f)), RaycastTarget = false });
        Label(world, canvas, "Title", RectTransform.Pinned(Anchors.Top, new Vector2(0, 24), new Vector2(1200, 70)), "Interface — botões, imagens e textos", 48);
        var status = Label(world, canvas, "Status", RectTransform.Pinned(Anchors.Bottom, new Vector2(0, -20), new Vector2(1200, 44)), "Clique, marque ou arraste um item.", 28);

        var tipPanel = Element(world, canvas, "TipPanel", RectTransform.Pinned(Anchors.TopLeft, new Vector2(50, 120), new Vector2(560, 330)));
        tipPanel.AddComponent(new Image { Sprite = Sprites.Frame("Panel", Panel, Border, 560, 330), Color = Color.White });
        // The inset of 24 on each side leaves 512 by 282 of the 560 by 330 panel for the text to
        // wrap in.
        var tip = Label(world, tipPanel, "Tip", RectTransform.Stretched(24), TipText, 28);
        tip.HorizontalAlignment = HorizontalAlignment.Left;
        tip.VerticalAlignment = VerticalAlignment.Top;
        tip.Wrap = true;

        var difficulty = Element(world, canvas, "Difficulty", RectTransform.Pinned(Anchors.TopRight, new Vector2(-50, 120), new Vector2(580, 80)));
        difficulty.AddComponent(new HorizontalLayoutGroup { Spacing = 16, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle });
        // Three buttons of 170 with two gaps of 16 take 542 of the row's 580; a fourth would not
        // fit. Each pass has its own level, so each listener reports its own button.
        foreach (var level in new[] { "FÁCIL", "NORMAL", "DIFÍCIL" })
        {
            var button = CaptionedButton(world, difficulty, level, new Vector2(170, 64));
            button.Clicked.AddListener(() => status.Text = $"Dificuldade: {level}");
        }

        var tutorial = LabelledToggle(world, canvas, "Tutorial", new Vector2(-50, 230), "Mostrar tutorial");
        tutorial.ValueChanged.AddListener(on => status.Text = on ? "Tutorial: sim" : "Tutorial: não");

        var quality = Element(world, canvas, "Quality", RectTransform.Pinned(Anchors.TopRight, new Vector2(-50, 300), new Vector2(580, 60)));
        quality.AddComponent(new HorizontalLayoutGroup { Spacing = 10, VerticalAlignment = VerticalAlignment.Middle });
        var qualityGroup = quality.AddComponent(new ToggleGroup());
        foreach (var preset in new[] { "BAIXA", "MÉDIA", "ULTRA" })
        {
            // The offset is zero because the layout group places the toggles. Three of 180 with
            // two gaps of 10 fill 560 of 580.
            var toggle = LabelledToggle(world, quality, preset, Vector2.Zero, preset, width: 180);
            toggle.Group = qualityGroup;
            // Set before the listener is attached, so choosing the starting preset leaves the
            // opening prompt in the status line.
            toggle.IsOn = preset == "MÉDIA";
            toggle.ValueChanged.AddListener(on =>
            {
                // A toggle going off writes nothing, so the status names the preset that was
                // turned on, whatever order the two changes arrive in.
                if (on)
                {
                    status.Text = $"Qualidade: {preset}";
                }
            });
        }

        var faded = Element(world, canvas, "Faded", RectTransform.Pinned(Anchors.TopRight, new Vector2(-50, 380), new Vector2(580, 70)));
        // Set on the parent, so the fade covers both the red image and the caption below it.
        faded.AddComponent(new CanvasGroup { Alpha = 0.5f });
        faded.AddComponent(new Image { Color = new Color(0.5f, 0.1f, 0.1f) });
        Label(world, faded, "FadedCaption", RectTransform.Stretched(), "Grupo com opacidade de 50%", 28);

        BuildSlots(world, canvas, status);
    }

    /// <summary>A row of slots at the bottom; a slot follows the pointer while dragged and the row takes it back when let go.</summary>
    private static void BuildSlots(World world, SceneObject canvas, TextLabel status)
    {
        var row = Element(world, canvas, "Slots", RectTransform.Pinned(Anchors.Bottom, new Vector2(0, -90), new Vector2(600, 110)));
        row.AddComponent(new Image { Sprite = Sprites.Frame("Bar", Panel, Border, 600, 110) });
        // Five slots of 88, four gaps of 12 and padding of 10 at each end need 508 of the 600
        // width; in height, 110 less the padding leaves 90 for the 88 slots.
        var layout = row.AddComponent(new HorizontalLayoutGroup { Spacing = 12, Padding = Padding.All(10), HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Middle });
        var frame = Sprites.Frame("Slot", new Color(0.2f, 0.18f, 0.22f), Border, 88, 88);
        Color[] items = [new(0.9f, 0.75f, 0.3f), new(0.8f, 0.2f, 0.2f), new(0.3f, 0.6f, 0.9f), new(0.6f, 0.9f, 0.5f), new(0.85f, 0.85f, 0.9f)];
        for (var i = 0; i < items.Length; i++)
        {
            // Declared inside the loop so that each slot's listeners keep their own name; they run
            // long after i has moved on.
            var name = $"Item {i + 1}";
            var slot = world.CreateObject(name, row);
            var rect = slot.AddComponent(new RectTransform { SizeDelta = new Vector2(88, 88) });
            slot.AddComponent(new Image { Sprite = frame });
            // Takes no pointer hits, so a press on the disc lands on the slot, which carries the
            // Draggable.
            Element(world, slot, "Picture", RectTransform.Stretched(10)).AddComponent(new Image { Sprite = Sprites.Disc($"Item{i}", items[i]), RaycastTarget = false });
            var drag = slot.AddComponent(new Draggable());
            drag.Dragged.AddListener(e =>
            {
                // The slot is moved in screen coordinates, while the status shows canvas
                // coordinates rounded to whole numbers, so the two can differ when the canvas is
                // scaled. A position of 412.6, 250.2 reads "Item 2: 413, 250".
                rect.ScreenPosition = e.Position;
                status.Text = string.Create(CultureInfo.InvariantCulture, $"{name}: {e.CanvasPosition.X:0}, {e.CanvasPosition.Y:0}");
            });
            drag.DragEnded.AddListener(_ =>
            {
                // Dragging moves only the rectangle and leaves the slot's place among the row's
                // children alone, so laying the row out again returns it to where it was.
                layout.Rebuild();
                status.Text = $"{name} voltou ao lugar";
            });
        }
    }

    /// <summary>
    /// Sets a size but no position, so the parent needs a layout group to place the button. The
    /// frame sprite is drawn at the same size, with any fraction cut off.
    /// </summary>
    private static Button CaptionedButton(World world, SceneObject parent, string caption, Vector2 size)
    {
        var element = world.CreateObject(caption, parent);
        element.AddComponent(new RectTransform { SizeDelta = size });
        element.AddComponent(new Image { Sprite = Sprites.Frame("Button", new Color(0.3f, 0.22f, 0.2f), Border, (int)size.X, (int)size.Y) });
        Label(world, element, "Caption", RectTransform.Stretched(), caption, 30);
        return element.AddComponent(new Button());
    }

    private static Toggle LabelledToggle(World world, SceneObject parent, string name, Vector2 topRightOffset, string caption, float width = 580)
    {
        var element = Element(world, parent, name, RectTransform.Pinned(Anchors.TopRight, topRightOffset, new Vector2(width, 56)));
        // Invisible, but it spans the full width and takes the pointer, so a click on the caption
        // or the empty part of the row also works the toggle; the box and check mark opt out of
        // hits.
        element.AddComponent(new Image { Color = Color.Clear });
        var box = Element(world, element, "Box", RectTransform.Pinned(Anchors.Left, new Vector2(4, 0), new Vector2(44, 44)));
        var boxImage = box.AddComponent(new Image { Sprite = Sprites.Frame("Box", new Color(0.15f, 0.13f, 0.17f), Border, 44, 44), RaycastTarget = false });
        var check = Element(world, box, "Check", RectTransform.Stretched(4)).AddComponent(new Image { Sprite = Sprites.Check("Check", Ink), RaycastTarget = false });
        // Stretched over the row, then made 60 narrower and shifted right by 30, which clears 60
        // on the left for the box ending at 48. In a toggle 180 wide the caption gets 120.
        var text = Label(world, element, "Caption", new RectTransform { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.BottomRight, AnchoredPosition = new Vector2(30, 0), SizeDelta = new Vector2(-60, 0) }, caption, 28);
        text.HorizontalAlignment = HorizontalAlignment.Left;
        return element.AddComponent(new Toggle { Checkmark = check, TargetGraphic = boxImage });
    }

    private static SceneObject Element(World world, SceneObject parent, string name, RectTransform rect)
    {
        var element = world.CreateObject(name, parent);
        element.AddComponent(rect);
        return element;
    }

    /// <summary>
    /// Returns the label so callers can adjust it afterwards; wrapping and alignment keep the
    /// component's defaults unless they do.
    /// </summary>
    private static TextLabel Label(World world, SceneObject parent, string name, RectTransform rect, string text, float size) =>
        Element(world, parent, name, rect).AddComponent(new TextLabel { Text = text, FontSize = size, Color = Ink });
}
