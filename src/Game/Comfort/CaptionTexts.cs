/*
 * Holds the fixed tables that SoundCaptions turns into on-screen captions. Its CaptionFor looks a
 * sound up in Cues, takes the words for the device's language, and uses the cue's Source to pick
 * the scene object whose direction it needs; Ways supplies the words for that direction. With an
 * active hunter to the left, FoundYou reads "[THE HUNTER HAS FOUND YOU · LEFT]" in English.
 */
namespace NightSeal.Game.Comfort;

/// <summary>What each sound of the game says in a caption, in English and Portuguese, and who makes it.</summary>
public static class CaptionTexts
{
    /// <summary>Who a sound comes from, when it comes from someone in the house.</summary>
    public enum From
    {
        /// <summary>
        /// Leaves the caption without a direction, as CaptionFor has no scene object to measure
        /// from.
        /// </summary>
        Nobody,
        Hunter,
        Captor,
        Watcher,
    }

    public enum Way
    {
        Ahead,
        Behind,
        Left,
        Right,
        Above,
        Below,
    }

    public sealed record Cue(string English, string Portuguese, From Source = From.Nobody);

    /// <summary>
    /// A sound without an entry gets no caption. Repeating a key here would silently replace the
    /// earlier entry.
    /// </summary>
    public static IReadOnlyDictionary<string, Cue> Cues { get; } = new Dictionary<string, Cue>
    {
        [SoundNames.FoundYou] = new("THE HUNTER HAS FOUND YOU", "O CAÇADOR TE ENCONTROU", From.Hunter),
        [SoundNames.AlertMusic] = new("THE HUNTER HEARD SOMETHING", "O CAÇADOR OUVIU ALGO", From.Hunter),
        [SoundNames.HuntingMusic] = new("THE HUNTER IS CHASING YOU", "O CAÇADOR ESTÁ TE PERSEGUINDO", From.Hunter),
        [SoundNames.Bune3FoundYou] = new("THE WATCHER HAS SEEN YOU", "O VIGIA TE VIU", From.Watcher),
        [SoundNames.Monster] = new("THE CAPTOR SCREAMS", "O CAPTOR GRITA", From.Captor),
        [SoundNames.OpenDoor] = new("A WARDROBE DOOR CREAKS OPEN", "A PORTA DO ARMÁRIO RANGE AO ABRIR"),
        [SoundNames.CloseDoor] = new("A WARDROBE DOOR CLOSES", "A PORTA DO ARMÁRIO SE FECHA"),
        [SoundNames.OpenCurtain] = new("A CURTAIN IS DRAWN", "UMA CORTINA É PUXADA"),
        [SoundNames.CloseCurtain] = new("A CURTAIN SWINGS BACK", "UMA CORTINA VOLTA AO LUGAR"),
        [SoundNames.PickUpItem] = new("YOU PICK SOMETHING UP", "VOCÊ PEGA ALGO"),
        [SoundNames.DropItem] = new("SOMETHING FALLS TO THE FLOOR", "ALGO CAI NO CHÃO"),
        [SoundNames.InsertVhs] = new("THE TAPE SLIDES INTO THE PLAYER", "A FITA ENTRA NO APARELHO"),
    };

    /// <summary>
    /// CaptionFor indexes this without a check, so a Way added to the enum needs an entry or the
    /// lookup throws.
    /// </summary>
    public static IReadOnlyDictionary<Way, (string English, string Portuguese)> Ways { get; } = new Dictionary<Way, (string, string)>
    {
        [Way.Ahead] = ("AHEAD", "À FRENTE"),
        [Way.Behind] = ("BEHIND YOU", "ATRÁS DE VOCÊ"),
        [Way.Left] = ("LEFT", "À ESQUERDA"),
        [Way.Right] = ("RIGHT", "À DIREITA"),
        [Way.Above] = ("ABOVE", "ACIMA"),
        [Way.Below] = ("BELOW", "ABAIXO"),
    };
}
