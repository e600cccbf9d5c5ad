using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The controls of the mode in play (the pad's while the pad is in use), shown the first time a
/// gameplay scene starts in a run and faded out after a few seconds of play. A retry reloads the scene; the player has read it
/// by then, so a kept marker object remembers that it was shown.
/// </summary>
public sealed class ControlsHint : Component
{
    public const string ShownMarker = "ControlsHintShown";

    public CanvasGroup group = null!;
    public float holdSeconds = 5f;
    public float fadeSeconds = 1.5f;

    private float _shownSeconds;

    /// <summary>The hint at the top of the screen, under the clock, in the device's language and mode; narrow enough to keep clear of the touch pause button in the corner.</summary>
    public static ControlsHint Build(World world, SceneObject parent)
    {
        var mode = ControlsList.ModeOf(world);
        var label = UiParts.Label(world, parent, "ControlsHint", RectTransform.Pinned(Anchors.Top, new Vector2(0, 84), new Vector2(1040, 56)), ControlsList.Hint(world.Device.Language, mode), 20, new Color(0.95f, 0.92f, 0.85f));
        label.Wrap = true;
        if (mode == ControlMode.Keyboard)
        {
            PadHints.Follow(label, ControlsList.Hint(world.Device.Language, ControlMode.Pad));
        }

        var hint = label.SceneObject;
        return hint.AddComponent(new ControlsHint { group = hint.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false }) });
    }

    protected override void Start()
    {
        if (World.FindObject(ShownMarker, includeInactive: true) is not null)
        {
            SceneObject.SetActive(false);
            return;
        }

        World.CreateObject(ShownMarker).KeepAcrossLoads();
    }

    // Counted here, not in a sequence: a letter or a hiding place puts the hint away with the rest of
    // the interface, and it must take up its fade where it was when it comes back.
    protected override void Update()
    {
        _shownSeconds += World.Time.DeltaTime;
        group.Alpha = 1 - Math.Clamp((_shownSeconds - holdSeconds) / fadeSeconds, 0f, 1f);
        if (_shownSeconds >= holdSeconds + fadeSeconds)
        {
            SceneObject.SetActive(false);
        }
    }
}
