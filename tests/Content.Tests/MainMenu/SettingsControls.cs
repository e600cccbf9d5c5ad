using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Tests.MainMenu;

/// <summary>The settings page's controls as a test finds them: a row by its name, a button within it, the value it shows.</summary>
internal static class SettingsControls
{
    /// <summary>The object of this name in the page, at any depth.</summary>
    public static SceneObject Find(SceneObject page, string name) =>
        page.GetComponentsInChildren<RectTransform>(includeInactive: true).Select(rect => rect.SceneObject).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"The settings page has nothing named '{name}'.");

    /// <summary>The "–" or "+" of a number's row.</summary>
    public static SceneObject Step(SceneObject page, string row, string button) => Find(Find(page, row), button);

    public static string Value(SceneObject page, string row) => Find(Find(page, row), "Value").GetComponent<TextLabel>()!.Text;

    public static bool Ticked(SceneObject page, string box) => Find(page, box).GetComponent<Toggle>()!.IsOn;

    public static string Caption(SceneObject page, string name) => Find(Find(page, name), "Caption").GetComponent<TextLabel>()!.Text;

    public static string Title(SceneObject page) => Find(page, "Title").GetComponent<TextLabel>()!.Text;
}
