using NightSeal.Content.Building;
using NightSeal.Engine.Scene;

namespace NightSeal.Desktop;

/// <summary>Takes the room tour of the scene once it has loaded: a picture of each room into a folder, then the run ends.</summary>
internal sealed class TourPhotographer(string folder, Func<string, bool> saveScreenshot)
{
    /// <summary>Frames at each stop before its picture: the camera settles and the lights come up.</summary>
    private const int SettleFrames = 20;

    private RoomTour? _tour;
    private int _stop;
    private int _frame;

    /// <summary>After each drawn frame; false once every room has its picture (or there is nothing to tour).</summary>
    public bool AfterFrame(World world)
    {
        if (_tour is null)
        {
            _tour = RoomTour.Plan(world);
            if (_tour is null)
            {
                world.Log.Error("The scene has no player or no named rooms to tour.");
                return false;
            }
        }

        if (_frame == 0)
        {
            _tour.Visit(_tour.Stops[_stop]);
        }

        if (++_frame < SettleFrames)
        {
            return true;
        }

        var path = Path.Combine(folder, _tour.Stops[_stop].Name + ".png");
        if (saveScreenshot(path))
        {
            world.Log.Info($"Wrote {path}");
        }

        _frame = 0;
        return ++_stop < _tour.Stops.Count;
    }
}
