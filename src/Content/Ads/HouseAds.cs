using NightSeal.Content.Text;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;

namespace NightSeal.Content.Ads;

/// <summary>The game's own advertisements, served by the local ad network: they point players to the tips.</summary>
public static class HouseAds
{
    public const string TipsKeyword = "tips";

    public static IReadOnlyList<HouseAd> For(SystemLanguage language) =>
    [
        Ad(language, "AdTips", TipsKeyword),
        Ad(language, "AdHunter", TipsKeyword),
        Ad(language, "AdRitual", "ritual"),
    ];

    private static HouseAd Ad(SystemLanguage language, string key, string keyword) =>
        new(TextTable.Get(language, key + "Title"), TextTable.Get(language, key + "Body"), TextTable.Get(language, key + "Action"), [keyword]);
}
