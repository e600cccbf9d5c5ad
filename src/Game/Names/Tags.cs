namespace NightSeal.Game;

/// <summary>The tags the game compares, exactly as the scenes set them.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Incense = "Incense";
    public const string Item = "Item";
    public const string Observation = "Observation";
    public const string Deactivated = "Deactivated";
    public const string PlaceToHide = "PlaceToHide";
    public const string Letter = "Letter";
}
