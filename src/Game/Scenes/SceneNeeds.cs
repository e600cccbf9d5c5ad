using NightSeal.Engine.Scene;

namespace NightSeal.Game.Scenes;

/// <summary>
/// A component that compares tags, plays sounds by name or sets animation triggers
/// says so here, so a scene can be checked for every one of them before anybody plays it.
/// </summary>
public interface IDeclaresSceneNeeds
{
    void DeclareNeeds(SceneNeeds needs);
}

/// <summary>What one component expects its scene to hold, by name.</summary>
public sealed class SceneNeeds
{
    private readonly List<string> _tags = new();
    private readonly List<string> _sounds = new();
    private readonly List<(SceneObject Receiver, string Trigger)> _triggers = new();

    public IReadOnlyList<string> Tags => _tags;

    public IReadOnlyList<string> Sounds => _sounds;

    public IReadOnlyList<(SceneObject Receiver, string Trigger)> Triggers => _triggers;

    /// <summary>Some object of the scene carries this tag.</summary>
    public SceneNeeds Tag(string tag)
    {
        _tags.Add(tag);
        return this;
    }

    /// <summary>The scene's audio manager has these sounds.</summary>
    public SceneNeeds Sound(params IEnumerable<string> names)
    {
        _sounds.AddRange(names);
        return this;
    }

    /// <summary>The animator on the receiver knows these triggers as states, and so does the figure it drives.</summary>
    public SceneNeeds Trigger(SceneObject receiver, params IEnumerable<string> triggers)
    {
        foreach (var trigger in triggers)
        {
            _triggers.Add((receiver, trigger));
        }

        return this;
    }
}
