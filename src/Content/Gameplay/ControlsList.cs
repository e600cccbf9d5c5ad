using NightSeal.Content.Text;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Gameplay;

/// <summary>A control of the game: the keys or gesture, and what it does.</summary>
public readonly record struct Control(string Keys, string Action);

/// <summary>How the player plays: mouse and keyboard, a touch screen, or a game pad.</summary>
public enum ControlMode
{
    Keyboard,
    Touch,
    Pad,
}

/// <summary>
/// The controls of each input mode, one text a control written "keys: what they do". The first-time
/// hint strings them on two lines, the pause menu's controls page sets them out as a table. The pad's
/// words stand in for the keyboard's while the pad is in use; a touch screen keeps its own.
/// </summary>
public static class ControlsList
{
    private const string Separator = ": ";
    private static readonly string[] Keyboard = ["Walk", "Run", "Look", "Interact", "PickUp", "Cursor", "Slot", "Drop", "Pause"];
    private static readonly string[] Touch = ["Walk", "Look", "Interact", "Item", "Incense", "Pause"];
    private static readonly string[] Pad = ["Walk", "Run", "Look", "Interact", "Slot", "Item", "Drop", "Incense", "Pause"];

    /// <summary>The mode the device plays in: a touch screen, or mouse and keyboard, for which a pad may stand in.</summary>
    public static ControlMode ModeOf(World world) => world.Device.TouchControls ? ControlMode.Touch : ControlMode.Keyboard;

    /// <summary>The name of a mode, as the controls page heads its table.</summary>
    public static string ModeName(SystemLanguage language, ControlMode mode) => TextTable.Get(language, ModeKey(mode));

    public static IReadOnlyList<Control> Of(SystemLanguage language, ControlMode mode) =>
        Texts(language, mode).Select(Split).ToArray();

    /// <summary>
    /// The mode's controls as the hint shows them, in the order the table lists them: two lines, the
    /// first half of the controls over the second, broken here rather than where the text runs out of
    /// room, so that no line starts with the dot between two controls.
    /// </summary>
    public static string Hint(SystemLanguage language, ControlMode mode)
    {
        var texts = Texts(language, mode).ToArray();
        var half = (texts.Length + 1) / 2;
        return string.Join(" · ", texts[..half]) + "\n" + string.Join(" · ", texts[half..]);
    }

    private static IEnumerable<string> Texts(SystemLanguage language, ControlMode mode) =>
        Names(mode).Select(name => TextTable.Get(language, $"{ModeKey(mode)}.{name}"));

    private static string[] Names(ControlMode mode) => mode switch
    {
        ControlMode.Touch => Touch,
        ControlMode.Pad => Pad,
        _ => Keyboard,
    };

    private static string ModeKey(ControlMode mode) => $"Controls.{mode}";

    private static Control Split(string text)
    {
        var at = text.IndexOf(Separator, StringComparison.Ordinal);
        return at < 0
            ? throw new FormatException($"The control '{text}' does not read \"keys{Separator}what they do\".")
            : new Control(text[..at], text[(at + Separator.Length)..]);
    }
}
