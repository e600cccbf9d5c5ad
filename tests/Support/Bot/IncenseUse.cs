using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Bot;

/// <summary>The incense in the player's stock, dragged from its icon onto the hunter to stand it frozen for a while.</summary>
internal sealed class IncenseUse(BotScene scene, BotControls controls, Aimer aimer, BotLog log)
{
    public bool Available => scene.Incense is { quantityAvailable: > 0 } stock && stock.SceneObject.ActiveInHierarchy;

    /// <summary>Turns to the hunter and drags the incense onto it; true when it stands frozen.</summary>
    public bool Freeze(Bume hunter, Func<bool> disturbed)
    {
        var body = hunter.SceneObject;
        if (!Available || !aimer.Aim(() => BotScene.Middle(body), hit => BotScene.PartOf(hit, body), disturbed))
        {
            return false;
        }

        var icon = scene.Incense!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        controls.Drag(icon, () => scene.OnScreen(BotScene.Middle(body)));
        var frozen = hunter.currentState == Bume.states.FROZEN;
        log.Add(frozen ? "froze the hunter with incense" : "missed the hunter with the incense");
        return frozen;
    }
}
