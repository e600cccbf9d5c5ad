/*
 * Calls the map command directly with string writers in place of the console and checks the exit
 * code, both texts and the file. Code 0 means the map was written, 1 that its path could not be,
 * and 2 that the scene is unknown. xUnit builds a new instance for each case, so the folder and
 * writers start empty every time.
 */
namespace NightSeal.Desktop.Tests;

/// <summary>--map run in this process: the scene built without a window, its floors written as a PNG.</summary>
public sealed class MapCommandTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("nightseal-map-");
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void The_items_room_is_drawn_into_the_file_and_its_path_printed()
    {
        var path = Path.Combine(_folder.FullName, "items.png");

        var exit = MapCommand.Run("ItemsRoom", path, _output, _errors);

        Assert.Equal((0, path, ""), (exit, _output.ToString().Trim(), _errors.ToString()));
        // These eight bytes are the signature that opens every PNG file, so an empty or
        // differently encoded file fails.
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], File.ReadAllBytes(path)[..8]);
    }

    [Theory]
    [InlineData("a-file/map.png")]
    [InlineData("no-such-folder/map.png")]
    [InlineData(".")] // the folder itself
    public void A_path_it_cannot_write_is_one_error_line_and_exit_1(string relative)
    {
        // An ordinary file stands where the first row needs a folder. The second row's folder is
        // never made, so the command must report it and not create it.
        File.WriteAllText(Path.Combine(_folder.FullName, "a-file"), "in the way");
        var path = Path.Combine(_folder.FullName, relative);

        var exit = MapCommand.Run("ItemsRoom", path, _output, _errors);

        Assert.Equal((1, ""), (exit, _output.ToString()));
        var line = Assert.Single(_errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"NightSeal: could not write the map to {path}: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_scene_lists_the_scenes_and_exits_with_2()
    {
        var exit = MapCommand.Run("NoSuchScene", Path.Combine(_folder.FullName, "map.png"), _output, _errors);

        Assert.Equal(2, exit);
        Assert.Contains("no scene 'NoSuchScene'. Scenes: 0 Opening", _errors.ToString(), StringComparison.Ordinal);
        // The folder must hold no file, so a refused scene leaves no empty map behind.
        Assert.Empty(_folder.GetFiles());
    }
}
