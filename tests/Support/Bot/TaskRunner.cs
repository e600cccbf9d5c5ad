using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;

namespace NightSeal.Testing.Bot;

/// <summary>Carries a task out: gets to its object and aims at it, then presses E on it or drags the slot onto it.</summary>
internal sealed class TaskRunner(BotScene scene, BotControls controls, Approach approach, BotLog log)
{
    /// <summary>False when the object could not be reached or aimed at; a disturbance is no failure.</summary>
    public bool Run(BotTask task, Func<bool> disturbed)
    {
        log.Add($"going for {task.Target.Name}");
        var reached = approach.Reach(task.Target, hurry: true, disturbed);
        if (reached != ApproachResult.Aimed)
        {
            return reached == ApproachResult.Disturbed;
        }

        switch (task)
        {
            case PickUp pickUp:
                controls.Tap(Key.E);
                log.Add(Holds(pickUp.Item) ? $"picked up {pickUp.Item.name}" : $"could not pick up {pickUp.Item.name}");
                break;
            case TakeIncense:
                controls.Tap(Key.E);
                log.Add("took a stick of incense");
                break;
            case ReadLetter:
                controls.Tap(Key.E);
                log.Add(scene.LetterOpen ? "opened a letter" : "could not open a letter");
                break;
            case Deliver deliver:
                var name = deliver.Slot.name;
                var slot = deliver.Slot.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
                controls.Drag(slot, scene.OnScreen(BotScene.Middle(deliver.Taker.SceneObject)));
                log.Add($"gave {name} to {deliver.Taker.SceneObject.Name}");
                break;
        }

        return true;
    }

    private bool Holds(Item item) => scene.Inventory.inventoryItems.Any(slot => slot.itemPrefab == item.SceneObject);
}
