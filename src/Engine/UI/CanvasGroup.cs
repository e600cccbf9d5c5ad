using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// Settings for a whole branch of the interface: its opacity multiplies down the tree with every
/// group above, a non-interactable group disables the buttons and toggles below it, and a group
/// that does not block raycasts lets the pointer through everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;

    /// <summary>Opacity from 0 to 1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group on the object and its ancestors lets its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var current = target; current is not null; current = current.Transform.Parent?.SceneObject)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The opacity the object is drawn with: the product of every enabled group on it and above it.</summary>
    public static float EffectiveAlpha(SceneObject target)
    {
        var alpha = 1f;
        for (var current = target; current is not null; current = current.Transform.Parent?.SceneObject)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { Enabled: true } group)
                {
                    alpha *= group.Alpha;
                }
            }
        }

        return alpha;
    }
}
