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
    string RewardEarned)
{
    public static readonly AdOverlayTexts English = new("Ad", "Advertisement", "Close  X", "Close in {0}", "Reward in {0} s   X", "Watch to the end to earn: {0} {1}", "Reward earned: {0} {1}");

    public static readonly AdOverlayTexts Portuguese = new("Anúncio", "Anúncio", "Fechar  X", "Fechar em {0}", "Recompensa em {0} s   X", "Assista até o fim para ganhar: {0} {1}", "Recompensa recebida: {0} {1}");

    public static AdOverlayTexts For(SystemLanguage language) => language == SystemLanguage.Portuguese ? Portuguese : English;
}
