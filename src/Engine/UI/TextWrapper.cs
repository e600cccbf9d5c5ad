using System.Text;

namespace NightSeal.Engine.UI;

/// <summary>Breaks text into lines: at every '\n', and between words so that no line is wider than the limit.</summary>
public static class TextWrapper
{
    /// <param name="measure">The drawn width of a piece of text, in the same units as <paramref name="maxWidth"/>.</param>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            WrapParagraph(paragraph.TrimEnd('\r'), maxWidth, measure, lines);
        }

        return lines;
    }

    /// <summary>A word wider than the limit gets a line of its own and overflows it.</summary>
    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            lines.Add(string.Empty);
            return;
        }

        var line = new StringBuilder(words[0]);
        for (var i = 1; i < words.Length; i++)
        {
            var candidate = $"{line} {words[i]}";
            if (measure(candidate) <= maxWidth)
            {
                line.Append(' ').Append(words[i]);
            }
            else
            {
                lines.Add(line.ToString());
                line.Clear().Append(words[i]);
            }
        }

        lines.Add(line.ToString());
    }
}
