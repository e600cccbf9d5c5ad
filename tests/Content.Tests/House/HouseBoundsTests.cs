/*
 * Checks HouseBounds.Outside point by point: it returns null for an allowed place and otherwise a
 * text saying where the point lies. Most coordinates come from HousePlan, so those points move
 * with the plan.
 */
using System.Numerics;
using NightSeal.Testing.Monkey;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Tests.House;

/// <summary>Where the monkey allows the player and the ritual items to be.</summary>
public class HouseBoundsTests
{
    /// <summary>
    /// A point slightly past a wall line still counts as inside: West - 0.15 is allowed here, while
    /// West - 0.5 is refused in the other list.
    /// </summary>
    public static TheoryData<Vector3> Inside =>
    [
        new(-8.85f, UpperFloor, -13.5f),
        new(-1.7f, GroundFloor, -5f),
        new((StairsWest + StairsEast) / 2, 1.6f, -5f),
        new(-2.4f, GroundFloor, South - 0.1f),
        new(-6f, GroundFloor, -30.2f),
        new(West - 0.15f, GroundFloor, -25f),
    ];

    /// <summary>
    /// Height alone can decide: the first inside point, lowered to 3.15 or raised to Roof, is
    /// refused.
    /// </summary>
    public static TheoryData<Vector3, string> Outside => new()
    {
        { new(West - 0.5f, GroundFloor, -5f), "outside the house's walls" },
        { new(East + 0.5f, UpperFloor, -5f), "outside the house's walls" },
        { new(-5f, GroundFloor, North + 0.5f), "outside the house's walls" },
        { new(-5f, GroundFloor, GardenSouth - 0.5f), "outside the house's walls" },
        { new(East + 0.5f, GroundFloor, -25f), "outside the house's walls" },
        { new(-1.7f, -0.3f, -5f), "under the ground floor" },
        { new(-6f, -1f, -30f), "under the ground floor" },
        { new(-8.85f, 3.15f, -13.5f), "inside the upper floor" },
        { new(-8.85f, Roof, -13.5f), "over the upper ceiling" },
    };

    [Theory]
    [MemberData(nameof(Inside))]
    public void Rooms_the_stairs_the_back_door_and_the_garden_are_inside(Vector3 point) => Assert.Null(HouseBounds.Outside(point));

    /// <summary>
    /// The text is matched as a part, so the message may say more.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outside))]
    public void Beyond_the_walls_or_the_fence_under_the_floors_and_on_the_roof_are_outside(Vector3 point, string where) =>
        Assert.Contains(where, HouseBounds.Outside(point));
}
