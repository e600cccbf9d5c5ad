/*
 * Checks the test made of an output path before the game does any work. Options come from the real
 * parser, and the answer is null when the place can be written or a sentence naming what and where
 * when it cannot.
 */
namespace NightSeal.Desktop.Tests;

public sealed class OutputCheckTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("nightseal-output-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("--screenshot", "shots/last.png")]
    [InlineData("--map", "map.png")]
    [InlineData("--dump-sounds", "sounds")]
    [InlineData("--tour", "rooms/house")]
    public void A_writable_place_passes_and_the_check_leaves_no_file_behind(string option, string relative)
    {
        var path = Path.Combine(_folder.FullName, relative);

        Assert.Null(OutputCheck.Problem(CommandLineOptions.Parse([option, path], out _)!));
        // Only files are counted, at any depth, so folders made on the way, such as shots, may
        // remain.
        Assert.Empty(_folder.EnumerateFiles("*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_screenshot_that_is_there_already_is_left_as_it_was()
    {
        var path = Path.Combine(_folder.FullName, "shot.png");
        File.WriteAllText(path, "last run's picture");

        Assert.Null(OutputCheck.Problem(CommandLineOptions.Parse(["--screenshot", path], out _)!));
        // Trying the path must not truncate or delete an existing picture, so its text is compared
        // afterwards.
        Assert.Equal("last run's picture", File.ReadAllText(path));
    }

    [Fact]
    public void A_file_where_a_folder_is_asked_for_is_refused_with_what_and_where()
    {
        var path = Path.Combine(_folder.FullName, "sounds");
        // A file already has the name the sounds folder would need, so the folder cannot be made.
        File.WriteAllText(path, "");

        Assert.StartsWith($"cannot write the sounds to {path}: ", OutputCheck.Problem(CommandLineOptions.Parse(["--dump-sounds", path], out _)!), StringComparison.Ordinal);
    }
}
