using System.Numerics;
using NightSeal.Engine.Scene;
using static NightSeal.Game.Interaction.HideSystem;

namespace NightSeal.Game.Interaction;

/// <summary>
/// The house's seven hiding places, in the house model's coordinates. Rotations are written as Euler
/// angles in degrees; every number is exactly the one the house was measured with.
/// </summary>
public static class HideSpots
{
    public static IReadOnlyList<HideSpot> All { get; } =
    [
        Spot("Incel Bedroom", WhereToHide.Wardrobe, new(-10.45f, 5.17f, -12.43f), new(5.68f, -255f, 0f), new(-10.55f, 3.472316f, -12.52f), new(0f, 128f, 0f)),
        Spot("Father Bedroom", WhereToHide.Wardrobe, new(-0.08f, 5.24f, -6.53f), new(8.9f, -41f, 0f), new(-0.05f, 3.472317f, -5.67f), new(0f, -37f, 0f)),
        Spot("Empty Bedroom A", WhereToHide.Wardrobe, new(-0.36f, 5.32f, -10.8f), new(12f, -65f, 0f), new(-0.58f, 3.472317f, -10.4f), new(0f, -64f, 0f)),
        Spot("Empty Bedroom B", WhereToHide.Wardrobe, new(-0.41f, 5.52f, -15.61f), new(4.8f, -74f, 0f), new(-0.58f, 3.472316f, -15.5f), new(0f, -33.47f, 0f)),
        Spot("Upper Toilet", WhereToHide.Countain, new(-0.655f, 5.536f, -18.229f), new(8.251f, -89.489f, 0f), new(-1.3f, 3.472316f, -18f), new(0f, -90f, 0f)),
        Spot("Maid Bedroom", WhereToHide.Wardrobe, new(-11f, 2f, -12.24f), new(6.7f, -215.588f, 0f), new(-10.08f, 0.1580003f, -12.67463f), new(0f, 158f, 0f)),
        Spot("Down Toilet", WhereToHide.Countain, new(-0.4f, 1.86f, -14.18f), new(4f, -88f, 0f), new(-0.95f, 0.1579998f, -14.5798f), new(0f, -94f, 0f)),
    ];

    public static bool Exists(string placeName) => All.Any(spot => string.Equals(spot.PlaceName, placeName, StringComparison.Ordinal));

    /// <summary>The spot of that name, compared character for character; an unknown name gets the first spot.</summary>
    public static HideSpot Named(string placeName)
    {
        foreach (var spot in All)
        {
            if (string.Equals(spot.PlaceName, placeName, StringComparison.Ordinal))
            {
                return spot;
            }
        }

        return All[0];
    }

    private static HideSpot Spot(string placeName, WhereToHide type, Vector3 camera, Vector3 cameraAngles, Vector3 respawn, Vector3 respawnAngles) =>
        new(placeName, type, camera, Euler.ToRotation(cameraAngles), respawn, Euler.ToRotation(respawnAngles));
}
