using NightSeal.Engine.UI;

namespace NightSeal.Engine.Tests.UI;

public class TextWrapperTests
{
    /// <summary>Every character is one unit wide.</summary>
    private static float Measure(string text) => text.Length;

    [Theory]
    [InlineData("Os Vinhos Sangue de Dragão podem ser testados", 12, new[] { "Os Vinhos", "Sangue de", "Dragão podem", "ser testados" })]
    [InlineData("a bb ccc", 8, new[] { "a bb ccc" })] // exactly the width fits
    [InlineData("primeira\n\nterceira linha", 40, new[] { "primeira", "", "terceira linha" })] // breaks and empty lines are kept
    [InlineData("ab incomprehensibilities cd", 6, new[] { "ab", "incomprehensibilities", "cd" })] // a long word overflows its own line
    [InlineData("two  spaces", 40, new[] { "two spaces" })]
    public void Lines_break_between_words_and_at_newlines(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextWrapper.Wrap(text, width, Measure));
    }
}
