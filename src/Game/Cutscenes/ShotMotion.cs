using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Cutscenes;

/// <summary>
/// Moves its object in a straight line while one shot of a cutscene plays: at the start before that
/// shot, at the end after it. A figure walks out of a door, a demon sinks through the floor.
/// </summary>
public sealed class ShotMotion : Component
{
    public CutscenePlayer player = null!;
    public int shot;
    public Vector3 from;
    public Vector3 to;

    protected override void Update()
    {
        var progress = player.CurrentShot < shot ? 0f : player.CurrentShot > shot ? 1f : player.ShotProgress;
        Transform.LocalPosition = Vector3.Lerp(from, to, progress);
    }
}
