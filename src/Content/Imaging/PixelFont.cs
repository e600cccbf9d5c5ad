namespace NightSeal.Content.Imaging;

/// <summary>
/// A 5×7 bitmap font of capitals, digits and a little punctuation, for writing on pictures without a
/// window or a font file. Accented capitals are their letter with a mark in the three rows above it (the
/// cedilla in the two below), so every line leaves that room. Lower case is written as upper case;
/// a character the font lacks is drawn as a question mark.
/// </summary>
public static class PixelFont
{
    private const int GlyphWidth = 5;
    private const int Advance = GlyphWidth + 1;
    private const int RowsAbove = 3;
    private const int RowsBelow = 2;
    private const int BodyRows = 7;

    /// <summary>Height of a line of text at scale 1, marks included.</summary>
    public const int LineHeight = RowsAbove + BodyRows + RowsBelow;

    // Rows from the top, '#' for ink.
    private static readonly Dictionary<char, string> Letters = new()
    {
        ['A'] = ".###. #...# #...# ##### #...# #...# #...#",
        ['B'] = "####. #...# #...# ####. #...# #...# ####.",
        ['C'] = ".###. #...# #.... #.... #.... #...# .###.",
        ['D'] = "####. #...# #...# #...# #...# #...# ####.",
        ['E'] = "##### #.... #.... ####. #.... #.... #####",
        ['F'] = "##### #.... #.... ####. #.... #.... #....",
        ['G'] = ".###. #...# #.... #.### #...# #...# .####",
        ['H'] = "#...# #...# #...# ##### #...# #...# #...#",
        ['I'] = ".###. ..#.. ..#.. ..#.. ..#.. ..#.. .###.",
        ['J'] = "..### ...#. ...#. ...#. ...#. #..#. .##..",
        ['K'] = "#...# #..#. #.#.. ##... #.#.. #..#. #...#",
        ['L'] = "#.... #.... #.... #.... #.... #.... #####",
        ['M'] = "#...# ##.## #.#.# #.#.# #...# #...# #...#",
        ['N'] = "#...# #...# ##..# #.#.# #..## #...# #...#",
        ['O'] = ".###. #...# #...# #...# #...# #...# .###.",
        ['P'] = "####. #...# #...# ####. #.... #.... #....",
        ['Q'] = ".###. #...# #...# #...# #.#.# #..#. .##.#",
        ['R'] = "####. #...# #...# ####. #.#.. #..#. #...#",
        ['S'] = ".#### #.... #.... .###. ....# ....# ####.",
        ['T'] = "##### ..#.. ..#.. ..#.. ..#.. ..#.. ..#..",
        ['U'] = "#...# #...# #...# #...# #...# #...# .###.",
        ['V'] = "#...# #...# #...# #...# #...# .#.#. ..#..",
        ['W'] = "#...# #...# #...# #.#.# #.#.# #.#.# .#.#.",
        ['X'] = "#...# #...# .#.#. ..#.. .#.#. #...# #...#",
        ['Y'] = "#...# #...# .#.#. ..#.. ..#.. ..#.. ..#..",
        ['Z'] = "##### ....# ...#. ..#.. .#... #.... #####",
        ['0'] = ".###. #...# #..## #.#.# ##..# #...# .###.",
        ['1'] = "..#.. .##.. ..#.. ..#.. ..#.. ..#.. .###.",
        ['2'] = ".###. #...# ....# ...#. ..#.. .#... #####",
        ['3'] = "##### ...#. ..#.. ...#. ....# #...# .###.",
        ['4'] = "...#. ..##. .#.#. #..#. ##### ...#. ...#.",
        ['5'] = "##### #.... ####. ....# ....# #...# .###.",
        ['6'] = "..##. .#... #.... ####. #...# #...# .###.",
        ['7'] = "##### ....# ...#. ..#.. .#... .#... .#...",
        ['8'] = ".###. #...# #...# .###. #...# #...# .###.",
        ['9'] = ".###. #...# #...# .#### ....# ...#. .##..",
        [' '] = "..... ..... ..... ..... ..... ..... .....",
        ['.'] = "..... ..... ..... ..... ..... .##.. .##..",
        [','] = "..... ..... ..... ..... .##.. ..#.. .#...",
        [':'] = "..... .##.. .##.. ..... .##.. .##.. .....",
        ['-'] = "..... ..... ..... .###. ..... ..... .....",
        ['\''] = "..#.. ..#.. .#... ..... ..... ..... .....",
        ['('] = "...#. ..#.. .#... .#... .#... ..#.. ...#.",
        [')'] = ".#... ..#.. ...#. ...#. ...#. ..#.. .#...",
        ['/'] = "....# ....# ...#. ..#.. .#... #.... #....",
        ['?'] = ".###. #...# ....# ...#. ..#.. ..... ..#..",
        ['!'] = "..#.. ..#.. ..#.. ..#.. ..#.. ..... ..#..",
        ['&'] = ".##.. #..#. #.#.. .#... #.#.# #..#. .##.#",
        ['+'] = "..... ..#.. ..#.. ##### ..#.. ..#.. .....",
    };

