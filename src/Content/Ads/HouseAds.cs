using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;

namespace NightSeal.Content.Ads;

/// <summary>The game's own advertisements, served by the local ad network: they point players to the tips.</summary>
public static class HouseAds
{
    public const string TipsKeyword = "tips";

    public static IReadOnlyList<HouseAd> For(SystemLanguage language) => language == SystemLanguage.Portuguese ? Portuguese : English;

    private static readonly HouseAd[] English =
    [
        new("Stuck in the dark?", "Fifteen hints in the Tips menu help you seal Bune away.", "Read the tips", [TipsKeyword]),
        new("The hunter hears you", "Walk, hide in a wardrobe, burn incense. The Tips menu tells you how.", "Open the tips", [TipsKeyword]),
        new("Six items. One seal.", "Candle, coin, feather, horn, chalice and doll: place them all before the night ends.", "Learn the ritual", ["ritual"]),
    ];

    private static readonly HouseAd[] Portuguese =
    [
        new("Perdido no escuro?", "Quinze dicas no menu de Dicas ajudam você a selar Bune.", "Ler as dicas", [TipsKeyword]),
        new("O caçador ouve você", "Ande, esconda-se num armário, acenda o incenso. O menu de Dicas explica como.", "Abrir as dicas", [TipsKeyword]),
        new("Seis itens. Um selo.", "Vela, moeda, pena, chifre, cálice e boneca: coloque todos antes do fim da noite.", "Conhecer o ritual", ["ritual"]),
    ];
}
