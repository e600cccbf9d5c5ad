/*
 * Moves a planned flight from 0 to 1 in 240 steps, letting the game run three frames at each stop
 * and noting which room of the house plan the player is then in. The rooms seen are afterwards
 * held against the plan's list.
 */
using NightSeal.Content.Building;
using NightSeal.Content.Scenes.House;
using NightSeal.Testing;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Content.Tests.House;

/// <summary>The frame-rate flight through the house, flown headless on hard with the enemies let loose.</summary>
public class RoomFlightTests
{
    private const int Steps = 240;

    [Fact]
    public void The_flight_passes_through_every_open_room_of_both_floors_and_nothing_stops_it()
    {
        var run = new HouseRun(Difficulties.HARD);
        run.HoldHunter(false);
        var flight = RoomFlight.Plan(run.World)!;

        var visited = new HashSet<string>();
        for (var step = 0; step <= Steps; step++)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0 at
            // each step before the last.
            flight.Place((float)step / Steps);
            run.Host.Frame(3);
            if (HousePlan.RoomAt(run.Cast.Player.Transform.Position) is { } room)
            {
                visited.Add(room.Key);
            }
        }

        // OldOffice is not demanded, but entering it would not fail the superset check either.
        var open = HousePlan.Rooms.Select(room => room.Key).Where(key => key != "OldOffice").ToHashSet();
        Assert.Superset(open, visited);
        Assert.All(run.House.Cast.Enemies, enemy => Assert.True(enemy.ActiveInHierarchy, $"{enemy.Name} is asleep"));
        Assert.False(run.Paused);
    }
}
