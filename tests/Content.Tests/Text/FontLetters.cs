namespace NightSeal.Content.Tests.Text;

/// <summary>The letters the game's font is loaded with.</summary>
internal static class FontLetters
{
    /// <summary>Printable ASCII, the Latin-1 letters and signs, and the dashes, quotes, bullet and ellipsis the font loads.</summary>
    public static bool Printable(char c) =>
        c == '\n' || c is >= ' ' and <= '~' || c is >= '\u00A0' and <= '\u00FF' || "\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026".Contains(c);
}
