namespace NightSeal.Engine.Scene;

/// <summary>The running timed sequences, resumed once a frame in the order they were started.</summary>
internal sealed class SequenceRunner
{
    private readonly List<Sequence> _running = new();

    public void Add(Sequence sequence) => _running.Add(sequence);

    /// <summary>Lets every sequence whose wait is over take its next steps; those started meanwhile wait for the next frame.</summary>
    public void Resume(GameClock clock)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            _running[i].Tick(clock);
        }

        _running.RemoveAll(s => !s.IsRunning);
    }
}
