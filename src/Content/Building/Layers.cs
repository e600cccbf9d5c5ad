namespace NightSeal.Content.Building;

/// <summary>The physics layers the scenes put things on.</summary>
public static class Layers
{
    /// <summary>Walls, floors and furniture: what blocks sight and the camera.</summary>
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    /// <summary>
    /// The player's body stands on the ignore-ray layer, so the interaction ray and the camera look
    /// through it (an item at one's feet is aimed at past one's own shoulder); the enemies' eyes find
    /// the player by overlap, which every layer answers.
    /// </summary>
    public const int Player = IgnoreRaycast;
    public const int Enemy = 9;

    /// <summary>Floors and galleries: solid underfoot, but sight lines run along them without being blocked.</summary>
    public const int Floor = 10;
}
