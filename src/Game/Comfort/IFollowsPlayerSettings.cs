namespace NightSeal.Game.Comfort;

/// <summary>A component that takes up the player's settings as they change, wherever its object is in the scene.</summary>
public interface IFollowsPlayerSettings
{
    void Follow(ComfortSettings settings);
}
