namespace NightSeal.Desktop;

/// <summary>
/// Makes sure, before the window opens, that every file and folder the run was asked to write can be
/// written, so a bad path is refused at once and not after the whole run. The check makes the folders
/// (as writing would), and leaves no file behind that was not there before.
/// </summary>
internal static class OutputCheck
{
    /// <summary>What the run cannot write, as one sentence; null when everything can be written.</summary>
    public static string? Problem(CommandLineOptions options) =>
        FileProblem("the screenshot", options.ScreenshotPath)
        ?? FileProblem("the map", options.MapPath)
        ?? FolderProblem("the sounds", options.DumpSoundsDirectory)
        ?? FolderProblem("the room pictures", options.TourDirectory);

    private static string? FileProblem(string what, string? path) => path is null ? null : Attempt(what, path, () =>
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (File.Exists(full))
        {
            using (new FileStream(full, FileMode.Open, FileAccess.Write))
            {
            }
        }
        else
        {
            Probe(full);
        }
    });

    private static string? FolderProblem(string what, string? path) => path is null ? null : Attempt(what, path, () =>
    {
        Directory.CreateDirectory(path);
        Probe(Path.Combine(path, $".nightseal-write-check-{Environment.ProcessId}"));
    });

    /// <summary>Creates the file and has the system remove it again when it closes.</summary>
    private static void Probe(string path)
    {
        using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose))
        {
        }
    }

    private static string? Attempt(string what, string path, Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write {what} to {path}: {exception.Message}";
        }
    }
}
