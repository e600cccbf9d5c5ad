using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;

namespace NightSeal.Testing.Bot;

/// <summary>One thing to do at one object of the scene.</summary>
internal abstract record BotTask(SceneObject Target);

/// <summary>Take an item lying about into the inventory.</summary>
internal sealed record PickUp(Item Item) : BotTask(Item.SceneObject);

/// <summary>Drag the slot holding an item onto the object that takes it.</summary>
internal sealed record Deliver(InventoryItem Slot, CombinableItem Taker) : BotTask(Taker.SceneObject);

internal sealed record ReadLetter(Letter Letter) : BotTask(Letter.SceneObject);

/// <summary>Take a stick of incense standing in the house back into the stock.</summary>
internal sealed record TakeIncense(SceneObject Stick) : BotTask(Stick);
