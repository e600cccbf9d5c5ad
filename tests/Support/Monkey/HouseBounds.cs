using System.Numerics;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// Where anything of the house may be: inside the outer walls of either storey or inside the garden's
/// fence, never under the ground, inside the slab between the storeys (but for the stairwell) or over
/// the roof. Points are an object's origin, the feet of the player.
/// </summary>
public static class HouseBounds
{
    /// <summary>Slack for a foot that settles a hair into the boards.</summary>
    private const float Slack = 0.05f;

    /// <summary>The garden's fence stands a wall's thickness further out than the house's inner faces.</summary>
    private const float GardenWest = West - WallThickness;
    private const float GardenEast = East + WallThickness;

    /// <summary>Why the point lies outside the house, or null when it lies inside.</summary>
    public static string? Outside(Vector3 point)
    {
        var inHouse = Between(point.X, West, East) && Between(point.Z, South, North);
        var inGarden = Between(point.X, GardenWest, GardenEast) && Between(point.Z, GardenSouth, South);
        if (!inHouse && !inGarden)
        {
            return $"({point.X:0.###}, {point.Z:0.###}) lies outside the house's walls and the garden's fence";
        }

        if (point.Y < GroundFloor - Slack)
        {
            return $"at height {point.Y:0.###} it is under the ground floor";
        }

        if (point.Y > UpperCeiling + Slack)
        {
            return $"at height {point.Y:0.###} it is over the upper ceiling";
        }

        if (inHouse && point.Y > GroundCeiling + Slack && point.Y < UpperFloor - Slack && !OverTheStairs(point))
        {
            return $"at height {point.Y:0.###} it is inside the upper floor";
        }

        return null;
    }

    private static bool OverTheStairs(Vector3 point) => Between(point.X, StairsWest, StairsEast) && Between(point.Z, StairsTop, StairsFoot);

    private static bool Between(float value, float low, float high) => value >= low - Slack && value <= high + Slack;
}
