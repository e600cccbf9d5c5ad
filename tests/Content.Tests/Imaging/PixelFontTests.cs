/*
 * Checks the pixel font by drawing short texts in white on black and comparing the images as rows
 * of bits. Written draws a text into an image of its measured size, Rows turns that image into one
 * number per pixel row, and RowsComparer lets whole glyphs be told apart by content. Measuring and
 * wrapping are checked from their results alone.
 */
using NightSeal.Content.Imaging;

namespace NightSeal.Content.Tests.Imaging;

public class PixelFontTests
{
    private const int Scale = 2;
    private static readonly Rgb Paper = new(0, 0, 0);
    private static readonly Rgb Ink = new(255, 255, 255);

    [Fact]
    public void Every_capital_digit_and_accented_capital_of_the_two_languages_has_a_glyph()
    {
        const string characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789ÁÂÃÀÉÊÍÓÔÕÚÇ'-.";

        Assert.All(characters, c => Assert.True(PixelFont.CanDraw(c), $"'{c}'"));
        // Two characters drawn alike would collapse into one here, so the count also catches a
        // glyph copied from another letter.
        Assert.Equal(characters.Length, characters.Select(c => Rows(Written(c.ToString()))).Distinct(new RowsComparer()).Count());
    }

    [Theory]
    [InlineData('Á', 'A', true)]
    [InlineData('Ã', 'A', true)]
    [InlineData('Ô', 'O', true)]
    [InlineData('Ç', 'C', false)]
    public void An_accented_capital_is_its_letter_with_a_mark_above_or_a_cedilla_below(char accented, char letter, bool above)
    {
        var plain = Rows(Written(letter.ToString()));
        var marked = Rows(Written(accented.ToString()));
        // At scale 2 the letter's body is image rows 6 to 19; a mark above has rows 0 to 5 and a
        // cedilla rows 20 to 23.
        var body = Enumerable.Range(3 * Scale, 7 * Scale);

        Assert.All(body, row => Assert.Equal(plain[row], marked[row]));
        var markRows = above ? Enumerable.Range(0, 3 * Scale) : Enumerable.Range(10 * Scale, 2 * Scale);
        Assert.Contains(markRows, row => marked[row] != 0);
        // The plain letter has no ink in these rows, so what the accented one shows there is the
        // mark itself.
        Assert.All(markRows, row => Assert.Equal(0, plain[row]));
    }

    [Theory]
    [InlineData("ção", "ÇÃO")]
    [InlineData("#", "?")]
    public void Lower_case_is_written_as_upper_case_and_a_missing_glyph_as_a_question_mark(string text, string drawnAs) =>
        Assert.Equal(Rows(Written(drawnAs)), Rows(Written(text)));

    /// <summary>
    /// Three characters take 18 columns, less one for the gap, so 17 columns or 34 pixels at scale
    /// 2.
    /// </summary>
    [Fact]
    public void A_line_is_six_columns_a_character_less_the_last_gap() =>
        Assert.Equal(((3 * 6) - 1) * Scale, PixelFont.Measure("ABC", Scale));

    /// <summary>
    /// By the same measure EMPTY BEDROOM is 154 pixels wide and fits in 160, while the whole name
    /// needs 178. At 110 the 106 pixels of BEDROOM 1 still fit together, and FATHER'S, 94 wide,
    /// overflows 40 but is not cut.
    /// </summary>
    [Theory]
    [InlineData("KITCHEN", 200, "KITCHEN")]
    [InlineData("EMPTY BEDROOM 1", 160, "EMPTY BEDROOM|1")]
    [InlineData("EMPTY BEDROOM 1", 110, "EMPTY|BEDROOM 1")]
    [InlineData("FATHER'S BEDROOM", 40, "FATHER'S|BEDROOM")]
    public void A_text_is_broken_between_words_into_lines_that_fit_and_a_word_too_wide_keeps_a_line_of_its_own(string text, int width, string lines) =>
        Assert.Equal(lines.Split('|'), PixelFont.Wrap(text, width, Scale));

    /// <summary>
    /// Keep the text to five characters at this scale: that is 58 pixels, and a sixth makes 70,
    /// more than the 64 bits Rows has for a row.
    /// </summary>
    private static RgbImage Written(string text)
    {
        var image = new RgbImage(PixelFont.Measure(text, Scale), PixelFont.LineHeight * Scale, Paper);
        PixelFont.Draw(image, text, 0, 0, Scale, Ink);
        return image;
    }

    /// <summary>Each row as a bit pattern of its inked pixels.</summary>
    private static long[] Rows(RgbImage image) =>
        Enumerable.Range(0, image.Height)
            .Select(y => Enumerable.Range(0, image.Width).Aggregate(0L, (bits, x) => (bits << 1) | (image[x, y] == Ink ? 1L : 0L)))
            .ToArray();

    /// <summary>
    /// Arrays compare by reference by default, which would make Distinct count each glyph as
    /// different.
    /// </summary>
    private sealed class RowsComparer : IEqualityComparer<long[]>
    {
        public bool Equals(long[]? a, long[]? b) => a!.SequenceEqual(b!);

        public int GetHashCode(long[] rows) => rows.Aggregate(17L, (hash, row) => (hash * 31) + row).GetHashCode();
    }
}
