using System.Globalization;
using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Bot;

/// <summary>What the bot did, a line each, stamped with the game seconds since it started.</summary>
internal sealed class BotLog(World world)
{
    private readonly double _start = world.Time.Time;
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public float GameSeconds => (float)(world.Time.Time - _start);

    public void Add(string line) => _lines.Add(string.Format(CultureInfo.InvariantCulture, "{0,7:0.0} s  {1}", GameSeconds, line));
}
