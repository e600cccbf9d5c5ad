namespace NightSeal.Engine.Scene;

/// <summary>
/// The running timed sequences, resumed once a frame: first the world's own delayed actions, by due
/// time and then in the order they were asked for, then the components' sequences in the order they
/// were started. A sequence started while others resume takes its first turn on the next frame.
/// </summary>
internal sealed class SequenceRunner(World world)
{
    private readonly List<Sequence> _running = new();
    private readonly List<Delayed> _delayed = new();
    private readonly List<Delayed> _delayedMeanwhile = new();
    private bool _resumingDelayed;

    public void Add(Sequence sequence) => _running.Add(sequence);

    public void RunAfterRealSeconds(float seconds, Action action)
    {
        var sequence = new Sequence(world, owner: null, After(seconds, action).GetEnumerator(), world.Time.FrameCount);
        sequence.Begin();
        var delayed = new Delayed(world.Time.RealTime + seconds, sequence);
        if (_resumingDelayed)
        {
            // Inserting into the list being walked would shift it; the newcomer is not due this frame anyway.
            _delayedMeanwhile.Add(delayed);
        }
        else
        {
            InsertByDue(delayed);
        }
    }

    /// <summary>Lets every sequence whose wait is over take its next steps.</summary>
    public void Resume(GameClock clock)
    {
        _resumingDelayed = true;
        foreach (var delayed in _delayed)
        {
            delayed.Sequence.Tick(clock);
        }

        _resumingDelayed = false;
        _delayed.RemoveAll(d => !d.Sequence.IsRunning);
        foreach (var delayed in _delayedMeanwhile)
        {
            InsertByDue(delayed);
        }

        _delayedMeanwhile.Clear();
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            _running[i].Tick(clock);
        }

        _running.RemoveAll(s => !s.IsRunning);
    }

    private static IEnumerable<Wait> After(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    /// <summary>After every action due at the same time or earlier, so equal due times keep the order of asking.</summary>
    private void InsertByDue(Delayed delayed)
    {
        var index = _delayed.Count;
        while (index > 0 && _delayed[index - 1].Due > delayed.Due)
        {
            index--;
        }

        _delayed.Insert(index, delayed);
    }

    private readonly record struct Delayed(double Due, Sequence Sequence);
}
