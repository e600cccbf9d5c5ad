using NightSeal.Engine.Physics;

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

    /// <summary>
    /// Things lying loose (items, incense): the scanner finds them, but they are too small to wall a body
    /// in where one was set down beside it, or to hide the player's feet from an enemy's eyes, which look
    /// along the floor.
    /// </summary>
    public const int Loose = 11;

    /// <summary>What the player's body bumps into: everything but loose things.</summary>
    public static LayerMask BodyObstacles => LayerMask.Everything.Without(Loose);
}
