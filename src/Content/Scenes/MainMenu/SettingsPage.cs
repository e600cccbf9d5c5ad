/*
 * Builds the settings page as a hidden page with two columns and ties each control to the
 * component that acts on it. Number and switch rows each pass one ComfortSetting entry to a
 * SettingStepper or SettingSwitch on the row, while the quality and language rows call a single
 * SettingsMenu on the page root. No setting is read or stored here. Rows sit at fixed distances
 * from the page's top, so a changed height means checking the rows below it.
 */
using System.Globalization;
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// The settings page, the same in the main menu and in the pause menu of play: on the left the
/// mouse's sensitivity across and up and down, its inversion, and the three volumes; on the right the
/// graphic quality, full screen, captions and the language. Every control takes a click or a tap.
/// </summary>
public static class SettingsPage
{
    public const string HorizontalSensitivity = "HorizontalSensitivity";
    public const string VerticalSensitivity = "VerticalSensitivity";
    public const string InvertVertical = "InvertVertical";
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string FullScreen = "FullScreen";
    public const string Captions = "Captions";
    public const string LanguageNote = "LanguageNote";

    /// <summary>
    /// The order matters: SettingsMenu.SelectLanguage receives the position counted from 1, so
    /// system language is 1, English 2 and Portuguese 3. Each key also names its choice's object.
    /// </summary>
    public static readonly string[] LanguageKeys = ["Settings.SystemLanguage", "Settings.English", "Settings.Portuguese"];

    private const float ColumnWidth = 560;
    /// <summary>
    /// Columns are centred 310 to either side of the middle, so at 560 wide they cover -590 to -30
    /// and 30 to 590, leaving 60 between them.
    /// </summary>
    private const float ColumnOffset = 310;
    private const float RowHeight = 56;
    private const float RowStep = 64;
    /// <summary>
    /// The height also sets the two square buttons, 56 each, which leaves 240 - 112 = 128 for the
    /// value.
    /// </summary>
    private static readonly Vector2 StepperSize = new(240, RowHeight);

    /// <summary>The page, hidden; the caller shows it, and wires its back button to the page before.</summary>
    public static (MenuPage Page, SettingsMenu Menu) Build(World world, SceneObject parent, bool duringPlay)
    {
        var page = MenuWidgets.Page(world, parent, "SettingsPage", "Menu.Settings");
        BuildLookAndSound(world, Column(world, page.Root, "LookAndSound", -ColumnOffset));
        var menu = BuildScreenAndLanguage(world, Column(world, page.Root, "ScreenAndLanguage", ColumnOffset), page.Root, duringPlay);
        return (page, menu);
    }

    private static void BuildLookAndSound(World world, SceneObject column)
    {
        Heading(world, column, 110, "Settings.Sensitivity");
        Number(world, column, HorizontalSensitivity, 146, "Settings.Horizontal", ComfortSetting.HorizontalSensitivity, Sensitivity);
        Number(world, column, VerticalSensitivity, 146 + RowStep, "Settings.Vertical", ComfortSetting.VerticalSensitivity, Sensitivity);
        Switch(world, column, InvertVertical, 146 + (2 * RowStep), "Settings.InvertVertical", ComfortSetting.InvertVertical);
        Heading(world, column, 346, "Settings.Volume");
        Number(world, column, MasterVolume, 382, "Settings.MasterVolume", ComfortSetting.MasterVolume, Share);
        Number(world, column, MusicVolume, 382 + RowStep, "Settings.MusicVolume", ComfortSetting.MusicVolume, Share);
        Number(world, column, EffectsVolume, 382 + (2 * RowStep), "Settings.EffectsVolume", ComfortSetting.EffectsVolume, Share);
    }

