/*
 * Checks how comfort settings survive a trip to disk, and what a player gets when the file is
 * missing, broken, oversized, out of range or impossible to write. xUnit makes a new instance for
 * each test, so each one has its own temporary folder, log and SettingsFile, and Dispose removes
 * the folder afterwards. File tests put content in place through Save or the Write helper, call
 * Load, then compare both the settings and the log. OneWarningSaying holds the rule for trouble: a
 * single log entry, a warning. The last theory checks apart from the disk how SettingsFolder picks
 * the folder.
 */
using NightSeal.Engine.Device;
using NightSeal.Game.Comfort;

namespace NightSeal.Game.Tests.Comfort;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// The numbers lie inside the limits that the range test quotes (0.5 to 10 for sensitivity, 0
    /// to 1 for volume), so loading them back must neither change a value nor log anything.
    /// EffectsVolume sits right on the lower limit.
    /// </summary>
    private static readonly ComfortSettings Changed = ComfortSettings.Default with
    {
        HorizontalSensitivity = 4.5f,
        VerticalSensitivity = 2f,
        InvertVertical = true,
        MasterVolume = 0.4f,
        MusicVolume = 0.7f,
        EffectsVolume = 0f,
        FullScreen = true,
        Language = ComfortSettings.Languages.PORTUGUESE,
        Captions = true,
    };

    private readonly string _root = Directory.CreateTempSubdirectory("nightseal-settings-").FullName;
    private readonly Log _log = new();
    private readonly SettingsFile _file;

    public SettingsFileTests()
    {
        // The subfolder is only named here, not created. The first Save therefore has to make it,
        // and the first-run test finds neither folder nor file.
        _file = new SettingsFile(Path.Combine(_root, "nightseal"));
    }

    private IEnumerable<string> Warnings => _log.Messages(LogLevel.Warning);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Settings_written_are_read_back_the_same_from_a_readable_file_and_no_new_file_is_left_beside_it()
    {
        _file.Save(Changed, _log);

        // A second SettingsFile on the same folder does the loading, so the values must come from
        // the disk and not from anything the first one remembers. ComfortSettings is a record, so
        // Equal compares value by value.
        Assert.Equal(Changed, new SettingsFile(_file.Folder).Load(_log));
        var text = File.ReadAllText(_file.Path);
        // Pins the format people see when they open the file: camel-case names, 0.4 without float
        // noise, and the language as a lower-case word instead of a number.
        Assert.Contains("\"masterVolume\": 0.4", text, StringComparison.Ordinal);
        Assert.Contains("\"language\": \"portuguese\"", text, StringComparison.Ordinal);
        Assert.False(File.Exists(_file.TemporaryPath));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void No_file_is_a_first_run_and_gives_the_defaults_without_a_word()
    {
        // Same is stricter than Equal: Load has to hand back the shared Default instance itself.
        Assert.Same(ComfortSettings.Default, _file.Load(_log));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Settings_the_file_does_not_name_keep_their_defaults_and_names_it_does_not_know_are_passed_over()
    {
        // Three kinds of leniency in one text: a trailing comma, "Language" and "English" in a
        // different case from what Save writes, and the unknown name "brightness". None of them
        // may reach the log.
        Write("""{ "captions": true, "Language": "English", "brightness": 2, }""");

        Assert.Equal(ComfortSettings.Default with { Captions = true, Language = ComfortSettings.Languages.ENGLISH }, _file.Load(_log));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// Cut-off text, non-JSON, an array and a value of the wrong type share one reason. A literal
    /// null is valid JSON but yields no object, so it has its own; whitespace alone counts as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("{ \"masterVolume\": 0.5 ", "could not be read")]
    [InlineData("not json at all", "could not be read")]
    [InlineData("[1, 2]", "could not be read")]
    [InlineData("null", "holds no settings")]
    [InlineData("{ \"captions\": \"yes\" }", "could not be read")]
    [InlineData("", "the file is empty")]
    [InlineData(" \n\t ", "the file is empty")]
    public void A_broken_or_empty_file_gives_one_warning_and_the_defaults(string content, string reason)
    {
        Write(content);

        Assert.Same(ComfortSettings.Default, _file.Load(_log));
        OneWarningSaying(reason, "using the defaults.");
    }

    [Fact]
    public void A_file_too_large_to_be_the_settings_is_not_read()
    {
        // The text is valid JSON, so only its size can get it refused: the filler alone is
        // MaxBytes characters, and the names and braces around it push it over.
        Write("{ \"captions\": true, \"note\": \"" + new string('x', SettingsFile.MaxBytes) + "\" }");

        Assert.Same(ComfortSettings.Default, _file.Load(_log));
        OneWarningSaying($"more than the {SettingsFile.MaxBytes}", "using the defaults.");
    }

    [Fact]
    public void A_file_that_cannot_be_read_gives_one_warning_and_the_defaults()
    {
        // A folder where the file should be: it cannot be opened for reading, even by an all-powerful user.
        Directory.CreateDirectory(_file.Path);

        Assert.Same(ComfortSettings.Default, _file.Load(_log));
        OneWarningSaying("could not be read", "using the defaults.");
    }

    [Fact]
    public void Numbers_out_of_range_are_brought_in_with_one_warning_and_the_rest_is_kept()
    {
        Write("""{ "horizontalSensitivity": 25, "verticalSensitivity": 0.1, "masterVolume": -1, "musicVolume": 0.3, "language": 7, "captions": true }""");

        var settings = _file.Load(_log);

        // 25 comes down to 10, 0.1 goes up to 0.5 and -1 goes up to 0, while 0.3 passes unchanged.
        // Language is left at its default because 7 matches no language.
        Assert.Equal(
            ComfortSettings.Default with { HorizontalSensitivity = 10f, VerticalSensitivity = 0.5f, MasterVolume = 0f, MusicVolume = 0.3f, Captions = true },
            settings);
        // All four corrections share one warning. The language clause is passed as the ending, so
        // it has to come last.
        var warning = OneWarningSaying("horizontalSensitivity 25 is outside 0.5 to 10, so 10", "language 7 is none the game speaks, so the system's.");
        Assert.Contains("verticalSensitivity 0.1 is outside 0.5 to 10, so 0.5", warning, StringComparison.Ordinal);
        Assert.Contains("masterVolume -1 is outside 0 to 1, so 0", warning, StringComparison.Ordinal);
        Assert.DoesNotContain("musicVolume", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_says_so_once_however_often_the_settings_change()
    {
        // A plain file where a folder on the way should be: no folder can be made under it, whoever runs the game.
        var blocked = Path.Combine(_root, "blocked");
        File.WriteAllText(blocked, "a file, not a folder");
        var file = new SettingsFile(Path.Combine(blocked, "nightseal"));

        file.Save(Changed, _log);
        // Both saves go through the same SettingsFile and both fail. The check below allows one
        // log entry in total, so the second failure has to stay silent.
        file.Save(Changed with { Captions = false }, _log);

        OneWarningSaying("could not be written", "they hold until the game closes.", file);
    }

    [Fact]
    public void A_new_file_left_over_from_a_write_cut_short_neither_spoils_the_settings_nor_stops_the_next_write()
    {
        _file.Save(Changed, _log);
        // Plants half a JSON text at the temporary path. Load must ignore it and read the real
        // file; the next Save must write over it and leave nothing there.
        File.WriteAllText(_file.TemporaryPath, "{ \"masterVolume\": 0.");

        Assert.Equal(Changed, _file.Load(_log));

        _file.Save(Changed with { MusicVolume = 0.2f }, _log);

        Assert.Equal(Changed with { MusicVolume = 0.2f }, _file.Load(_log));
        Assert.False(File.Exists(_file.TemporaryPath));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole()
    {
        _file.Save(Changed, _log);
        var before = File.ReadAllText(_file.Path);
        // A folder at the temporary path makes the new text impossible to write, while the
        // settings file itself is untouched. This shows that Save does not open the old file
        // before the new one is complete.
        Directory.CreateDirectory(_file.TemporaryPath);

        _file.Save(ComfortSettings.Default, _log);

        Assert.Equal(before, File.ReadAllText(_file.Path));
        Assert.Equal(Changed, _file.Load(_log));
        OneWarningSaying("could not be written", "they hold until the game closes.");
    }

    /// <summary>
    /// Each row gives the system, the value of XDG_CONFIG_HOME and the expected folder. Null, empty
    /// and relative values fall back to .config under the home folder; Windows and macOS ignore the
    /// variable even when it holds a full path.
    /// </summary>
    public static TheoryData<SettingsFolder.Desktop, string?, string> Folders => new()
    {
        { SettingsFolder.Desktop.Linux, null, "/home/ana/.config/nightseal" },
        { SettingsFolder.Desktop.Linux, "", "/home/ana/.config/nightseal" },
        { SettingsFolder.Desktop.Linux, "relative/config", "/home/ana/.config/nightseal" },
        { SettingsFolder.Desktop.Linux, "/data/ana/config", "/data/ana/config/nightseal" },
        { SettingsFolder.Desktop.Windows, "/data/ana/config", "/roaming/NightSeal" },
        { SettingsFolder.Desktop.MacOS, "/data/ana/config", "/home/ana/Library/Application Support/NightSeal" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_folder_is_the_users_configuration_folder_as_each_system_names_it(SettingsFolder.Desktop system, string? configHome, string expected)
    {
        // The lookup answers for one variable name only, and home and application data are passed
        // in, so the environment of the machine running the tests has no influence.
        var folder = SettingsFolder.For(system, name => name == "XDG_CONFIG_HOME" ? configHome : null, home: "/home/ana", applicationData: "/roaming");

        Assert.Equal(expected, folder);
    }

    private void Write(string content)
    {
        // WriteAllText does not create missing folders, and nothing has been saved yet when the
        // tests call this.
        Directory.CreateDirectory(_file.Folder);
        File.WriteAllText(_file.Path, content);
    }

    /// <summary>The one warning said, on one line, naming the file, with the reason and how it ends.</summary>
    private string OneWarningSaying(string reason, string ending, SettingsFile? about = null)
    {
        var warning = Assert.Single(Warnings);
        // Warnings is filtered by level, so this second count also rules out extra entries at
        // other levels.
        Assert.Single(_log.Entries);
        Assert.Contains(reason, warning, StringComparison.Ordinal);
        // A test that builds its own SettingsFile passes it as about, since the warning then names
        // that path and not the one of _file.
        Assert.Contains((about ?? _file).Path, warning, StringComparison.Ordinal);
        Assert.EndsWith(ending, warning, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', warning);
        return warning;
    }
}
