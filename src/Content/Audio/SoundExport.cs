namespace NightSeal.Content.Audio;

/// <summary>Writes every sound of the game as "&lt;Name&gt;.wav" into a folder, for listening outside the game.</summary>
public static class SoundExport
{
    /// <summary>Creates the folder if needed; returns the files written, in table order.</summary>
    public static IReadOnlyList<string> WriteAll(string directory, SoundLibrary library)
    {
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var clip in library.Clips)
        {
            var path = Path.Combine(directory, clip.Name + ".wav");
            WavFile.Write(path, clip);
            written.Add(path);
        }

        return written;
    }
}
