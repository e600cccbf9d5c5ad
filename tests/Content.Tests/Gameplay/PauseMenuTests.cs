/*
 * Plays the items room through the pause menu by key presses, clicks or touch, and checks the game
 * clock, the pages, the cursor and what the menu covers. Most tests share one pattern: bring the
 * run to some state, open the menu, let time pass, then resume and look at what came back. Two
 * flags are watched: the run's Paused and the isPaused of the cast's Pause, which differ while a
 * letter is open. Tests that need another language or touch play build a run of their own and
 * leave the field alone. The helpers at the end read pages as text and drawn opacity.
 */
using System.Numerics;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Scenes.ItemsRoom;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;
using NightSeal.Game.State;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Gameplay;

/// <summary>The pause menu of the items room, played with the keyboard and the mouse or in touch play.</summary>
public class PauseMenuTests
{
    private readonly ItemsRoomRun _run = new();

    private PauseScreens Screens => _run.Cast.Screens.Pause;

    private InputState Input => _run.World.Input;

    /// <summary>
    /// Read through the static Timer.Instance and not through the run; equal readings before and
    /// after a wait mean that the game clock stood still.
    /// </summary>
    private float GameTime => Timer.Instance!.currentTime;

    [Fact]
    public void Turning_to_another_window_stops_the_game_under_the_menu_and_frees_the_cursor_until_the_player_resumes()
    {
        _run.Run(1f);

        _run.World.Device.WindowFocused = false;
        _run.Run(0.5f);
        // Taken half a second after the focus went, when the pause has set in. The focus then
        // comes back and two more seconds pass, so the checks also show that coming back does not
        // resume the game by itself.
        var stoppedAt = GameTime;
        _run.World.Device.WindowFocused = true;
        _run.Run(2);

        Assert.True(_run.Paused);
        Assert.True(Screens.MenuPage.ActiveInHierarchy);
        Assert.Equal(stoppedAt, GameTime);
        Assert.Equal((false, true), (Input.CursorLocked, Input.CursorVisible));

        _run.Click(Screens.ResumeButton.SceneObject);
        _run.Run(1);
        Assert.False(_run.Paused);
    }

    /// <summary>
    /// Both ways out, a second Escape and a click on the resume button, have to restore the same
    /// state, so they share the checks after the branch.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_stops_the_game_under_the_menu_with_the_cursor_free_and_resuming_gives_both_back(bool resumeWithEscape)
    {
        Assert.Equal((true, false), (Input.CursorLocked, Input.CursorVisible));
        _run.Run(1.5f);

        _run.Press(Key.Escape);
        var stoppedAt = GameTime;
        _run.Run(2);

        Assert.True(_run.Paused);
        Assert.True(_run.Cast.Pause.isPaused);
        Assert.Equal(stoppedAt, GameTime);
        Assert.True(Screens.MenuPage.ActiveInHierarchy);
        // DrawnAlpha throws when the label is not listed for drawing, so 0 means that the clock is
        // still listed but fully transparent.
        Assert.Equal(0, DrawnAlpha(_run.World, _run.Cast.Screens.ClockLabel.SceneObject));
        Assert.False(_run.Room.Exploration.Inventory.inventoryItems[0].buttonComponent.IsInteractable);
        Assert.Equal((false, true), (Input.CursorLocked, Input.CursorVisible));

        if (resumeWithEscape)
        {
            _run.Press(Key.Escape);
        }
        else
        {
            _run.Click(Screens.ResumeButton.SceneObject);
        }

        _run.Run(2);

        Assert.Equal(1, _run.World.Time.TimeScale);
        Assert.False(_run.Cast.Pause.isPaused);
        // Two seconds of play follow the resume, so the clock should gain about 2, with a tenth
        // either way for the frames around it. Had the two paused seconds been added on resuming,
        // the gain would be near 4.
        Assert.InRange(GameTime - stoppedAt, 1.9f, 2.1f);
        Assert.False(Screens.Root.ActiveSelf);
        Assert.Equal(1, DrawnAlpha(_run.World, _run.Cast.Screens.ClockLabel.SceneObject));
        Assert.True(_run.Room.Exploration.Inventory.inventoryItems[0].buttonComponent.IsInteractable);
        Assert.Equal((true, false), (Input.CursorLocked, Input.CursorVisible));
    }

