using System.Globalization;

namespace NightSeal.Game.State;

/// <summary>Play time as whole minutes and whole seconds, each at least two digits: 125.7 s reads "02:05".</summary>
public static class TimeFormat
{
    public static string MinutesSeconds(float time) => Format(Split(time));

    /// <summary>Whole minutes and the whole seconds left over; the remainder keeps the sign of the time.</summary>
    public static (int Minutes, int Seconds) Split(float time) =>
        ((int)MathF.Floor(time / 60f), (int)MathF.Floor(time % 60f));

    public static string Format((int Minutes, int Seconds) reading) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", reading.Minutes, reading.Seconds);
}
