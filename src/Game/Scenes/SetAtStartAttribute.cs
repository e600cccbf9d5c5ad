namespace NightSeal.Game.Scenes;

/// <summary>
/// A public field the component fills in itself when its object starts (a component it finds), not
/// one the scene sets: before the start, as on an enemy that waits inactive, it is rightly empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SetAtStartAttribute : Attribute;
