/*
 * Feeds argument lists to the command line parser and checks the options or the error that come
 * back. A good list gives options and a null error; a bad one gives null options and a message.
 * The tests also pin defaults that depend on other options, such as the scene and difficulty a
 * benchmark picks, and check that several options appear in the usage text.
 */
using NightSeal.Desktop;
using NightSeal.Game.Frontend;

namespace NightSeal.Desktop.Tests;

public class CommandLineOptionsTests
{
    [Fact]
    public void No_arguments_start_the_first_scene_and_run_until_closed()
    {
        var options = CommandLineOptions.Parse([], out var error);

        Assert.Null(error);
        // The scene stays text, since it may be an index or a name such as ItemsRoom; nothing here
        // checks that it exists.
        Assert.Equal("0", options!.Scene);
        Assert.Null(options.QuitAfterSeconds);
        Assert.Null(options.ScreenshotPath);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var options = CommandLineOptions.Parse(["--scene", "2", "--quit-after", "5.5", "--screenshot", "out/shot.png"], out var error);

        Assert.Null(error);
        Assert.Equal(("2", 5.5, "out/shot.png"), (options!.Scene, options.QuitAfterSeconds!.Value, options.ScreenshotPath));
    }

    [Fact]
    public void Dump_sounds_takes_a_folder_and_is_listed_in_the_usage()
    {
        var options = CommandLineOptions.Parse(["--scene", "1", "--dump-sounds", "out/sounds"], out var error);

        Assert.Null(error);
        Assert.Equal(("1", "out/sounds"), (options!.Scene, options.DumpSoundsDirectory));
        // A second parse without the option shows that its absence reads as null, not as an empty
        // path.
        Assert.Null(CommandLineOptions.Parse([], out _)!.DumpSoundsDirectory);
        Assert.Contains("--dump-sounds DIR", CommandLineOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first value is the expected flag and the rest are the arguments. Touch comes first, last
    /// and between other options, so its position must not matter.
    /// </summary>
    [Theory]
    [InlineData(false, "--scene", "TestRoom")]
    [InlineData(true, "--touch")]
    [InlineData(true, "--scene", "TestRoom", "--touch", "--quit-after", "8")]
    [InlineData(true, "--touch", "--no-frame-cap")]
    public void Touch_play_is_a_flag_of_its_own_and_listed_in_the_usage(bool touch, params string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(touch, options!.Touch);
        // The expectation is taken from the arguments themselves, so every row also checks the
        // frame cap flag, set or unset.
        Assert.Equal(args.Contains("--no-frame-cap"), options.NoFrameCap);
        Assert.Contains("--touch", CommandLineOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without a named scene a map falls back to scene 2, unlike the plain start, which uses 0. The
    /// last two rows name the scene after and before the map, and it wins in both orders.
    /// </summary>
    [Theory]
    [InlineData("2", "--map", "out/map.png")]
    [InlineData("ItemsRoom", "--map", "out/map.png", "--scene", "ItemsRoom")]
    [InlineData("13", "--scene", "13", "--map", "out/map.png")]
    public void A_map_is_of_the_game_scene_unless_a_scene_is_named_and_is_listed_in_the_usage(string scene, params string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal((scene, "out/map.png"), (options!.Scene, options.MapPath));
        Assert.Null(CommandLineOptions.Parse(["--scene", "1"], out _)!.MapPath);
        Assert.Contains("--map FILE", CommandLineOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// The tour shares the map's fallback to scene 2, and a scene named after it still replaces
    /// that default.
    /// </summary>
    [Theory]
    [InlineData("2", "--tour", "out/rooms")]
    [InlineData("ItemsRoom", "--tour", "out/rooms", "--scene", "ItemsRoom")]
    public void A_tour_is_of_the_game_scene_unless_a_scene_is_named(string scene, params string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal((scene, "out/rooms"), (options!.Scene, options.TourDirectory));
        Assert.Contains("--tour DIR", CommandLineOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// A choice that is not given stays null, so a caller can tell it from one chosen on purpose.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(NewGameOptions.Difficulties.EASY, null, "--difficulty", "easy")]
    [InlineData(NewGameOptions.Difficulties.HARD, NewGameOptions.GraphicQuality.LOW, "--difficulty", "HARD", "--quality", "low")]
    [InlineData(null, NewGameOptions.GraphicQuality.ULTRA, "--quality", "Ultra")]
    public void The_new_game_choices_of_a_direct_start_are_read_in_any_case(NewGameOptions.Difficulties? difficulty, NewGameOptions.GraphicQuality? quality, params string[] args)
    {
        var options = CommandLineOptions.Parse(["--scene", "2", .. args], out var error);

        Assert.Null(error);
        Assert.Equal((difficulty, quality), (options!.Difficulty, options.Quality));
    }

    /// <summary>
    /// The seconds after the benchmark option may be left out: when the next argument is another
    /// option, as in the fourth row, it is not taken for a number and 20 applies. Hard is only a
    /// default, so the easy given before the benchmark in the last row survives. Without a
    /// benchmark both seconds and difficulty stay null.
    /// </summary>
    [Theory]
    [InlineData(null, "2", null, "--scene", "2")]
    [InlineData(20.0, "2", NewGameOptions.Difficulties.HARD, "--benchmark")]
    [InlineData(7.5, "2", NewGameOptions.Difficulties.HARD, "--benchmark", "7.5", "--quality", "low")]
    [InlineData(20.0, "ItemsRoom", NewGameOptions.Difficulties.HARD, "--benchmark", "--scene", "ItemsRoom")]
    [InlineData(3.0, "2", NewGameOptions.Difficulties.EASY, "--difficulty", "easy", "--benchmark", "3")]
    public void A_benchmark_flies_through_the_game_scene_on_hard_for_twenty_seconds_unless_told_otherwise(double? seconds, string scene, NewGameOptions.Difficulties? difficulty, params string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal((seconds, scene, difficulty), (options!.BenchmarkSeconds, options.Scene, options.Difficulty));
        Assert.Contains("--benchmark [SECONDS]", CommandLineOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// Without the option the scale is null, not 1. The values given are exact in binary, so they
    /// can be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.25f, "--scene-scale", "0.25")]
    [InlineData(0.75f, "--scene-scale", "0.75")]
    [InlineData(1f, "--scene-scale", "1")]
    public void The_scene_scale_is_a_share_of_the_window_and_listed_in_the_usage(float? scale, params string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal(scale, options!.SceneScale);
        Assert.Contains("--scene-scale SCALE", CommandLineOptions.Usage, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover unknown options, missing values, text that is no number, and numbers out of
    /// range. An option name is never taken as a value, so a map followed by the scene option is a
    /// map without a file. Difficulty 7 is refused although enum parsing in .NET accepts digits by
    /// itself. Scales 0.2 and 1.5 fall outside the range, in which 0.25 and 1 are accepted.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--scene")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--screenshot")]
    [InlineData("--dump-sounds")]
    [InlineData("--dump-sounds", "--scene", "1")]
    [InlineData("--map")]
    [InlineData("--map", "--scene", "ItemsRoom")]
    [InlineData("--scene", "--quit-after", "3")]
    [InlineData("--touch", "on")] // a flag takes no value
    [InlineData("--no-frame-cap", "yes")]
    [InlineData("--tour")]
    [InlineData("--difficulty", "nightmare")]
    [InlineData("--difficulty", "7")]
    [InlineData("--difficulty")]
    [InlineData("--quality", "epic")]
    [InlineData("--benchmark", "soon")]
    [InlineData("--benchmark", "0")]
    [InlineData("--benchmark", "-5")]
    [InlineData("--benchmark", "Infinity")]
    [InlineData("--scene-scale")]
    [InlineData("--scene-scale", "0.2")]
    [InlineData("--scene-scale", "1.5")]
    [InlineData("--scene-scale", "half")]
    public void A_bad_option_is_refused_with_a_message(params string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);

        // Callers can rely on the pair: null options come with a message that is fit to show.
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}
