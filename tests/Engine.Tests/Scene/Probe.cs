/*
 * Lets tests check lifecycle order by comparing strings: several probes can append to one list, so
 * the calls of different objects appear in the order they really happened.
 */
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

/// <summary>Writes every lifecycle call into a shared journal, tagged with its object's name.</summary>
internal sealed class Probe(List<string> journal) : Component
{
    /// <summary>
    /// Counts this probe's updates alone, so a test can check them without searching a journal that
    /// others write to as well.
    /// </summary>
    public int Updates { get; private set; }

    protected override void OnCreated() => journal.Add($"{SceneObject.Name}.created");

    protected override void OnEnabled() => journal.Add($"{SceneObject.Name}.enabled");

    protected override void Start() => journal.Add($"{SceneObject.Name}.start");

    protected override void Update()
    {
        Updates++;
        journal.Add($"{SceneObject.Name}.update");
    }

    protected override void OnDisabled() => journal.Add($"{SceneObject.Name}.disabled");

    protected override void OnDestroyed() => journal.Add($"{SceneObject.Name}.destroyed");
}
