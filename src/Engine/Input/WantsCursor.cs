using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Input;

/// <summary>
/// A screen the player answers by clicking (a game-over screen, a button that jumps about): while its
/// object is active the cursor is free and shown, even in play that holds it locked for mouse look.
/// </summary>
public sealed class WantsCursor : Component
{
    protected override void Update() => World.Input.WantCursor();
}
