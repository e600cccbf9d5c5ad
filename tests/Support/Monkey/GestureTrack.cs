namespace NightSeal.Testing.Monkey;

/// <summary>One hand of the monkey: plays a gesture a frame at a time and asks for the next one when it ends.</summary>
public sealed class GestureTrack(Func<IEnumerable<bool>> next)
{
    /// <summary>Gestures that end without a frame hand over to the next in the same frame, this many times at most.</summary>
    private const int HandOvers = 8;

    private IEnumerator<bool>? _playing;

    public void Step()
    {
        for (var i = 0; i < HandOvers; i++)
        {
            _playing ??= next().GetEnumerator();
            if (_playing.MoveNext())
            {
                return;
            }

            Stop();
        }
    }

    /// <summary>Ends the gesture under way, which lets go of what it held.</summary>
    public void Stop()
    {
        _playing?.Dispose();
        _playing = null;
    }
}
