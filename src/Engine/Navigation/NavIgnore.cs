using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Navigation;

/// <summary>
/// Leaves the box colliders of this object and of its children out of the walkable area: doors that open,
/// things that are carried or knocked over, anything that moves after the scene is built.
/// </summary>
public sealed class NavIgnore : Component
{
}
