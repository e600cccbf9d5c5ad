using NightSeal.Engine.Input;
using NightSeal.Engine.UI;

namespace NightSeal.Testing.Bot;

/// <summary>Carries a task out: gets to its object and aims at it, then presses E on it or drags the slot onto it.</summary>
internal sealed class TaskRunner(BotScene scene, BotControls controls, Approach approach, BotLog log)
{
    /// <summary>False when the object could not be got at or the action did not take; a disturbance is no failure.</summary>
    public bool Run(BotTask task, Func<bool> disturbed)
    {
        log.Add($"going for {task.Target.Name}");
        var reached = approach.Reach(task.Target, disturbed);
        if (reached != ApproachResult.Aimed)
        {
            return reached == ApproachResult.Disturbed;
        }

        var done = task switch
        {
            Deliver deliver => Give(deliver),
            PickUp pickUp => Press(() => scene.Inventory.inventoryItems.Any(slot => slot.itemPrefab == pickUp.Target), $"picked up {pickUp.Item.name}"),
            TakeIncense take => Press(() => take.Target.IsDestroyRequested || take.Target.IsDestroyed, "took a stick of incense"),
            ReadLetter => Press(() => scene.LetterOpen, "opened a letter"),
            _ => throw new ArgumentOutOfRangeException(nameof(task), task, "A task the bot cannot carry out."),
        };
        if (!done)
        {
            log.Add($"{task.Target.Name} did not answer");
        }

        return done;
    }

    /// <summary>E on the aimed object; whether it took is read after the press.</summary>
    private bool Press(Func<bool> took, string what)
    {
        controls.Tap(Key.E);
        if (took())
        {
            log.Add(what);
            return true;
        }

        return false;
    }

    /// <summary>Drags the slot onto the object; the item is used up when the object takes it.</summary>
    private bool Give(Deliver deliver)
    {
        var (name, item) = (deliver.Slot.name, deliver.Slot.itemPrefab);
        controls.Drag(deliver.Slot.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center, scene.OnScreen(BotScene.Middle(deliver.Target)));
        var given = item is null || item.IsDestroyed || scene.NightOver;
        if (given)
        {
            log.Add($"gave {name} to {deliver.Target.Name}");
        }

        return given;
    }
}