    [Fact]
    public void A_message_on_the_line_waits_out_the_pause_and_clears_when_its_time_is_up()
    {
        var line = _run.Room.Exploration.Ui.MessageLine;
        var feather = _run.Room.Things.RitualItems[2];
        // The feather is picked up from 1.8 units along Z with the player looking at it; E comes
        // only after both steps because it acts on what the player faces.
        _run.Stand(feather.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(feather.SceneObject);
        _run.Press(Key.E);
        _run.Press(Key.Digit1);
        Assert.NotEqual(string.Empty, line.Text);
        _run.Run(2);

        _run.Press(Key.Escape);
        // The pause lasts a whole message duration, so a message timed by anything that runs on
        // under the menu would be gone by the next check.
        _run.Run(Inventory.MessageDuration);
        _run.Press(Key.Escape);

        Assert.NotEqual(string.Empty, line.Text);
        // Two seconds of play went by before the pause, so the duration less 2 completes the
        // message's time: with a duration of 5 that would be 2 + 3. The sum only works while
        // MessageDuration is above 2.
        _run.Run(Inventory.MessageDuration - 2);
        Assert.Equal(string.Empty, line.Text);
    }

    [Fact]
    public void Under_the_menu_the_keys_of_play_do_nothing_and_walking_goes_on_once_resumed()
    {
        var (coin, feather) = (_run.Room.Things.RitualItems[1], _run.Room.Things.RitualItems[2]);
        var slots = _run.Room.Exploration.Inventory.inventoryItems;
        _run.Stand(feather.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(feather.SceneObject);
        _run.Press(Key.E);
        // The feather is already in the first slot and the coin is now in view, so an E that got
        // through the menu would fill the second slot and take the coin out of the room. The later
        // checks on the slots and on the coin look for that.
        _run.Stand(coin.Transform.Position + new Vector3(0, 0, 1.8f));
        _run.LookAt(coin.SceneObject);

        _run.Press(Key.Escape);
        var standing = _run.Cast.Player.Transform.Position;
        // W is held and never released, because the last check needs it still down after the
        // resume to see the player walk without a new key press.
        _run.Host.Hold(Key.W);
        _run.Press(Key.E);
        _run.Press(Key.Digit1);
        _run.Press(Key.G);
        _run.Run(1);

        Assert.Equal(standing, _run.Cast.Player.Transform.Position);
        Assert.Equal(("Feather", string.Empty), (slots[0].name, slots[1].name));
        Assert.True(coin.SceneObject.ActiveSelf);

        _run.Press(Key.Escape);
        _run.Run(0.5f);

        Assert.True(Vector3.Distance(standing, _run.Cast.Player.Transform.Position) > 0.5f, "the held W walks the player again");
    }

    [Fact]
    public void The_controls_page_sets_out_the_keyboard_and_mouse_and_Escape_goes_back_a_page_before_it_resumes()
    {
        // Without touch play there is no pause button at all, so code that uses it has to allow
        // for null.
        Assert.Null(Screens.PauseButton);
        _run.Press(Key.Escape);

        _run.Click(Screens.ControlsButton.SceneObject);

        Assert.True(Screens.ControlsPage.ActiveInHierarchy);
        Assert.False(Screens.MenuPage.ActiveSelf);
        Assert.Contains("KEYBOARD AND MOUSE", Texts(Screens.ControlsPage));
        Assert.Equal(ControlsList.Of(SystemLanguage.English, ControlMode.Keyboard), Table(Screens.ControlsPage));

        // Escape on the controls page goes back one page with the game still stopped. Only the
        // Escape on the menu page, at the end of the test, resumes.
        _run.Press(Key.Escape);

        Assert.True(Screens.MenuPage.ActiveInHierarchy);
        Assert.False(Screens.ControlsPage.ActiveSelf);
        Assert.True(_run.Paused);

        _run.Click(Screens.ControlsButton.SceneObject);
        _run.Click(Screens.BackButton.SceneObject);

        Assert.True(Screens.MenuPage.ActiveInHierarchy);
        Assert.True(_run.Paused);

        _run.Press(Key.Escape);

        Assert.False(_run.Paused);
        Assert.False(Screens.Root.ActiveSelf);
    }

    [Fact]
    public void Main_menu_leaves_the_stopped_game_for_the_main_menu()
    {
        _run.Press(Key.Escape);

        _run.Click(Screens.MainMenuButton.SceneObject);

        Assert.Equal(GlobalValues.MAIN_MENU, _run.World.SceneIndex);
        // Leaving from a stopped game has to put the time scale back to 1 for the next scene. The
        // cursor stays free, whereas a resume would lock it.
        Assert.Equal(1, _run.World.Time.TimeScale);
        Assert.Equal((false, true), (Input.CursorLocked, Input.CursorVisible));
    }

    [Fact]
    public void A_cursor_freed_with_Tab_when_the_menu_opens_stays_free_while_it_is_open_and_comes_back_locked()
    {
        // Tab goes down a frame before the menu opens and comes up while it is open, so its
        // release is handled under the menu and must not lock the cursor there.
        _run.Host.Hold(Key.Tab);
        _run.Host.Frame();
        _run.Press(Key.Escape);
        _run.Host.Release(Key.Tab);
        _run.Host.Frame(3);

        Assert.Equal((false, true, false), (Input.CursorLocked, Input.CursorVisible, Input.LookPaused));

        _run.Press(Key.Escape);

        // The cursor was free when the menu opened, yet closing locks it: the resume goes by Tab
        // no longer being held, not by the state at opening.
        Assert.Equal((true, false), (Input.CursorLocked, Input.CursorVisible));
    }

    [Fact]
    public void Escape_leaves_an_open_letter_to_its_close_button()
    {
        var letter = _run.Room.Things.Letter;
        _run.Stand(letter.Transform.Position + new Vector3(0.3f, 0, 1.6f));
        _run.LookAt(letter.SceneObject);
        _run.Press(Key.E);
        var letterScreen = _run.Room.Exploration.Ui.LetterScreen;

        _run.Press(Key.Escape);

        Assert.True(letterScreen.ActiveSelf);
        Assert.False(Screens.Root.ActiveSelf);
        // An open letter stops the game without setting isPaused, so the first flag alone does not
        // tell that the pause menu is open.
        Assert.Equal((true, false), (_run.Paused, _run.Cast.Pause.isPaused));

        _run.Click(_run.Room.Exploration.Ui.CloseLetterButton.SceneObject);
        _run.Press(Key.Escape);

        Assert.True(Screens.Root.ActiveSelf);
        Assert.True(_run.Paused);
    }

    [Fact]
    public void Escape_leaves_a_hidden_player_hidden_with_the_game_running()
    {
        var wardrobe = _run.World.FindObject(ItemsRoomHouse.WardrobeSpot)!;
        var front = Game.Interaction.HideSpots.Named(ItemsRoomHouse.WardrobeSpot);
        // The player stands one unit from the respawn point, on the floor, in the direction the
        // respawn rotation turns +Z to. With no rotation, a respawn point at (2, 1, 3) would give
        // (2, 0, 4).
        _run.Stand(new Vector3(front.playerRespawnPosition.X, 0, front.playerRespawnPosition.Z) + Vector3.Transform(new Vector3(0, 0, 1f), front.playerRespawnRotation));
        _run.LookAt(wardrobe, height: 0);
        _run.Press(Key.E);
        var hideScreen = _run.Room.Exploration.Ui.HideScreen;
        Assert.True(hideScreen.ActiveSelf);

        _run.Press(Key.Escape);

        Assert.True(hideScreen.ActiveSelf);
        Assert.False(Screens.Root.ActiveSelf);
        // Hiding does not stop the game, unlike reading a letter, so an ignored Escape has to
        // leave it running.
        Assert.False(_run.Paused);

        _run.Click(_run.Room.Exploration.Ui.ComeOutButton.SceneObject);
        _run.Run(0.5f);
        _run.Press(Key.Escape);

        Assert.True(Screens.Root.ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_the_game_over_screen_paused_and_the_menu_pauses_again_after_a_retry()
    {
        var gameOver = _run.Cast.GameOver;
        // The hunter is set down 0.4 units from the player, and the 4.6 seconds of play that
        // follow are enough for the game over screen to come up.
        _run.Cast.Hunter!.Transform.Position = _run.Cast.Player.Transform.Position + new Vector3(0.4f, 0, 0);
        _run.Run(4.6f);
        Assert.True(gameOver.gameOverUi.ActiveSelf);

        _run.Press(Key.Escape);

        Assert.True(gameOver.gameOverUi.ActiveSelf);
        Assert.False(Screens.Root.ActiveSelf);
        // Here isPaused is true while the menu's root is inactive, so isPaused does not tell that
        // the menu is open either.
        Assert.Equal((true, true), (_run.Paused, _run.Cast.Pause.isPaused));

        _run.Click(gameOver.btnTryAgain);
        // One Escape has to open the menu right after the retry, so the pause left by the game
        // over screen must not make it count as a resume.
        _run.Press(Key.Escape);

        Assert.Equal((true, true, true), (Screens.Root.ActiveSelf, _run.Paused, _run.Cast.Pause.isPaused));

        _run.Press(Key.Escape);

        Assert.Equal((false, false), (_run.Paused, _run.Cast.Pause.isPaused));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "PAUSED", "RESUME", "CONTROLS", "MAIN MENU", "BACK", "KEYBOARD AND MOUSE")]
    [InlineData(SystemLanguage.Portuguese, "PAUSADO", "CONTINUAR", "CONTROLES", "MENU PRINCIPAL", "VOLTAR", "TECLADO E MOUSE")]
    public void The_menu_and_its_controls_page_read_in_the_device_language(SystemLanguage language, string title, string resume, string controls, string mainMenu, string back, string mode)
    {
        // The language is given when the run is built. The menu is not opened in this test: the
        // texts are read from inactive pages, which therefore have to be filled in already.
        var run = new ItemsRoomRun(language);
        var screens = run.Cast.Screens.Pause;

        Assert.Equal(
            (title, resume, controls, mainMenu, back),
            (screens.MenuPage.FindChild("Title")!.GetComponent<TextLabel>()!.Text, Caption(screens.ResumeButton), Caption(screens.ControlsButton), Caption(screens.MainMenuButton), Caption(screens.BackButton)));
        Assert.Contains(mode, Texts(screens.ControlsPage));
        Assert.Equal(ControlsList.Of(language, ControlMode.Keyboard), Table(screens.ControlsPage));
    }

    [Fact]
    public void In_touch_play_the_pause_button_opens_the_menu_over_put_away_touch_controls_and_the_page_lists_the_touch_controls()
    {
        var run = new ItemsRoomRun(touch: true);
        var screens = run.Cast.Screens.Pause;
        var stick = run.World.FindComponent<OnScreenJoystick>()!.SceneObject;

        run.Click(screens.PauseButton!.SceneObject);

        Assert.True(run.Paused);
        Assert.True(screens.MenuPage.ActiveInHierarchy);
        // The stick is hidden by its opacity while it stays in the list of drawn elements, which
        // is what DrawnAlpha needs to find it.
        Assert.Equal(0, DrawnAlpha(run.World, stick));

        run.Click(screens.ControlsButton.SceneObject);

        Assert.Contains("TOUCH SCREEN", Texts(screens.ControlsPage));
        Assert.Equal(ControlsList.Of(SystemLanguage.English, ControlMode.Touch), Table(screens.ControlsPage));

        run.Click(screens.BackButton.SceneObject);
        run.Click(screens.ResumeButton.SceneObject);

        Assert.False(run.Paused);
        Assert.True(DrawnAlpha(run.World, stick) > 0, "the stick shows again");
        Assert.True(screens.PauseButton.IsInteractable);
        // Touch play leaves the cursor free after the resume, where keyboard play locks it.
        Assert.Equal((false, true), (run.World.Input.CursorLocked, run.World.Input.CursorVisible));
    }

    /// <summary>The opacity the object's picture or text is drawn with, as the interface lists it for the screen.</summary>
    private static float DrawnAlpha(World world, SceneObject target)
    {
        var drawn = new List<UiElement>();
        new UiTree().Collect(world, drawn);
        // Single throws when the object has no drawn element or more than one, so the target must
        // itself carry the one graphic and be listed even when transparent.
        return drawn.Single(element => element.Graphic.SceneObject == target).Color.A;
    }

    private static string Caption(Button button) => button.SceneObject.FindChild("Caption")!.GetComponent<TextLabel>()!.Text;

    /// <summary>
    /// Inactive labels are included, so a page can be read while it is closed; a text found here is
    /// not proof that it shows on screen.
    /// </summary>
    internal static List<string> Texts(SceneObject page) => page.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(label => label.Text).ToList();

    /// <summary>The page's table as read across: each row's keys and the action beside them, top to bottom.</summary>
    internal static List<Control> Table(SceneObject page)
    {
        var cells = page.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(label => (label.SceneObject.Name, Rect: label.SceneObject.GetComponent<RectTransform>()!.Rect, label.Text)).ToList();
        // Rows are ordered by their height on the page, so the order of the objects in the
        // hierarchy does not matter.
        var keys = cells.Where(cell => cell.Name == "Keys").OrderBy(cell => cell.Rect.Y).ToList();
        var actions = cells.Where(cell => cell.Name == "Action").OrderBy(cell => cell.Rect.Y).ToList();
        // Checked before the zips, which would silently drop the extra cells of the longer list.
        // Keys at heights 10 and 40 with actions at 10, 40 and 70 fail here instead of losing the
        // third row.
        Assert.Equal(keys.Select(cell => cell.Rect.Y), actions.Select(cell => cell.Rect.Y));
        // The right edge of the keys has to come before the left edge of the action, so
        // overlapping columns fail too.
        Assert.All(keys.Zip(actions), row => Assert.True(row.First.Rect.Max.X < row.Second.Rect.X, "the keys stand left of their action"));
        return keys.Zip(actions, (key, action) => new Control(key.Text, action.Text)).ToList();
    }
}
