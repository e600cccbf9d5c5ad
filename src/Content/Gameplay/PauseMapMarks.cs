using NightSeal.Content.Mapping;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// What the pause menu's map marks: the hiding places and the seal at every difficulty, and the things
/// still lying in the house to be picked up on easy and normal, as the new-game page promises. On hard
/// finding them is the player's own work. The enemies' ways are never shown.
/// </summary>
public static class PauseMapMarks
{
    public static readonly MarkerKind[] Always = [MarkerKind.HideSpot, MarkerKind.Seal];

    public static readonly MarkerKind[] Finds = [MarkerKind.Item, MarkerKind.RitualItem, MarkerKind.Incense];

    public static bool ShowsFinds(NewGameOptions.Difficulties difficulty) => difficulty != NewGameOptions.Difficulties.HARD;

    public static bool Shows(MarkerKind kind, NewGameOptions.Difficulties difficulty) =>
        Always.Contains(kind) || (ShowsFinds(difficulty) && Finds.Contains(kind));
}
