using System.Numerics;
using Raylib_cs;

namespace NightSeal.Desktop.UI;

/// <summary>
/// The text font: a TrueType font from the system's font folders (DejaVu Sans on Linux, Segoe UI or
/// Arial on Windows), loaded with Latin-1 and a few typographic marks so Portuguese prints with its
/// accents; raylib's built-in font when none is found. Each font is loaded at a few sizes and drawn
/// scaled, with bilinear filtering, from the nearest size at or above the one asked for.
/// Load after the window exists.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Printable ASCII, Latin-1 letters and signs, dashes, curly quotes, bullet and ellipsis.</summary>
    public static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 96))
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026])
        .ToArray();

    private static readonly int[] LoadedSizes = [16, 24, 32, 48, 64, 96, 128];

    private static readonly string[] PreferredFiles =
        ["DejaVuSans.ttf", "segoeui.ttf", "arial.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf"];

    private readonly Dictionary<int, Font> _fonts = new();

    public FontLibrary(string? fontFile)
    {
        FontFile = fontFile;
    }

    public FontLibrary()
        : this(FindFontFile())
    {
    }

    /// <summary>The TrueType file in use; null when the built-in font draws the text.</summary>
    public string? FontFile { get; private set; }

    /// <summary>The first preferred font found in the usual font folders of Linux, Windows and macOS.</summary>
    public static string? FindFontFile()
    {
        var found = FontFolders()
            .Where(Directory.Exists)
            .SelectMany(folder => SafeEnumerate(folder))
            .ToLookup(Path.GetFileName, StringComparer.OrdinalIgnoreCase);
        return PreferredFiles.Select(name => found[name].FirstOrDefault()).FirstOrDefault(path => path is not null);
    }

    /// <summary>The drawn size of one line of text at this height in pixels.</summary>
    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Get(size), text, size, Spacing(size));

    /// <summary>Draws one line with its top left corner at the origin point turned by the rotation, in degrees clockwise about the pivot.</summary>
    public void Draw(string text, Vector2 pivot, Vector2 offsetFromPivot, float rotation, float size, Color color) =>
        Raylib.DrawTextPro(Get(size), text, pivot, -offsetFromPivot, rotation, size, Spacing(size), color);

    public Font Get(float size)
    {
        var loadSize = LoadedSizes.FirstOrDefault(s => s >= size, LoadedSizes[^1]);
        if (!_fonts.TryGetValue(loadSize, out var font))
        {
            font = Load(loadSize);
            _fonts[loadSize] = font;
        }

        return font;
    }

    public void Dispose()
    {
        foreach (var font in _fonts.Values)
        {
            if (FontFile is not null)
            {
                Raylib.UnloadFont(font);
            }
        }

        _fonts.Clear();
    }

    /// <summary>The built-in font is drawn with a gap between letters; TrueType glyphs carry their own.</summary>
    private float Spacing(float size) => FontFile is null ? size / 10 : 0;

    private Font Load(int size)
    {
        if (FontFile is null)
        {
            return Raylib.GetFontDefault();
        }

        var font = Raylib.LoadFontEx(FontFile, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            // An unreadable file: fall back to the built-in font for every size.
            Dispose();
            FontFile = null;
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static IEnumerable<string> FontFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        yield return Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/System/Library/Fonts";
        yield return "/Library/Fonts";
    }

    private static IEnumerable<string> SafeEnumerate(string folder)
    {
        try
        {
            return Directory.EnumerateFiles(folder, "*.ttf", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive }).ToList();
        }
        catch (IOException)
        {
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }
}
