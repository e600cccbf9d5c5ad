namespace NightSeal.Content.Mapping;

/// <summary>The kinds of place a map marks, in the order of its legend; later kinds are drawn over earlier ones.</summary>
public enum MarkerKind
{
    HideSpot = 0,
    Item = 1,
    RitualItem = 2,
    Incense = 3,
    Letter = 4,
    Combinable = 5,
    Seal = 6,
    HunterPatrol = 7,
    CaptorCircuit = 8,
    WatcherPlace = 9,
    PlayerStart = 10,
}
