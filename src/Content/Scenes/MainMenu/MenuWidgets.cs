using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>A page of the menu: its root, shown or hidden whole, and its back button.</summary>
public sealed record MenuPage(SceneObject Root, Button Back);

/// <summary>A value between the two buttons that step it down and up.</summary>
public sealed record Stepper(Button Less, TextLabel Value, Button More);

/// <summary>
/// The pieces every menu page is made of, in one look: a page with its title and back button,
/// captioned buttons, a row of choices of which one is on, a tick box and a value with buttons to
/// step it. Everything stays above the bottom 110 units, where the advertising banner shows.
/// </summary>
public static class MenuWidgets
{
    public const string BackButton = "Back";
    public const string LessButton = "Less";
    public const string MoreButton = "More";

    public static readonly Color Ink = new(0.93f, 0.89f, 0.82f);
    public static readonly Color Dim = new(0.65f, 0.6f, 0.55f);
    public static readonly Color Blood = new(0.78f, 0.1f, 0.07f);
    public static readonly Color ButtonFill = new(0.16f, 0.07f, 0.07f, 0.92f);
    public static readonly Color Border = new(0.6f, 0.18f, 0.12f);

    private static readonly Vector2 BackSize = new(200, 56);

    /// <summary>A page filling the canvas, hidden until opened, its title at the top and its back button in the top-left corner.</summary>
    public static MenuPage Page(World world, SceneObject parent, string name, string titleKey, Color? backdrop = null)
    {
        var root = world.CreateObject(name, parent);
        root.AddComponent(RectTransform.Stretched());
        if (backdrop is { } fill)
        {
            root.AddComponent(new Image { Color = fill });
        }

        UiParts.Label(world, root, "Title", RectTransform.Pinned(Anchors.Top, new Vector2(0, 28), new Vector2(760, 70)), TextTable.Get(world, titleKey), 54, Blood);
        var back = Button(world, root, BackButton, RectTransform.Pinned(Anchors.TopLeft, new Vector2(32, 34), BackSize), TextTable.Get(world, "Menu.Back"), 26);
        root.SetActive(false);
        return new MenuPage(root, back);
    }

    public static Button Button(World world, SceneObject parent, string name, RectTransform rect, string caption, float fontSize = 32)
    {
        var button = UiParts.Button(world, parent, name, rect, caption, Color.White, fontSize);
        button.SceneObject.GetComponent<Image>()!.Sprite = Frame($"{name}Frame", rect.SizeDelta, ButtonFill, Border);
        button.SceneObject.FindChild("Caption")!.GetComponent<TextLabel>()!.Color = Ink;
        return button;
    }

    /// <summary>
    /// A row of choices in a group, one on at a time, the middle one to start with: the one on wears a
    /// bright frame. Choosing calls back with its number, 1 for the first; the starting one does not.
    /// </summary>
    public static Toggle[] ChoiceRow(World world, SceneObject parent, string name, float top, string[] captionKeys, Action<int> choose, float width = 300)
    {
        const float gap = 24;
        var row = world.CreateObject(name, parent);
        row.AddComponent(RectTransform.Pinned(Anchors.Top, new Vector2(0, top), new Vector2((captionKeys.Length * (width + gap)) - gap, 60)));
        var group = row.AddComponent(new ToggleGroup());
        var size = new Vector2(width, 60);
        var toggles = new Toggle[captionKeys.Length];
        for (var i = 0; i < captionKeys.Length; i++)
        {
            var choice = UiParts.Panel(world, row, captionKeys[i], RectTransform.Pinned(Anchors.TopLeft, new Vector2(i * (width + gap), 0), size), Color.White, Frame("ChoiceFrame", size, ButtonFill, Border.WithAlpha(0.5f)));
            var chosen = UiParts.Panel(world, choice, "Chosen", RectTransform.Stretched(), Color.White, Frame("ChoiceChosen", size, new Color(0.45f, 0.08f, 0.06f, 0.85f), Ink, 3));
            chosen.GetComponent<Image>()!.RaycastTarget = false;
            UiParts.Label(world, choice, "Caption", RectTransform.Stretched(), TextTable.Get(world, captionKeys[i]), 28, Ink);
            toggles[i] = choice.AddComponent(new Toggle { Checkmark = chosen.GetComponent<Image>(), Group = group });
        }

        toggles[captionKeys.Length / 2].IsOn = true;
        for (var i = 0; i < toggles.Length; i++)
        {
            var number = i + 1;
            toggles[i].ValueChanged.AddListener(on =>
            {
                if (on)
                {
                    choose(number);
                }
            });
        }

        return toggles;
    }

    /// <summary>A tick box with its caption to the right.</summary>
    public static Toggle TickBox(World world, SceneObject parent, string name, RectTransform rect, string caption, bool on)
    {
        var element = UiParts.Panel(world, parent, name, rect, Color.Clear);
        var box = UiParts.Panel(world, element, "Box", RectTransform.Pinned(Anchors.Left, Vector2.Zero, new Vector2(48, 48)), Color.White, Frame("TickBox", new Vector2(48, 48), ButtonFill, Border));
        box.GetComponent<Image>()!.RaycastTarget = false;
        var tick = UiParts.Panel(world, box, "Tick", RectTransform.Stretched(4), Color.White, Sprites.Check("Tick", Ink));
        tick.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiParts.Label(world, element, "Caption", new RectTransform { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.BottomRight, AnchoredPosition = new Vector2(34, 0), SizeDelta = new Vector2(-68, 0) }, caption, 28, Ink);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return element.AddComponent(new Toggle { Checkmark = tick.GetComponent<Image>(), TargetGraphic = box.GetComponent<Image>(), IsOn = on });
    }

    /// <summary>A value in the middle of its rectangle, a square button at either end: "–" steps it down, "+" up.</summary>
    public static Stepper Stepper(World world, SceneObject parent, string name, RectTransform rect)
    {
        var element = world.CreateObject(name, parent);
        element.AddComponent(rect);
        var side = rect.SizeDelta.Y;
        var less = Button(world, element, LessButton, RectTransform.Pinned(Anchors.Left, Vector2.Zero, new Vector2(side, side)), "–", 34);
        var more = Button(world, element, MoreButton, RectTransform.Pinned(Anchors.Right, Vector2.Zero, new Vector2(side, side)), "+", 34);
        var value = UiParts.Label(world, element, "Value", new RectTransform { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.BottomRight, SizeDelta = new Vector2(-2 * side, 0) }, string.Empty, 28, Ink);
        return new Stepper(less, value, more);
    }

    public static Sprite Frame(string name, Vector2 size, Color fill, Color border, int borderWidth = 2) =>
        Sprites.Frame(name, fill, border, (int)size.X, (int)size.Y, borderWidth);
}
