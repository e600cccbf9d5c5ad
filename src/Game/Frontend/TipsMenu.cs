/*
 * Fills the tips page of the menu with entries made from a fixed two-language table. On start the
 * component reads the device language once, then runs a build: the table is projected into a list
 * of Tip records in that language, and each record is handed to a fresh copy of the entry
 * template. From there the TipInstantiator on each copy owns its hint and decides between the
 * locked and the readable look. The table is only read, so revealing an entry changes that copy
 * alone.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Game.Frontend;

/// <summary>
/// Builds the tips menu's list: one entry per hint, in the device language, two of them readable from
/// the start. Nothing is remembered, so every build starts from the same two.
/// </summary>
public sealed class TipsMenu : Component
{
    /// <summary>Each hint in both languages; one table keeps the two lists in the same order with the same revealed entries.</summary>
    private static readonly (bool ShowTip, string English, string Portuguese)[] Hints =
    [
        (false,
            "The Salomon's Candle can be found on the small altar at the beginning of the upper hallway.",
            "A Vela de Salomão pode ser encontrada no pequeno altar, no inicio do corredor superior."),
        (true,
            "The Ritualistic Coin can be found in the office on the upper floor.",
            "A Moeda ritualística pode ser encontrada no escritório no andar superior."),
        (false,
            "The Blue Feather can be found in the locked old office on the ground floor.",
            "A Pena azul pode ser encontrada no escritório antigo trancado no andar térreo."),
        (false,
            "The Silver Horn can be found in the living room, near the stairs, still attached to the hanging Bull's head.",
            "O Chifre Prateado pode ser encontrado na sala de estar, próximo a escada ainda preso na cabeça de Boi pendurada."),
        (false,
            "Bune's Doll is located in the backyard garden of the house.",
            "A Boneca de Bune está localizada no jardim dos fundos da casa."),
        (true,
            "The Protective Incense spread throughout the house can be used to temporarily immobilize enemies, use it to gain time.",
            "O Incenso Protetivo espalhado pela casa pode ser utilizado para travar inimigos por alguns segundos, utilize-o para ganhar tempo."),
        (false,
            "Your father wants to eat chocolate, take a bar from the kitchen table, give it to him, and receive a reward.",
            "Seu pai quer comer chocolate, pegue uma barra na mesa da cozinha e entregue para ele e receba uma recompensa."),
        (false,
            "The Key received from your father will open the old office. There you can collect the blue feather and find the Sacred Goblet.",
            "A Chave recebida por seu pai irá abrir o escritório antigo. Lá é possível coletar a pena azul e achar a Taça Sagrada."),
        (false,
            "The Dragon's Blood Wines can be tested in the Sacred Goblet. When the correct wine is used, you can collect the Goblet and place it in the Ritual.",
            "Os Vinhos Sangue de Dragão podem ser testados na Taça Sagrada. Quando o vinho correto for utilizado, você poderá coletar a Taça e colocar no Ritual."),
        (false,
            "Two Bottles of Wine can be found in the Room, one in the pantry, one in the upper office, one in the guest room, and one in your brother's room.",
            "Duas Garrafas de Vinho podem ser encontradas na Sala, uma na dispensa, uma no escritório superior, uma no quarto de hóspedes e uma no quarto de seu irmão."),
        (false,
            "The Silver Horn can be removed from the wall using a Saw located in the Laundry room.",
            "O Chifre Prateado pode ser removido da parede com uma Serra localizada na Lavanderia."),
        (false,
            "Through a collectible pot from the Pantry, it's possible to place it on the stove and insert the Horn inside for cleaning.",
            "Através de uma panela coletável da Dispensa, é possível colocá-la no fogão e inserir o Chifre dentro para limpeza."),
        (false,
            "Another necessary ingredient is Coarse Salt, found in the employees' room on the ground floor.",
            "Outro ingrediente necessário é o Sal Grosso, encontrado no quarto de empregados no térreo."),
        (false,
            "The last ingredient is the neutral soap, found in the lower bathroom, right after cleaning the horn, it can be collected and delivered to the ritual.",
            "O último ingrediente é o sabonete neutro, encontrado no banheiro inferior, logo após o chifre poderá ser coletado e entregue ao ritual."),
        (false,
            "Bune's Doll can be collected using a shovel located at the front of the backyard.",
            "A Boneca de Bune poderá ser coletada com uma pá que está localizada na parte frontal do quintal."),
    ];

    /// <summary>
    /// Each copy must carry a TipInstantiator, because the build loop uses that component without a
    /// null check.
    /// </summary>
    public Template tipPrefab = null!;
    /// <summary>
    /// Serves both as the parent of the entries and as the rectangle that is moved to scroll them.
    /// </summary>
    public RectTransform placeToInstantiateTips = null!;

    /// <summary>
    /// Set only in Start; until then it holds the enum's zero value, whatever the device speaks.
    /// </summary>
    private SystemLanguage systemLanguage;

    protected override void Start()
    {
        // Must come before the build, since LoadTips chooses the table column from this field. A
        // later change of the device language is not picked up by calling InstantiateTips again.
        systemLanguage = World.Device.Language;
        InstantiateTips();
    }

    /// <summary>Adds an entry per hint after whatever the container holds, and scrolls the list back to its start.</summary>
    public void InstantiateTips()
    {
        var container = placeToInstantiateTips.Transform;
        foreach (var tip in LoadTips())
        {
            // All entries receive the container's own position and rotation, so this loop does not
            // space them out. Nothing is cleared first: a second call would bring the 15 entries
            // to 30.
            var entry = World.Instantiate(tipPrefab, container.Position, container.Rotation, placeToInstantiateTips.SceneObject);
            // Hands over the hint even when it stays locked, because a later click reveals the
            // text stored here and would show an empty one without it. Only entries with showTip
            // set get their text now, in capitals.
            entry.GetComponent<TipInstantiator>()!.LoadTip(tip);
        }

        placeToInstantiateTips.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Any language other than Portuguese falls back to English. Each call builds a new list, so
    /// callers may alter the result without touching the table.
    /// </summary>
    public List<Tip> LoadTips() => systemLanguage == SystemLanguage.Portuguese ? LoadPortugueseTips() : LoadEnglishTips();

    /// <summary>
    /// Keeps the table's order and swaps the fields: the second row, (true, coin hint), becomes
    /// Tip(coin hint, true), so the second entry starts readable.
    /// </summary>
    public static List<Tip> LoadEnglishTips() => Hints.Select(h => new Tip(h.English, h.ShowTip)).ToList();

    public static List<Tip> LoadPortugueseTips() => Hints.Select(h => new Tip(h.Portuguese, h.ShowTip)).ToList();
}
