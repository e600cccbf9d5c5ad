/*
 * Checks the texts of the house against a fixed list of names and against rules for each kind of
 * text. The name arrays are combined into keys of the form "House.Name", or "House.Room.Name" for
 * rooms, and compared with the entries of HouseTexts. Success messages, letters and room names are
 * then tested by their own rules, and the entries are read back through TextTable to show that
 * they joined the shared table.
 */
using NightSeal.Content.Text;
using NightSeal.Engine.Device;

namespace NightSeal.Content.Tests.Text;

public class HouseTextsTests
{
    /// <summary>
    /// These arrays state the expected keys independently of HouseTexts. Adding, removing or
    /// renaming a house text therefore needs the same change here.
    /// </summary>
    private static readonly string[] Items =
        ["Candle", "Coin", "Feather", "SilverHorn", "TarnishedHorn", "Chalice", "Doll", "Chocolate", "Key", "Saw", "Pot", "CoarseSalt", "NeutralSoap", "Shovel", "Wine", "Incense"];

    private static readonly string[] Observations = ["Father", "OfficeDoor", "BullHead", "Stove", "PotOnStove", "Goblet", "Mound", "Seal"];

    private static readonly string[] Successes = ["FatherGivesKey", "OfficeOpens", "HornSawnOff", "PotPlaced", "HornCleaned", "GobletFilled", "DollDugUp"];

    private static readonly string[] Letters = ["Letter1", "Letter2", "Letter3", "Letter4", "Letter5", "Letter6", "Letter7"];

    private static readonly string[] Rooms =
    [
        "LivingRoom", "Kitchen", "Pantry", "Laundry", "OldOffice", "MaidBedroom", "LowerBathroom", "BackHall", "Garden",
        "UpperHallway", "Office", "GuestRoom", "BrotherBedroom", "FatherBedroom", "EmptyBedroomA", "EmptyBedroomB", "UpperToilet", "Storage",
    ];

    /// <summary>
    /// Turns each name into its full key, for example "House.FatherGivesKey", so that each message
    /// is reported as a test of its own.
    /// </summary>
    public static TheoryData<string> SuccessKeys => new(Successes.Select(name => $"House.{name}"));

    public static TheoryData<string> LetterKeys => new(Letters.Select(name => $"House.{name}"));

    [Fact]
    public void The_house_has_exactly_the_keys_it_is_built_against()
    {
        // Adds up to 57 keys: 16 items, 8 observations, 7 successes, 7 letters, 18 rooms and the
        // hint.
        var expected = Items.Concat(Observations).Concat(Successes).Concat(Letters).Select(name => $"House.{name}")
            .Concat(Rooms.Select(name => $"House.Room.{name}"))
            .Append("House.Hint")
            .Distinct()
            .Order(StringComparer.Ordinal);
        // Both sides are sorted the same way, so only the content counts; a missing key fails just
        // as an extra one does.
        Assert.Equal(expected, HouseTexts.Entries.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_house_text_is_written_in_both_languages_in_letters_the_font_prints()
    {
        foreach (var (key, (english, portuguese)) in HouseTexts.Entries)
        {
            Assert.False(string.IsNullOrWhiteSpace(english), key);
            Assert.False(string.IsNullOrWhiteSpace(portuguese), key);
            // Catches a text that was copied into the other language without being translated.
            Assert.NotEqual(english, portuguese);
            Assert.All(english + portuguese, c => Assert.True(FontLetters.Printable(c), $"{key} has U+{(int)c:X4}"));
        }
    }

    [Fact]
    public void The_house_joins_the_one_table_and_a_key_defined_twice_is_refused()
    {
        foreach (var (key, (english, portuguese)) in HouseTexts.Entries)
        {
            Assert.Equal(english, TextTable.Get(SystemLanguage.English, key));
            Assert.Equal(portuguese, TextTable.Get(SystemLanguage.Portuguese, key));
        }

        // Both tables define "Same" with different texts. Join must throw and name the key, rather
        // than let one text silently replace the other.
        var first = new Dictionary<string, (string English, string Portuguese)> { ["A"] = ("a", "á"), ["Same"] = ("one", "um") };
        var second = new Dictionary<string, (string English, string Portuguese)> { ["Same"] = ("two", "dois") };
        var error = Assert.Throws<InvalidOperationException>(() => TextTable.Join(first, second));
        Assert.Contains("Same", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(SuccessKeys))]
    public void Success_messages_are_upper_case_accents_and_all(string key)
    {
        var (english, portuguese) = HouseTexts.Entries[key];
        // Upper-casing must change nothing. It also turns "á" into "Á", so an accented letter left
        // in lower case is caught too.
        Assert.Equal(english.ToUpperInvariant(), english);
        Assert.Equal(portuguese.ToUpperInvariant(), portuguese);
    }

    [Theory]
    [MemberData(nameof(LetterKeys))]
    public void Letters_run_sixty_to_a_hundred_and_twenty_words(string key)
    {
        var (english, portuguese) = HouseTexts.Entries[key];
        // Both limits are included: 60 and 120 words pass, 59 and 121 fail.
        Assert.InRange(Words(english), 60, 120);
        Assert.InRange(Words(portuguese), 60, 120);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Portuguese)]
    public void Every_room_has_a_name_of_its_own_on_the_map(SystemLanguage language)
    {
        var names = Rooms.Select(room => TextTable.Get(language, $"House.Room.{room}")).ToList();
        // Case is ignored, so "Office" and "OFFICE" would count as the same name and fail.
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    /// <summary>
    /// A null separator splits at any white space, and empty parts are dropped, so double spaces
    /// and line breaks add no words. A dash standing alone between spaces does count as one.
    /// </summary>
    private static int Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length;
}
