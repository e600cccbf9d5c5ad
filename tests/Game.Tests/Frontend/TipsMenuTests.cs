/*
 * Checks the tips menu through its built entries: where they sit in the container, which hints can
 * be read at first, the language of the text and what a click does. Each test builds its own rig,
 * reads entries by zero-based position and raises a button's Clicked event directly. Ad requests
 * are followed through log messages, with the ad network offline unless a test needs an
 * interstitial on screen.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Game.Frontend;

namespace NightSeal.Game.Tests.Frontend;

public class TipsMenuTests
{
    /// <summary>
    /// Zero-based positions, so 1 and 5 are the second and sixth hints.
    /// </summary>
    private static readonly int[] RevealedFromTheStart = [1, 5];

    [Fact]
    public void The_list_follows_the_container_s_own_children_and_scrolls_back_to_its_start()
    {
        var rig = new TipsMenuRig(SystemLanguage.English);

        var children = rig.Menu.placeToInstantiateTips.Transform.Children;
        // The header plus fifteen entries; the header keeps its place and the entries follow it.
        Assert.Equal(16, children.Count);
        Assert.Equal("Header", children[0].SceneObject.Name);
        Assert.Equal(rig.Entries.Select(e => e.Transform), children.Skip(1));
        Assert.Equal(Vector2.Zero, rig.Menu.placeToInstantiateTips.AnchoredPosition);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    public void On_first_opening_only_the_second_and_sixth_hints_are_readable(SystemLanguage language)
    {
        var rig = new TipsMenuRig(language);

        var entries = rig.Entries;

        Assert.Equal(15, entries.Count);
        Assert.Equal(RevealedFromTheStart, Enumerable.Range(0, 15).Where(i => TipsMenuRig.IsRevealed(entries[i])));
        // The other thirteen must be fully locked, since an entry caught halfway is neither
        // revealed nor locked.
        Assert.All(entries.Where((_, i) => !RevealedFromTheStart.Contains(i)), e => Assert.True(TipsMenuRig.IsLocked(e)));
        Assert.Equal(0, rig.Requests);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "THE RITUALISTIC COIN CAN BE FOUND IN THE OFFICE ON THE UPPER FLOOR.", "BUNE'S DOLL CAN BE COLLECTED USING A SHOVEL LOCATED AT THE FRONT OF THE BACKYARD.")]
    [InlineData(SystemLanguage.Unknown, "THE RITUALISTIC COIN CAN BE FOUND IN THE OFFICE ON THE UPPER FLOOR.", "BUNE'S DOLL CAN BE COLLECTED USING A SHOVEL LOCATED AT THE FRONT OF THE BACKYARD.")]
    [InlineData(SystemLanguage.Portuguese, "A MOEDA RITUALÍSTICA PODE SER ENCONTRADA NO ESCRITÓRIO NO ANDAR SUPERIOR.", "A BONECA DE BUNE PODERÁ SER COLETADA COM UMA PÁ QUE ESTÁ LOCALIZADA NA PARTE FRONTAL DO QUINTAL.")]
    public void Hints_are_shown_in_the_device_language_in_upper_case_accents_included(SystemLanguage language, string second, string last)
    {
        var rig = new TipsMenuRig(language);
        var entries = rig.Entries;

        // The last hint starts locked with empty text, so it has to be clicked before its wording
        // can be read; the second is readable from the start.
        TipsMenuRig.ButtonOf(entries[14]).Clicked.Invoke();

        Assert.Equal(second, entries[1].tipText.Text);
        Assert.Equal(last, entries[14].tipText.Text);
    }

    [Fact]
    public void The_two_languages_list_the_same_fifteen_hints_in_the_same_order()
    {
        var english = TipsMenu.LoadEnglishTips();
        var portuguese = TipsMenu.LoadPortugueseTips();

        Assert.Equal(15, english.Count);
        // Comparing the flags as sequences also proves equal length, so the Zip below leaves no
        // hint unpaired.
        Assert.Equal(english.Select(t => t.showTip), portuguese.Select(t => t.showTip));
        Assert.All(english.Zip(portuguese), pair => Assert.NotEqual(pair.First.tipText, pair.Second.tipText));
        Assert.StartsWith("O Incenso Protetivo", portuguese[5].tipText, StringComparison.Ordinal);
        Assert.StartsWith("Through a collectible pot", english[11].tipText, StringComparison.Ordinal);
        // Each load gives a new list, so one caller's changes to its list don't reach the next
        // caller's.
        Assert.NotSame(english, TipsMenu.LoadEnglishTips());
    }

    [Fact]
    public void A_locked_hint_clicked_with_no_ad_to_show_is_revealed_and_another_ad_is_loaded()
    {
        var rig = new TipsMenuRig(SystemLanguage.English);
        var entry = rig.Entries[0];
        // Marked after the menu is built, so the messages of start-up are not compared.
        var mark = rig.Ads.Mark();

        TipsMenuRig.ButtonOf(entry).Clicked.Invoke();

        Assert.True(TipsMenuRig.IsRevealed(entry));
        Assert.Equal("THE SALOMON'S CANDLE CAN BE FOUND ON THE SMALL ALTAR AT THE BEGINNING OF THE UPPER HALLWAY.", entry.tipText.Text);
        Assert.Equal(["Interstitial ad is not ready yet.", "Loading interstitial ad."], rig.Ads.MessagesSince(mark));
        Assert.Equal(0, rig.StrayClicks);
        // One listener is left, the menu's own: the template's was dropped, not merely
        // outnumbered.
        Assert.Equal(1, TipsMenuRig.ButtonOf(entry).Clicked.ListenerCount);
        Assert.True(TipsMenuRig.IsLocked(rig.Entries[2]));
    }

    [Fact]
    public void A_hint_already_readable_stays_as_it_is_and_each_click_shows_an_interstitial()
    {
        // With the network online an interstitial can be ready for the first click.
        var rig = new TipsMenuRig(SystemLanguage.English, offline: false);
        var entry = rig.Entries[1];
        var text = entry.tipText.Text;

        TipsMenuRig.ButtonOf(entry).Clicked.Invoke();
        Assert.NotNull(rig.Ads.Network.Screen);
        // Closing the ad clears the screen for the second click. That click still makes a request
        // but finds no ad ready, which is why two requests go with only one ad shown.
        rig.Ads.WatchAndClose();
        TipsMenuRig.ButtonOf(entry).Clicked.Invoke();

        Assert.True(TipsMenuRig.IsRevealed(entry));
        Assert.Equal(text, entry.tipText.Text);
        Assert.Equal(2, rig.Requests);
        Assert.Equal(1, rig.Ads.Count("Showing interstitial ad."));
    }

    [Fact]
    public void A_new_build_of_the_menu_starts_from_the_two_readable_hints_again()
    {
        var first = new TipsMenuRig(SystemLanguage.English);
        TipsMenuRig.ButtonOf(first.Entries[0]).Clicked.Invoke();

        // A second rig has a world of its own, so a hint revealed in the first must not carry
        // over.
        var second = new TipsMenuRig(SystemLanguage.English);

        Assert.True(TipsMenuRig.IsLocked(second.Entries[0]));
        Assert.Equal(2, second.Entries.Count(TipsMenuRig.IsRevealed));
    }
}
