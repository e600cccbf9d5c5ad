using NightSeal.Content.Text;
using NightSeal.Engine.Device;

namespace NightSeal.Desktop.Ads;

/// <summary>The words of the ad screens' own controls, in the device's language.</summary>
internal sealed record AdOverlayTexts(
    string AdBadge,
    string Advertisement,
    string Close,
    string CloseIn,
    string RewardIn,
    string WatchToEarn,
    string RewardEarned,
    SystemLanguage Language)
{
    private static readonly AdOverlayTexts English = Build(SystemLanguage.English);
    private static readonly AdOverlayTexts Portuguese = Build(SystemLanguage.Portuguese);

    public static AdOverlayTexts For(SystemLanguage language) => language == SystemLanguage.Portuguese ? Portuguese : English;

    private static AdOverlayTexts Build(SystemLanguage language) => new(
        TextTable.Get(language, "AdBadge"),
        TextTable.Get(language, "AdAdvertisement"),
        TextTable.Get(language, "AdClose"),
        TextTable.Get(language, "AdCloseIn"),
        TextTable.Get(language, "AdRewardIn"),
        TextTable.Get(language, "AdWatchToEarn"),
        TextTable.Get(language, "AdRewardEarned"),
        language);

    /// <summary>A reward's name in the device language; a type the table does not know shows as it is.</summary>
    public string RewardName(string type) => TextTable.Find(Language, "AdReward." + type) ?? type;
}
