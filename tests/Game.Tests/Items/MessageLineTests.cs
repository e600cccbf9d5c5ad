/*
 * Checks how long a message stays on the inventory's line, counting frames of game time.
 * DisplayUiMessage is a sequence, so the tests hand it to the rig's SequenceOwner, which moves it
 * on as the host runs frames. The constructor runs the starting frame, so counts begin with the
 * message.
 */
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Items;

/// <summary>The message line at 60 frames a second: five seconds are 300 frames.</summary>
public class MessageLineTests
{
    private readonly ItemsRig _rig = new();
    private readonly SequenceOwner _owner;

    public MessageLineTests()
    {
        _owner = _rig.Enemies.Owner;
        _rig.Start();
    }

    private string Line => _rig.MessageLine.Text;

    [Fact]
    public void A_message_shows_for_five_seconds_of_game_time_then_the_line_clears()
    {
        _owner.StartSequence(_rig.Inventory.DisplayUiMessage("A PORTA ESTA TRANCADA"));
        Assert.Equal("A PORTA ESTA TRANCADA", Line);

        _rig.Host.Frame(299);
        Assert.Equal("A PORTA ESTA TRANCADA", Line);

        _rig.Host.Frame();
        Assert.Equal(string.Empty, Line);
    }

    /// <summary>
    /// The first message ends at frame 180 + 120 = 300 and clears the line whatever it then holds,
    /// so the second shows for only two seconds.
    /// </summary>
    [Fact]
    public void A_later_message_is_cut_short_when_the_earlier_ones_five_seconds_end()
    {
        _owner.StartSequence(_rig.Inventory.DisplayUiMessage("FIRST"));
        _rig.Host.Frame(180);
        _owner.StartSequence(_rig.Inventory.DisplayUiMessage("SECOND"));

        _rig.Host.Frame(120);

        Assert.Equal(string.Empty, Line);
    }

    /// <summary>
    /// 120 frames pass in play, the 600 paused ones do not count, and 179 + 1 make up the remaining
    /// 180.
    /// </summary>
    [Fact]
    public void A_paused_game_keeps_the_message_until_its_remaining_time_has_passed_in_play()
    {
        _owner.StartSequence(_rig.Inventory.DisplayUiMessage("PAUSED"));
        _rig.Host.Frame(120);
        _rig.Enemies.Pause.PauseGame();
        _rig.Host.Frame(600);
        Assert.Equal("PAUSED", Line);

        // The same call resumes the game.
        _rig.Enemies.Pause.PauseGame();
        _rig.Host.Frame(179);
        Assert.Equal("PAUSED", Line);
        _rig.Host.Frame();
        Assert.Equal(string.Empty, Line);
    }

    [Fact]
    public void Tapping_a_slot_shows_its_description_and_tapping_an_empty_one_clears_the_line_at_once()
    {
        _rig.Fill("Vela");

        _rig.Enemies.Click(_rig.Slots[0].SceneObject);
        Assert.Equal("en Vela", Line);

        _rig.Enemies.Click(_rig.Slots[1].SceneObject);
        Assert.Equal(string.Empty, Line);
    }
}
