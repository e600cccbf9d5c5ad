using System.Numerics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Bot;

/// <summary>
/// The incense in the player's stock, dragged from its icon onto the hunter to stand it frozen for a while.
/// The drop takes wherever the hunter shows on the screen: the view only turns when it is not in sight.
/// </summary>
internal sealed class IncenseUse(BotScene scene, BotControls controls, MouseLook look, BotLog log)
{
    private const float TurnSeconds = 1f;

    /// <summary>Heights on the hunter's body, over its feet, where the drag may drop the incense.</summary>
    private static readonly float[] BodyHeights = [1f, 1.4f, 0.6f, 1.7f];

    public bool Available => scene.Incense is { quantityAvailable: > 0 } stock && stock.SceneObject.ActiveInHierarchy;

    /// <summary>Turns until the hunter shows, then drags the incense onto it; true when it stands frozen.</summary>
    public bool Freeze(Bume hunter, Func<bool> disturbed)
    {
        if (!Available)
        {
            return false;
        }

        controls.StandStill();
        for (var elapsed = 0f; elapsed < TurnSeconds && !disturbed(); elapsed += controls.FrameSeconds)
        {
            if (Target(hunter) is { } height)
            {
                var icon = scene.Incense!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
                controls.Drag(icon, () => scene.OnScreen(hunter.Transform.Position + new Vector3(0, height, 0)));
                var frozen = hunter.currentState == Bume.states.FROZEN;
                log.Add(frozen ? "froze the hunter with incense" : "missed the hunter with the incense");
                return frozen;
            }

            var eye = scene.Camera.Transform;
            look.Turn(Angles.Turn(Angles.Heading(eye.Forward), Angles.Heading(hunter.Transform.Position - eye.Position)), 0);
            controls.Frame();
        }

        return false;
    }

    /// <summary>A height on the hunter's body that shows on the screen with nothing in front of it, as the incense's own ray finds it.</summary>
    private float? Target(Bume hunter)
    {
        foreach (var height in BodyHeights)
        {
            var point = hunter.Transform.Position + new Vector3(0, height, 0);
            var screen = scene.Camera.WorldToScreenPoint(point);
            if (screen.Z <= 0 || !OnWindow(new Vector2(screen.X, screen.Y)))
            {
                continue;
            }

            var ray = scene.Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            if (scene.Physics.Raycast(ray.Origin, ray.Direction, out var hit) && BotScene.PartOf(hit.SceneObject, hunter.SceneObject))
            {
                return height;
            }
        }

        return null;
    }

    /// <summary>Inside the window, clear of its edges where the interface sits.</summary>
    private bool OnWindow(Vector2 point)
    {
        var (width, height) = (scene.World.Device.ScreenWidth, scene.World.Device.ScreenHeight);
        return point.X > 0.1f * width && point.X < 0.9f * width && point.Y > 0.15f * height && point.Y < 0.85f * height;
    }
}
