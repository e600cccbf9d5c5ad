using NightSeal.Content.Text;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Gameplay;

/// <summary>A control of the game: the keys or gesture, and what it does.</summary>
public readonly record struct Control(string Keys, string Action);

/// <summary>
/// The controls of each input mode, one text a control written "keys: what they do". The first-time
/// hint strings them on two lines, the pause menu's controls page sets them out as a table.
/// </summary>
public static class ControlsList
{
    private const string Separator = ": ";
    private static readonly string[] Keyboard = ["Walk", "Run", "Look", "Interact", "PickUp", "Cursor", "Slot", "Drop", "Pause"];
    private static readonly string[] Touch = ["Walk", "Look", "Interact", "Item", "Incense", "Pause"];

    /// <summary>The name of the mode in play, as the controls page heads its table.</summary>
    public static string ModeName(World world) => TextTable.Get(world, ModeKey(world.Device.TouchControls));

    public static IReadOnlyList<Control> Of(World world) => Of(world.Device.Language, world.Device.TouchControls);

    public static IReadOnlyList<Control> Of(SystemLanguage language, bool touch) =>
        Texts(language, touch).Select(Split).ToArray();

    /// <summary>The controls of the mode in play as the hint shows them, in the order the table lists them.</summary>
    public static string Hint(World world) => Hint(world.Device.Language, world.Device.TouchControls);

    /// <summary>
    /// Two lines, the first half of the controls over the second, broken here rather than where the
    /// text runs out of room, so that no line starts with the dot between two controls.
    /// </summary>
    public static string Hint(SystemLanguage language, bool touch)
    {
        var texts = Texts(language, touch).ToArray();
        var half = (texts.Length + 1) / 2;
        return string.Join(" · ", texts[..half]) + "\n" + string.Join(" · ", texts[half..]);
    }

    private static IEnumerable<string> Texts(SystemLanguage language, bool touch) =>
        (touch ? Touch : Keyboard).Select(name => TextTable.Get(language, $"{ModeKey(touch)}.{name}"));

    private static string ModeKey(bool touch) => touch ? "Controls.Touch" : "Controls.Keyboard";

    private static Control Split(string text)
    {
        var at = text.IndexOf(Separator, StringComparison.Ordinal);
        return at < 0
            ? throw new FormatException($"The control '{text}' does not read \"keys{Separator}what they do\".")
            : new Control(text[..at], text[(at + Separator.Length)..]);
    }
}
