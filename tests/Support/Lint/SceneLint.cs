using System.Collections;
using System.Reflection;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Scene;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Testing.Lint;

/// <summary>
/// Checks a built scene for what would otherwise fail only in play: a reference a component needs
/// left unset, a tag it compares that no object has, a sound it plays that the audio
/// manager lacks, an animation trigger its animator or figure does not know, and whatever a component
/// finds wrong with its own data.
/// </summary>
public static class SceneLint
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>One line per problem, naming the component, its object and what is wrong; empty when the scene is sound.</summary>
    public static IReadOnlyList<string> Check(World world)
    {
        var problems = new List<string>();
        var components = world.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).ToList();
        var tags = world.Objects.Select(o => o.Tag).ToHashSet(StringComparer.Ordinal);
        var sounds = components.OfType<AudioManager>().SelectMany(m => m.sounds).Where(s => s.clip is not null).Select(s => s.name).ToHashSet(StringComparer.Ordinal);
        var hasAudioManager = components.OfType<AudioManager>().Any();

        foreach (var component in components)
        {
            var where = $"{component.GetType().Name} on '{component.SceneObject.Name}'";
            problems.AddRange(UnsetReferences(component).Select(member => $"{where}: '{member}' is not set."));
            if (component is IChecksSceneData checking)
            {
                problems.AddRange(checking.SceneDataProblems().Select(problem => $"{where}: {problem}"));
            }

            if (component is not IDeclaresSceneNeeds declaring)
            {
                continue;
            }

            var needs = new SceneNeeds();
            declaring.DeclareNeeds(needs);
            problems.AddRange(needs.Tags.Where(t => !tags.Contains(t)).Select(t => $"{where}: compares the tag '{t}', which no object has."));
            problems.AddRange(needs.Sounds.Where(s => !sounds.Contains(s)).Select(s => hasAudioManager
                ? $"{where}: plays the sound '{s}', which the audio manager does not have."
                : $"{where}: plays the sound '{s}', but the scene has no audio manager."));
            problems.AddRange(needs.Triggers.SelectMany(t => TriggerProblems(t.Receiver, t.Trigger)).Select(p => $"{where}: {p}"));
        }

        return problems;
    }

    private static IEnumerable<string> TriggerProblems(SceneObject receiver, string trigger)
    {
        var animator = receiver.GetComponent<Animator>();
        if (animator is null)
        {
            yield return $"sets the trigger '{trigger}', but '{receiver.Name}' has no animator.";
            yield break;
        }

        if (!animator.HasState(trigger))
        {
            yield return $"sets the trigger '{trigger}', which the animator of '{receiver.Name}' does not know.";
        }

        if (receiver.GetComponent<FigureRenderer>() is { } figure && !figure.Motion.HasMotion(trigger))
        {
            yield return $"sets the trigger '{trigger}', for which the figure of '{receiver.Name}' has no motion.";
        }
    }

    /// <summary>
    /// Public fields and settable properties of our own components whose type says they are never
    /// null (no '?'), but that hold null, or hold a list with a null entry; a field the component fills
    /// in at its start counts only once it has started.
    /// </summary>
    private static IEnumerable<string> UnsetReferences(Component component)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var member in component.GetType().GetMembers(Members))
        {
            var (info, value) = member switch
            {
                FieldInfo field when !field.FieldType.IsValueType => (nullability.Create(field), field.GetValue(component)),
                PropertyInfo { CanWrite: true, SetMethod.IsPublic: true } property when !property.PropertyType.IsValueType && property.GetIndexParameters().Length == 0
                    => (nullability.Create(property), property.GetValue(component)),
                _ => (null, null),
            };
            if (info is null || member.DeclaringType?.Assembly.GetName().Name?.StartsWith("NightSeal", StringComparison.Ordinal) != true)
            {
                continue;
            }

            // Filled in by the component's own start, which an object waiting inactive has not had yet.
            if (component.State != LifecycleState.Started && member.IsDefined(typeof(SetAtStartAttribute)))
            {
                continue;
            }

            if (value is null)
            {
                if (info.ReadState == NullabilityState.NotNull)
                {
                    yield return member.Name;
                }

                continue;
            }

            if (value is IList list && ElementNullability(info) == NullabilityState.NotNull)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is null)
                    {
                        yield return $"{member.Name}[{i}]";
                    }
                }
            }
        }
    }

    private static NullabilityState ElementNullability(NullabilityInfo info) =>
        info.ElementType?.ReadState ?? (info.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0].ReadState : NullabilityState.Unknown);
}
