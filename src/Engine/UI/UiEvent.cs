namespace NightSeal.Engine.UI;

/// <summary>
/// The handlers of one user-interface event, called in the order they were added. Handlers added or
/// removed while the event runs take effect from its next run.
/// </summary>
public abstract class UiEventBase<THandler>
    where THandler : Delegate
{
    private readonly List<THandler> _handlers = new();

    // The handlers as the next run will call them; made again only after a change, so a drag's
    // every-frame event allocates nothing, and a run in progress keeps the array it started with.
    private THandler[]? _snapshot;

    public int ListenerCount => _handlers.Count;

    public void AddListener(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
        _snapshot = null;
    }

    /// <summary>Removes the most recently added copy of this handler, if present.</summary>
    public void RemoveListener(THandler handler)
    {
        var index = _handlers.LastIndexOf(handler);
        if (index >= 0)
        {
            _handlers.RemoveAt(index);
            _snapshot = null;
        }
    }

    public void RemoveAllListeners()
    {
        _handlers.Clear();
        _snapshot = null;
    }

    protected THandler[] Snapshot() => _snapshot ??= _handlers.ToArray();
}

/// <summary>An event without arguments, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    public void Invoke()
    {
        foreach (var handler in Snapshot())
        {
            handler();
        }
    }
}

/// <summary>An event with one argument, such as a toggle's new value.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var handler in Snapshot())
        {
            handler(value);
        }
    }
}
