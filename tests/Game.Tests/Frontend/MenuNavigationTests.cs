/*
 * Checks that one ChangeMenu call activates the first list of objects and deactivates the second.
 */
using NightSeal.Game.Frontend;

namespace NightSeal.Game.Tests.Frontend;

public class MenuNavigationTests
{
    [Fact]
    public void Changing_menu_shows_one_page_hides_the_other_and_hides_what_is_in_both_lists()
    {
        var world = new MenuPage().World;
        var tips = world.CreateObject("Tips");
        tips.SetActive(false);
        var main = world.CreateObject("Main");
        // Listed on both sides and inactive at the start, so it ends hidden only if deactivation
        // comes after activation.
        var banner = world.CreateObject("Banner");
        banner.SetActive(false);
        var navigation = world.CreateObject("TipsButton").AddComponent(new MenuNavigation
        {
            menuToActivate = [tips, banner],
            menusToDeactivate = [main, banner],
        });

        navigation.ChangeMenu();

        Assert.True(tips.ActiveSelf);
        Assert.False(main.ActiveSelf);
        Assert.False(banner.ActiveSelf);
    }
}
