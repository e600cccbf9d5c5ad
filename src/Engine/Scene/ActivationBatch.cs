namespace NightSeal.Engine.Scene;

/// <summary>
/// Holds back the activation of components added while a batch is open, so a builder can wire
/// references between its objects before any of them wakes up. Batches nest; closing the outermost
/// one releases what it held, in the order it was added.
/// </summary>
internal sealed class ActivationBatch(Action<Component> release)
{
    private readonly List<Component> _held = new();
    private int _depth;

    public IDisposable Open()
    {
        _depth++;
        return new Scope(this);
    }

    /// <summary>Keeps the component for the batch's end; false when no batch is open.</summary>
    public bool TryHold(Component component)
    {
        if (_depth == 0)
        {
            return false;
        }

        _held.Add(component);
        return true;
    }

    private void Close()
    {
        if (--_depth > 0)
        {
            return;
        }

        var held = _held.ToArray();
        _held.Clear();
        foreach (var component in held)
        {
            release(component);
        }
    }

    private sealed class Scope(ActivationBatch batch) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            batch.Close();
        }
    }
}