    private static SettingsMenu BuildScreenAndLanguage(World world, SceneObject column, SceneObject page, bool duringPlay)
    {
        // ChoiceRow puts 24 between choices, so three choices have 48 of gaps: (560 - 48) / 3 is
        // about 170.7, and the row fills the column. Both key arrays must keep three entries for
        // this to hold.
        var choiceWidth = (ColumnWidth - 48) / 3;
        // Added before the rows because they take its methods as callbacks; its toggles and note
        // are filled in as they are made.
        var menu = page.AddComponent(new SettingsMenu { duringPlay = duringPlay });
        Heading(world, column, 110, "Menu.Quality");
        menu.qualityToggles = MenuWidgets.ChoiceRow(world, column, "Quality", 146, NewGamePage.QualityKeys, menu.SelectGraphicQuality, choiceWidth);
        // A choice row is 60 high against 56 for the others, so the rows after it start 8 lower:
        // this one at 218, 12 below the choices' end at 206. Captions then ends at 338, just above
        // the heading at 346.
        Switch(world, column, FullScreen, 146 + RowStep + 8, "Settings.FullScreen", ComfortSetting.FullScreen);
        Switch(world, column, Captions, 146 + (2 * RowStep) + 8, "Settings.Captions", ComfortSetting.Captions);
        Heading(world, column, 346, "Settings.Language");
        menu.languageToggles = MenuWidgets.ChoiceRow(world, column, "Language", 382, LanguageKeys, menu.SelectLanguage, choiceWidth);
        var note = UiParts.Label(world, column, LanguageNote, RectTransform.Pinned(Anchors.Top, new Vector2(0, 382 + RowStep + 4), new Vector2(ColumnWidth, 60)), string.Empty, 22, MenuWidgets.Dim);
        note.Wrap = true;
        note.HorizontalAlignment = HorizontalAlignment.Left;
        note.VerticalAlignment = VerticalAlignment.Top;
        note.SceneObject.SetActive(false);
        menu.languageNote = note;
        (menu.languageNoteEnglish, menu.languageNotePortuguese) = TextTable.Both("Settings.LanguageNextScene");
        return menu;
    }

    /// <summary>A column of rows, this far right of the page's middle.</summary>
    private static SceneObject Column(World world, SceneObject page, string name, float offset)
    {
        var column = world.CreateObject(name, page);
        // Stretched from the page's top edge to its bottom, so the tops given to rows count from
        // the page's top. The anchors meet horizontally, which makes SizeDelta's 560 the whole
        // width.
        column.AddComponent(new RectTransform { AnchorMin = Anchors.Top, AnchorMax = Anchors.Bottom, Pivot = Anchors.Top, AnchoredPosition = new Vector2(offset, 0), SizeDelta = new Vector2(ColumnWidth, 0) });
        return column;
    }

    private static void Heading(World world, SceneObject column, float top, string key)
    {
        var heading = UiParts.Label(world, column, "Heading", RectTransform.Pinned(Anchors.Top, new Vector2(0, top), new Vector2(ColumnWidth, 32)), TextTable.Get(world, key), 24, MenuWidgets.Dim);
        heading.HorizontalAlignment = HorizontalAlignment.Left;
    }

    /// <summary>A row: the setting's name on the left, its value between a "–" and a "+" on the right.</summary>
    private static void Number(World world, SceneObject column, string name, float top, string captionKey, NumberSetting setting, Func<float, string> format)
    {
        var row = Row(world, column, name, top);
        var caption = UiParts.Label(world, row, "Caption", RectTransform.Stretched(), TextTable.Get(world, captionKey), 28, MenuWidgets.Ink);
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        var stepper = MenuWidgets.Stepper(world, row, "Stepper", RectTransform.Pinned(Anchors.Right, Vector2.Zero, StepperSize));
        // The value label is created empty and handed over with the format, so its text is the
        // control's to write.
        var control = row.AddComponent(new SettingStepper { setting = setting, valueLabel = stepper.Value, format = format });
        stepper.Less.Clicked.AddListener(control.StepDown);
        stepper.More.Clicked.AddListener(control.StepUp);
    }

    private static void Switch(World world, SceneObject column, string name, float top, string captionKey, SwitchSetting setting)
    {
        var toggle = MenuWidgets.TickBox(world, column, name, RectTransform.Pinned(Anchors.Top, new Vector2(0, top), new Vector2(ColumnWidth, RowHeight)), TextTable.Get(world, captionKey), on: false);
        var control = toggle.SceneObject.AddComponent(new SettingSwitch { setting = setting, toggle = toggle });
        // Added after the box is made, so the off state it starts with is not passed to Turn as if
        // the player had chosen it.
        toggle.ValueChanged.AddListener(control.Turn);
    }

    private static SceneObject Row(World world, SceneObject column, string name, float top)
    {
        var row = world.CreateObject(name, column);
        row.AddComponent(RectTransform.Pinned(Anchors.Top, new Vector2(0, top), new Vector2(ColumnWidth, RowHeight)));
        return row;
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark even on a system that uses a comma:
    /// 2 shows as 2.0.
    /// </summary>
    private static string Sensitivity(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects a share where 1 is full: 0.8 becomes 80%. Rounding hides the small error of the
    /// float multiplication; nothing is clamped.
    /// </summary>
    private static string Share(float value) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(value * 100)}%");
}
