using NightSeal.Engine.Scene;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// The game never stands still for ten minutes on end. The monkey presses whatever a screen offers, so a
/// pause, letter, hiding place, capture, game-over screen or ad it cannot leave in that time is one a
/// player would be stuck in.
/// </summary>
public sealed class StandstillCheck(World world, int longestFrames = StandstillCheck.TenMinutes) : IFrameCheck
{
    public const int TenMinutes = 10 * 60 * 60;

    private int _still;

    public string? Problem()
    {
        _still = world.Time.DeltaTime > 0 ? 0 : _still + 1;
        return _still > longestFrames ? $"the game has stood still for {_still} frames, with no way on found" : null;
    }
}
