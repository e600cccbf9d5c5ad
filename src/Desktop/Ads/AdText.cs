/*
 * Measures, centres and wraps text for the ad painters, using one font library for both measuring
 * and drawing so that the computed widths fit what appears.
 */
using System.Numerics;
using NightSeal.Desktop.UI;
using Raylib_cs;

namespace NightSeal.Desktop.Ads;

/// <summary>Text for the ad screens: measured and wrapped with the font the overlay draws in.</summary>
internal sealed class AdText(FontLibrary fonts)
{
    public float Width(string text, float size) => fonts.Measure(text, size).X;

    public void Draw(string text, Vector2 position, float size, Color color) =>
        fonts.Draw(text, position, Vector2.Zero, 0, size, color);

    /// <summary>
    /// Takes the font size as the line's height, and text wider than the area spills evenly over
    /// both sides.
    /// </summary>
    public void DrawCentred(string text, Rectangle area, float size, Color color) =>
        Draw(text, new Vector2(area.X + (area.Width - Width(text, size)) / 2, area.Y + (area.Height - size) / 2), size, color);

    /// <summary>Draws the text wrapped at word boundaries inside the width, at most this many lines.</summary>
    public float DrawWrapped(string text, Vector2 position, float width, float size, Color color, int maxLines)
    {
        // Returns the y just below the last line drawn, so a caller can stack more text there;
        // empty text returns the starting y. Lines past the limit are dropped without a mark.
        var y = position.Y;
        foreach (var line in Wrap(text, width, size).Take(maxLines))
        {
            Draw(line, new Vector2(position.X, y), size, color);
            y += size * 1.3f;
        }

        return y;
    }

    private IEnumerable<string> Wrap(string text, float width, float size)
    {
        var line = string.Empty;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            // A word wider than the limit still gets a line to itself, because an empty line is
            // never yielded.
            if (line.Length > 0 && Width(candidate, size) > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        if (line.Length > 0)
        {
            yield return line;
        }
    }
}
