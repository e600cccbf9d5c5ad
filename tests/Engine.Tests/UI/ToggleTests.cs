/*
 * Checks that a toggle keeps its value, its checkmark and its change handlers in step, whether the
 * change comes from a click or from code, alone or in a group. The tests build toggles through the
 * Toggle helper, whose listener writes a line such as "Low on" for each change announced.
 * Comparing that list shows which changes reached the handlers and in what order.
 */
using System.Numerics;
using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_toggle_runs_its_handlers_and_shows_the_checkmark_while_on()
    {
        var ui = new UiFixture();
        var (toggle, changes) = Toggle(ui, "Tutorial", new Vector2(0, 0));
        var checkmark = toggle.Checkmark!;

        // The toggle covers 0 to 40 units each way, so (20, 20) is its centre; Screen turns that
        // into the window pixels a click needs.
        ui.Host.Click(ui.Screen(20, 20));
        Assert.True(toggle.IsOn);
        Assert.True(checkmark.Enabled);

        ui.Host.Click(ui.Screen(20, 20));
        Assert.False(toggle.IsOn);
        Assert.False(checkmark.Enabled);
        Assert.Equal(["Tutorial on", "Tutorial off"], changes);
    }

    [Fact]
    public void Setting_the_value_from_code_runs_the_handlers_only_when_it_changes()
    {
        var ui = new UiFixture();
        var (toggle, changes) = Toggle(ui, "T", new Vector2(0, 0));

        toggle.IsOn = true;
        // Repeats the value already set, so it must add no second "T on".
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal(["T on", "T off"], changes);
    }

    [Fact]
    public void In_a_group_switching_one_on_switches_the_others_off_and_the_one_on_stays_on_when_clicked()
    {
        var ui = new UiFixture();
        var group = ui.Canvas.SceneObject.AddComponent(new ToggleGroup());
        var (low, changes) = Toggle(ui, "Low", new Vector2(0, 0));
        var (medium, mediumChanges) = Toggle(ui, "Medium", new Vector2(100, 0));
        var (ultra, ultraChanges) = Toggle(ui, "Ultra", new Vector2(200, 0));
        foreach (var toggle in new[] { low, medium, ultra })
        {
            toggle.Group = group;
        }

        medium.IsOn = true;
        ultra.IsOn = true; // from code, as a preset would
        ui.Host.Click(ui.Screen(220, 20)); // the one on: stays on
        // Low spans 0 to 40 and ultra 200 to 240, so this click lands on low and switches ultra
        // off.
        ui.Host.Click(ui.Screen(20, 20));

        Assert.Equal([true, false, false], new[] { low.IsOn, medium.IsOn, ultra.IsOn });
        Assert.Equal(["Low on"], changes);
        // Medium goes off because ultra came on, and its own handlers hear of it.
        Assert.Equal(["Medium on", "Medium off"], mediumChanges);
        Assert.Equal(["Ultra on", "Ultra off"], ultraChanges);

        group.AllowSwitchOff = true;
        ui.Host.Click(ui.Screen(20, 20));
        Assert.False(low.IsOn);
    }

    [Fact]
    public void A_checkmark_made_before_its_object_follows_the_toggle_once_the_toggle_wakes_up()
    {
        var ui = new UiFixture();
        var checkmark = new Image();
        var element = ui.Element("Toggle", Vector2.Zero, new Vector2(40, 40));
        var toggle = new Toggle { Checkmark = checkmark };
        ui.Element("Check", Vector2.Zero, new Vector2(40, 40), element).AddComponent(checkmark);

        element.AddComponent(toggle);

        // The value has not changed yet, so the checkmark must take its off state from the toggle
        // being added.
        Assert.False(checkmark.Enabled);
        toggle.IsOn = true;
        Assert.True(checkmark.Enabled);
    }

    private static (Toggle Toggle, List<string> Changes) Toggle(UiFixture ui, string name, Vector2 topLeft)
    {
        var changes = new List<string>();
        var element = ui.Element(name, topLeft, new Vector2(40, 40));
        element.AddComponent(new Image());
        // The checkmark lies over the middle of the toggle, so it is kept from being a raycast
        // target and clicks there go to the toggle.
        var checkmark = ui.Element($"{name} check", new Vector2(5, 5), new Vector2(30, 30), element).AddComponent(new Image { RaycastTarget = false });
        var toggle = element.AddComponent(new Toggle { Checkmark = checkmark });
        toggle.ValueChanged.AddListener(on => changes.Add($"{name} {(on ? "on" : "off")}"));
        return (toggle, changes);
    }
}
