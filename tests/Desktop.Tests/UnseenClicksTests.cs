namespace NightSeal.Desktop.Tests;

public class UnseenClicksTests
{
    /// <summary>
    /// Frame by frame, what the window showed of the button ('-' nothing, 'S' the button down or
    /// changing) and the raw events since the last frame ('p' press, 'r' release, in any number), and
    /// the frames on which a click counts as unseen ('c').
    /// </summary>
    [Theory]
    [InlineData("-pr", "c")]
    [InlineData("-p -r", ". c")]
    [InlineData("-prpr -", "c c")]
    [InlineData("-p S S -r", ". . . .")]
    [InlineData("-p Sr -", ". . .")]
    [InlineData("S -r -pr", ". . c")]
    [InlineData("- -", ". .")]
    public void A_click_counts_as_unseen_once_its_press_and_release_came_while_the_window_showed_nothing(string frames, string expected)
    {
        var clicks = new UnseenClicks();

        var seen = frames.Split(' ').Select(frame => clicks.Step(
            windowSawTheButton: frame[0] == 'S',
            rawPresses: frame.Count(c => c == 'p'),
            rawReleases: frame.Count(c => c == 'r')) ? 'c' : '.');

        Assert.Equal(expected.Replace(" ", ""), new string(seen.ToArray()));
    }
}
