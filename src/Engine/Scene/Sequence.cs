namespace NightSeal.Engine.Scene;

/// <summary>
/// A running timed sequence: an iterator of waits owned by one component, or by the world for its
/// own delayed actions. It ends when its steps run out, or for good when the owner's object becomes
/// inactive or is destroyed.
/// </summary>
public sealed class Sequence
{
    // Waits shorter than this count as over, so 0.2 s at 60 fps ends after 12 frames despite rounding.
    private const float TimeTolerance = 1e-5f;

    private readonly World _world;
    private readonly IEnumerator<Wait> _steps;
    private readonly long _startFrame;
    private Wait _wait;
    private float _remaining;

    internal Sequence(World world, Component? owner, IEnumerator<Wait> steps, long startFrame)
    {
        _world = world;
        Owner = owner;
        _steps = steps;
        _startFrame = startFrame;
    }

    /// <summary>The component the sequence belongs to; null for the world's own delayed actions.</summary>
    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Runs steps until the first wait.</summary>
    internal void Begin() => Advance();

    internal void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _steps.Dispose();
    }

    internal void Tick(GameClock clock)
    {
        if (!IsRunning || clock.FrameCount <= _startFrame)
        {
            return;
        }

        bool ready;
        try
        {
            ready = _wait.Kind switch
            {
                WaitKind.GameSeconds => (_remaining -= clock.DeltaTime) <= TimeTolerance,
                WaitKind.RealSeconds => (_remaining -= clock.UnscaledDeltaTime) <= TimeTolerance,
                WaitKind.Until => _wait.Condition!(),
                _ => true,
            };
        }
        catch (Exception exception)
        {
            // A condition is the sequence's own code: when it fails, the sequence ends as a failing step would.
            Fail(exception);
            return;
        }

        if (ready)
        {
            Advance();
        }
    }

    private void Advance()
    {
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }

        if (!more || !IsRunning)
        {
            Stop();
            return;
        }

        _wait = _steps.Current;
        _remaining = _wait.Duration;
        if (_wait.Kind == WaitKind.Until && _wait.Condition is null)
        {
            _wait = Wait.NextFrame;
        }
    }

    private void Fail(Exception exception)
    {
        var context = Owner is null ? "delayed action" : $"sequence of {Owner.GetType().Name} on '{Owner.SceneObject.Name}'";
        _world.ReportException(exception, context);
        Stop();
    }
}