    /// <summary>A mark's rows, and where its first row lies relative to the letter's top row.</summary>
    private sealed record Mark(int FirstRow, string Rows);

    private static readonly Mark Acute = new(-3, "...#. ..#..");
    private static readonly Mark Grave = new(-3, ".#... ..#..");
    private static readonly Mark Circumflex = new(-3, "..#.. .#.#.");
    private static readonly Mark Tilde = new(-3, ".##.# #.##.");
    private static readonly Mark Cedilla = new(BodyRows, "..#.. .##..");

    private static readonly Dictionary<char, (char Letter, Mark Mark)> Accented = new()
    {
        ['Á'] = ('A', Acute),
        ['Â'] = ('A', Circumflex),
        ['Ã'] = ('A', Tilde),
        ['À'] = ('A', Grave),
        ['É'] = ('E', Acute),
        ['Ê'] = ('E', Circumflex),
        ['Í'] = ('I', Acute),
        ['Ó'] = ('O', Acute),
        ['Ô'] = ('O', Circumflex),
        ['Õ'] = ('O', Tilde),
        ['Ú'] = ('U', Acute),
        ['Ç'] = ('C', Cedilla),
    };

    /// <summary>Whether the font has a glyph of its own for this character (after upper-casing).</summary>
    public static bool CanDraw(char character)
    {
        var upper = char.ToUpperInvariant(character);
        return Letters.ContainsKey(upper) || Accented.ContainsKey(upper);
    }

    /// <summary>The width in pixels of a line of text at this scale.</summary>
    public static int Measure(string text, int scale) => text.Length == 0 ? 0 : ((text.Length * Advance) - 1) * scale;

    /// <summary>
    /// A text broken between words into lines no wider than this at this scale; a word wider than
    /// that on its own keeps a line to itself.
    /// </summary>
    public static IReadOnlyList<string> Wrap(string text, int maxWidth, int scale)
    {
        var lines = new List<string>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lines.Count > 0 && Measure($"{lines[^1]} {word}", scale) <= maxWidth)
            {
                lines[^1] = $"{lines[^1]} {word}";
            }
            else
            {
                lines.Add(word);
            }
        }

        return lines.Count == 0 ? [string.Empty] : lines;
    }

    /// <summary>Writes one line whose box (marks included) starts at the top-left corner (x, y).</summary>
    public static void Draw(RgbImage image, string text, int x, int y, int scale, Rgb color)
    {
        var bodyTop = y + (RowsAbove * scale);
        foreach (var character in text.ToUpperInvariant())
        {
            foreach (var (column, row) in Glyph(character))
            {
                image.FillRectangle(x + (column * scale), bodyTop + (row * scale), scale, scale, color);
            }

            x += Advance * scale;
        }
    }

    /// <summary>The inked cells of each character the font draws, rows counted from the letter's top row; read from the patterns once.</summary>
    private static readonly Dictionary<char, (int Column, int Row)[]> Glyphs = Letters.Keys.Concat(Accented.Keys).ToDictionary(c => c, c => Ink(c).ToArray());

    private static (int Column, int Row)[] Glyph(char character) => Glyphs.GetValueOrDefault(character, Glyphs['?']);

    private static IEnumerable<(int Column, int Row)> Ink(char character)
    {
        if (Accented.TryGetValue(character, out var accented))
        {
            return Cells(Letters[accented.Letter], 0).Concat(Cells(accented.Mark.Rows, accented.Mark.FirstRow));
        }

        return Cells(Letters[character], 0);
    }

    private static IEnumerable<(int Column, int Row)> Cells(string rows, int firstRow) =>
        rows.Split(' ').SelectMany((line, row) => line.Select((cell, column) => (cell, column)).Where(c => c.cell == '#').Select(c => (c.column, firstRow + row)));
}
