using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;

namespace NightSeal.Game.Items;

/// <summary>
/// One slot of the inventory row: the item it holds, a tap that shows the item's description, and a
/// drag. While dragged, the slot follows the finger and outlines the object of the house under it,
/// green when that object accepts the held item and red when it does not; letting go there combines
/// the two, letting go anywhere else drops the item in front of the camera.
/// </summary>
public sealed class InventoryItem : Component, IDragHandler, IDeclaresSceneNeeds
{
    /// <summary>The held item's name; empty when the slot is empty.</summary>
    public string name = string.Empty;

    /// <summary>The held item's description in the device language.</summary>
    public string description = string.Empty;

    public Image picture = null!;

    /// <summary>The held item's object, kept inactive in the house while the item is held.</summary>
    public SceneObject? itemPrefab;

    public Inventory inventory = null!;
    public Button buttonComponent = null!;

    /// <summary>The object under the dragged slot that takes items; forgotten once the slot leaves it.</summary>
    public SceneObject? lastObjectSeen;

    private CombinableItem? DropTarget => lastObjectSeen?.GetComponent<CombinableItem>();

    protected override void Start()
    {
        inventory = Inventory.Instance!;
        SetClickEvent();
    }

    public void SetClickEvent()
    {
        buttonComponent = SceneObject.GetComponent<Button>()!;
        buttonComponent.Clicked.AddListener(() => StartSequence(inventory.DisplayUiMessage(description)));
    }

    public void OnDrag(PointerEvent eventData)
    {
        SceneObject.GetComponent<RectTransform>()!.ScreenPosition = eventData.Position;
        HighlightCombinableItem();
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        // What lies under the finger as it leaves the screen decides, also when it moved on the release itself.
        OnDrag(eventData);
        if (CheckIfItensCanCombine())
        {
            CombineItens();
        }
        else if (itemPrefab is not null)
        {
            inventory.RemoveItem(this);
        }

        LeaveLastObjectSeen();
        inventory.ResetUi();
    }

    /// <summary>Outlines the object under the slot that takes items, and lets go of the one it was over before.</summary>
    public void HighlightCombinableItem()
    {
        var ray = inventory.mainCamera.ScreenPointToRay(SceneObject.GetComponent<RectTransform>()!.ScreenPosition);
        var target = World.GetSystem<PhysicsWorld>().Raycast(ray.Origin, ray.Direction, out var hit) && TakesItems(hit.SceneObject) ? hit.SceneObject : null;
        if (target != lastObjectSeen)
        {
            LeaveLastObjectSeen();
        }

        if (target is null)
        {
            return;
        }

        lastObjectSeen = target;
        target.GetComponent<Outline>()!.OutlineColor = CheckIfItensCanCombine() ? Color.Green : Color.Red;
    }

    public bool CheckIfItensCanCombine() => itemPrefab is not null && DropTarget?.IsItemCombinable(itemPrefab) == true;

    /// <summary>Hands the held item to the object under the slot; call it only when <see cref="CheckIfItensCanCombine"/> holds.</summary>
    public void CombineItens()
    {
        var result = DropTarget!.CombineItem(itemPrefab!);
        // A combination empties the slot as a drop does, and is heard like one.
        inventory.RemoveItem(this);
        if (result is not null)
        {
            inventory.CollectItem(result.GetComponent<Item>()!);
        }
    }

    public void DeclareNeeds(SceneNeeds needs) => needs.Tag(Tags.Observation);

    internal void Hold(Item item, string itemDescription)
    {
        name = item.name;
        picture.Sprite = item.picture;
        itemPrefab = item.itemPrefab;
        item.itemPrefab.SetActive(false);
        description = itemDescription;
    }

    /// <summary>Empties the slot and forgets its object, which stays wherever it is.</summary>
    internal void Clear(Sprite emptySlot)
    {
        name = string.Empty;
        description = string.Empty;
        picture.Sprite = emptySlot;
        itemPrefab = null;
    }

    /// <summary>Readable objects take items; one without a combinable component is like any other object.</summary>
    private static bool TakesItems(SceneObject candidate) =>
        candidate.CompareTag(Tags.Observation) && candidate.GetComponent<CombinableItem>() is not null;

    /// <summary>The object the slot was over turns cyan and is forgotten, so a drop elsewhere only drops.</summary>
    private void LeaveLastObjectSeen()
    {
        if (lastObjectSeen is null)
        {
            return;
        }

        lastObjectSeen.GetComponent<Outline>()!.OutlineColor = Color.Cyan;
        lastObjectSeen = null;
    }
}
