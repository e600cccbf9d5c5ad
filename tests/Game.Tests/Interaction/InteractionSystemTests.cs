/*
 * Drives the interaction scanner through a ScannerRig: a tagged box or item is placed ahead of the
 * camera, the rig is started so the scanner finds it, and Tap then presses the interact button.
 * The first tests read what the scan leaves behind, namely the aim, the button and its picture.
 * The later ones follow a tap to its effect on the inventory, the incense count, the message line
 * or the letter screen. Targets are placed before the start, and a change made afterwards needs
 * another frame to be scanned.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;
using NightSeal.Game.Tests.Items;

namespace NightSeal.Game.Tests.Interaction;

public class InteractionSystemTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no aim, slot or incense
    /// count carries over from one to the next.
    /// </summary>
    private readonly ScannerRig _rig = new();

    [Theory]
    [InlineData(7.9f, true)]
    [InlineData(8.1f, false)]
    public void The_ray_reaches_eight_units_and_a_miss_leaves_the_button_as_it_was(float distance, bool reached)
    {
        // Ahead sets the box's centre a quarter unit beyond the distance, which puts the near face
        // exactly on it: 7.9 lies within the eight units and 8.1 just outside.
        _rig.Ahead("Coin", distance, Tags.Item);
        _rig.Items.Start();

        Assert.Equal(reached, _rig.Scanner.aim is not null);
        Assert.Equal(reached, _rig.ButtonShown);
        Assert.Same(reached ? ScannerRig.Hand : ScannerRig.Default, _rig.Image.Sprite);
    }

    [Theory]
    [InlineData(Tags.PlaceToHide, "hide")]
    [InlineData(Tags.Item, "hand")]
    [InlineData(Tags.Incense, "hand")]
    [InlineData(Tags.Observation, "eye")]
    [InlineData(Tags.Letter, "eye")]
    public void Each_tag_shows_its_picture_and_a_wall_after_it_hides_the_button(string tag, string picture)
    {
        var target = _rig.Ahead("Down Toilet", 3, tag);
        _rig.Items.Start();

        Assert.True(_rig.ButtonShown);
        Assert.Same(picture switch { "hide" => ScannerRig.HideSprite, "hand" => ScannerRig.Hand, _ => ScannerRig.Eye }, _rig.Image.Sprite);
        // Exactly one listener may be attached, or a single tap would act more than once.
        Assert.Equal(1, _rig.Button.Clicked.ListenerCount);

        // The box stays in the ray and only loses its tag. Hitting an object with no known tag
        // hides the button, whereas hitting nothing leaves it as it was.
        target.Tag = "Untagged";
        _rig.Items.Host.Frame();

        Assert.False(_rig.ButtonShown);
        Assert.Same(ScannerRig.Default, _rig.Image.Sprite);
    }

    [Fact]
    public void Hiding_uses_the_spot_named_during_the_scan_even_after_the_ray_moved_away()
    {
        var curtain = _rig.Ahead("Down Toilet", 3, Tags.PlaceToHide);
        _rig.Items.Start();
        // Lifts the curtain fifty units out of the ray, so the next scan hits nothing. The aim is
        // cleared, but the spot's name and the button stay for the player to use.
        curtain.Transform.Position += new Vector3(0, 50, 0);
        _rig.Items.Host.Frame();

        Assert.Null(_rig.Scanner.aim);
        Assert.Equal("Down Toilet", _rig.Scanner.placeToHide);
        Assert.True(_rig.ButtonShown);
    }

    [Fact]
    public void Taking_an_item_spends_its_ritual_mark_even_when_the_inventory_is_full()
    {
        // Four names take all four slots, so the candle has nowhere to go.
        _rig.Items.Fill("A", "B", "C", "D");
        var candle = _rig.Items.AddItem("Candle", ItemsRig.CameraPosition + new Vector3(0, 0, 2), ritual: true);
        candle.SceneObject.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.5f) });
        _rig.Items.Start();

        _rig.Tap();

        // The mark is cleared by the tap itself, not by a successful pick-up: the candle stays in
        // the scene and is in no slot, yet is no longer a ritual item.
        Assert.False(candle.isRitualItem);
        Assert.True(candle.SceneObject.ActiveSelf);
        Assert.DoesNotContain(_rig.Items.Slots, slot => slot.name == "Candle");
    }

    [Fact]
    public void A_tap_on_an_aimed_item_puts_it_into_the_first_free_slot()
    {
        var coin = _rig.Items.AddItem("Coin", ItemsRig.CameraPosition + new Vector3(0, 0, 2), ritual: true);
        coin.SceneObject.AddComponent(new Engine.Physics.BoxCollider { Size = new Vector3(0.5f) });
        _rig.Items.Start();

        _rig.Tap();

        Assert.Equal("Coin", _rig.Items.Slots[0].name);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.False(coin.isRitualItem);
    }

    [Fact]
    public void Collecting_incense_adds_exactly_one_and_removes_the_stick()
    {
        var stick = _rig.Ahead("Incense", 2, Tags.Incense);
        _rig.Items.Start();
        // Read after the start and compared as a difference, so the test does not depend on how
        // much incense the rig begins with.
        var before = _rig.Incense.Manager.quantityAvailable;

        _rig.Tap();

        Assert.Equal(before + 1, _rig.Incense.Manager.quantityAvailable);
        Assert.True(stick.IsDestroyed);
    }

    [Theory]
    [InlineData(SystemLanguage.Portuguese, "uma vela")]
    [InlineData(SystemLanguage.English, "a candle")]
    [InlineData(SystemLanguage.Unknown, "a candle")]
    public void An_observation_reads_in_the_device_language(SystemLanguage language, string expected)
    {
        // The language is fixed when a rig is built, so each case needs its own instead of the
        // shared English one.
        var rig = new ScannerRig(language);
        var altar = rig.Ahead("Altar", 2, Tags.Observation);
        altar.AddComponent(new Engine.Rendering.Outline());
        altar.AddComponent(new CombinableItem { observation = "uma vela", observationEnglish = "a candle" });
        rig.Items.Start();

        rig.Tap();

        Assert.Equal(expected, rig.Items.MessageLine.Text);
    }

    [Fact]
    public void A_letter_opens_in_the_device_language_through_the_letter_screen()
    {
        // Neither the scanner nor the letter is handed this system, so the tap has to find it by
        // itself.
        var letters = _rig.World.CreateObject("Letters").AddComponent(new LetterSystem
        {
            letterUI = _rig.World.CreateObject("LetterUI"),
            gameplayUI = _rig.World.CreateObject("Gameplay"),
            gameplayUI2 = _rig.World.CreateObject("Gameplay2"),
            letterContent = _rig.World.CreateObject("LetterText").AddComponent(new Engine.UI.TextLabel()),
        });
        var letter = _rig.Ahead("Letter", 2, Tags.Letter).AddComponent(new Letter { englishText = "run", portugueseText = "corra" });
        _rig.Items.Start();

        _rig.Tap();

        Assert.Equal("run", letters.letterContent.Text);
        Assert.True(letters.letterUI.ActiveSelf);
        Assert.Equal("run", letter.currentLanguageText);
    }
}
