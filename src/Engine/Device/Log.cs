namespace NightSeal.Engine.Device;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The diagnostic log. Keeps the most recent entries so tests can read what was said,
/// and forwards every entry to listeners (the desktop host prints them).
/// </summary>
public sealed class Log
{
    private const int Capacity = 10_000;
    private readonly Queue<LogEntry> _entries = new();

    public event Action<LogEntry>? Written;

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public IEnumerable<string> Messages(LogLevel level) =>
        _entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(LogLevel level, string message) =>
        _entries.Any(e => e.Level == level && e.Message == message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Clear() => _entries.Clear();

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (_entries.Count == Capacity)
        {
            _entries.Dequeue();
        }

        _entries.Enqueue(entry);
        Written?.Invoke(entry);
    }
}
