using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Monkey;

/// <summary>The player never leaves the house's walls or the garden's fence, and never falls under a floor.</summary>
public sealed class PlayerBoundsCheck(SceneObject player) : IFrameCheck
{
    public string? Problem() => HouseBounds.Outside(player.Transform.Position) is { } where ? "the player left the house: " + where : null;
}
