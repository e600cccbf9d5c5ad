namespace NightSeal.Engine.Scene;

/// <summary>A scene of the build: its index, a name for menus and tools, and the builder that creates its objects.</summary>
public sealed record SceneEntry(int Index, string Name, Action<World> Build);

/// <summary>The scenes of the build, by build index.</summary>
public sealed class SceneCatalog
{
    private readonly SortedDictionary<int, SceneEntry> _entries = new();

    public IEnumerable<SceneEntry> Entries => _entries.Values;

    public SceneCatalog Register(int index, string name, Action<World> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!_entries.TryAdd(index, new SceneEntry(index, name, build)))
        {
            throw new ArgumentException($"Build index {index} is already taken by '{_entries[index].Name}'.", nameof(index));
        }

        return this;
    }

    public bool Contains(int index) => _entries.ContainsKey(index);

    public SceneEntry? Find(int index) => _entries.GetValueOrDefault(index);

    public SceneEntry? Find(string name) =>
        _entries.Values.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));
}
