/*
 * Checks, for both languages and the three control modes, that ControlsList.Of gives complete
 * entries and that ControlsList.Hint lays out those same entries on two lines.
 */
using NightSeal.Content.Gameplay;
using NightSeal.Engine.Device;

namespace NightSeal.Content.Tests.Gameplay;

public class ControlsListTests
{
    [Theory]
    [InlineData(SystemLanguage.English, ControlMode.Keyboard)]
    [InlineData(SystemLanguage.English, ControlMode.Touch)]
    [InlineData(SystemLanguage.English, ControlMode.Pad)]
    [InlineData(SystemLanguage.Portuguese, ControlMode.Keyboard)]
    [InlineData(SystemLanguage.Portuguese, ControlMode.Touch)]
    [InlineData(SystemLanguage.Portuguese, ControlMode.Pad)]
    public void Every_control_names_its_keys_and_what_they_do_and_the_hint_holds_them_all_on_two_lines(SystemLanguage language, ControlMode mode)
    {
        var controls = ControlsList.Of(language, mode);

        Assert.All(controls, control => Assert.False(string.IsNullOrWhiteSpace(control.Keys) || string.IsNullOrWhiteSpace(control.Action), control.ToString()));
        var lines = ControlsList.Hint(language, mode).Split('\n');
        Assert.Equal(2, lines.Length);
        // Taking both lines apart at the separator must give back every entry in the order of the
        // list, so a control left out, repeated or moved fails, and so does an entry whose own
        // text contains the separator.
        Assert.Equal(controls.Select(control => $"{control.Keys}: {control.Action}"), lines.SelectMany(line => line.Split(" · ")));
    }
}
