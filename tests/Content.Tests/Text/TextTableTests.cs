/*
 * Checks the shared text table as a whole: each key has a text in both languages with matching
 * placeholders, and languages other than Portuguese fall back to English. It also fixes the
 * difference between the two lookups: Find returns null for a missing key, Get throws.
 */
using NightSeal.Content.Text;
using NightSeal.Engine.Device;

namespace NightSeal.Content.Tests.Text;

public class TextTableTests
{
    [Fact]
    public void Every_text_exists_in_both_languages_and_keeps_its_placeholders()
    {
        foreach (var key in TextTable.Keys)
        {
            var english = TextTable.Get(SystemLanguage.English, key);
            var portuguese = TextTable.Get(SystemLanguage.Portuguese, key);
            Assert.False(string.IsNullOrWhiteSpace(english), key);
            Assert.False(string.IsNullOrWhiteSpace(portuguese), key);
            // The placeholders are sorted, so "{0} of {1}" matches a translation with "{1}" first,
            // while a missing or repeated one fails.
            Assert.Equal(Placeholders(english), Placeholders(portuguese));
        }
    }

    [Theory]
    [InlineData(SystemLanguage.Portuguese, "TENTAR DE NOVO")]
    [InlineData(SystemLanguage.English, "TRY AGAIN")]
    [InlineData(SystemLanguage.Unknown, "TRY AGAIN")]
    public void Portuguese_devices_read_portuguese_and_every_other_language_english(SystemLanguage language, string text) =>
        Assert.Equal(text, TextTable.Get(language, "TryAgain"));

    /// <summary>
    /// The key "AdReward.gems" has no entry, so Find must return null instead of throwing or
    /// falling back to another text.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, "AdReward.life", "vida")]
    [InlineData(SystemLanguage.English, "AdReward.life", "life")]
    [InlineData(SystemLanguage.English, "AdReward.gems", null)]
    public void A_key_made_from_data_is_found_or_reported_missing(SystemLanguage language, string key, string? text) =>
        Assert.Equal(text, TextTable.Find(language, key));

    /// <summary>
    /// The message has to contain the key, so that a mistyped one can be found from the error
    /// alone.
    /// </summary>
    [Fact]
    public void An_unknown_key_is_a_clear_error() =>
        Assert.Contains("NoSuchText", Assert.Throws<KeyNotFoundException>(() => TextTable.Get(SystemLanguage.English, "NoSuchText")).Message, StringComparison.Ordinal);

    private static string[] Placeholders(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Order(StringComparer.Ordinal).ToArray();
}
