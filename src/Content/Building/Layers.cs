namespace NightSeal.Content.Building;

/// <summary>The physics layers the scenes put things on.</summary>
public static class Layers
{
    /// <summary>Walls, floors and furniture: what blocks sight and the camera.</summary>
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Player = 8;
    public const int Enemy = 9;

    /// <summary>Floors and galleries: solid underfoot, but sight lines run along them without being blocked.</summary>
    public const int Floor = 10;
}
