using System.Globalization;

namespace NightSeal.Game.State;

/// <summary>Play time as whole minutes and whole seconds, each at least two digits: 125.7 s reads "02:05".</summary>
public static class TimeFormat
{
    public static string MinutesSeconds(float time)
    {
        var minutes = (int)MathF.Floor(time / 60f);
        var seconds = (int)MathF.Floor(time % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }
}
