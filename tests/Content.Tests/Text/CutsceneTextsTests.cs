/*
 * Checks the cutscene captions in both languages: key prefix, a real translation, letters the font
 * can print, and the same text when read through TextTable.
 */
using NightSeal.Content.Text;
using NightSeal.Engine.Device;

namespace NightSeal.Content.Tests.Text;

public class CutsceneTextsTests
{
    [Fact]
    public void Every_caption_is_written_in_both_languages_in_letters_the_font_prints_and_joins_the_one_table()
    {
        foreach (var (key, (english, portuguese)) in CutsceneTexts.Entries)
        {
            Assert.StartsWith("Cutscene.", key, StringComparison.Ordinal);
            Assert.NotEqual(english, portuguese);
            // Joining the two texts tests both in one pass; a failure names the key and the
            // character's code, such as U+2192 for an arrow.
            Assert.All(english + portuguese, c => Assert.True(FontLetters.Printable(c), $"{key} has U+{(int)c:X4}"));
            Assert.Equal(english, TextTable.Get(SystemLanguage.English, key));
            Assert.Equal(portuguese, TextTable.Get(SystemLanguage.Portuguese, key));
        }
    }

    /// <summary>
    /// Whole sentences are compared, so "cálice" turned into "calice" fails here although it would
    /// still be printable.
    /// </summary>
    [Theory]
    [InlineData("Cutscene.Opening.SixThings", "Seis coisas o fecham: uma vela, uma moeda, uma pena, um chifre de prata, um cálice do vinho certo e a boneca de Bune.")]
    [InlineData("Cutscene.Opening.Bune", "Com ele, invocou Bune, um duque do inferno dos velhos grimórios, que concede riquezas a quem o serve.")]
    public void The_portuguese_keeps_its_accents(string key, string portuguese) =>
        Assert.Equal(portuguese, TextTable.Get(SystemLanguage.Portuguese, key));
}
