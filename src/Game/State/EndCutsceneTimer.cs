namespace NightSeal.Game.State;

/// <summary>The ending scenes' clock: carries on from the finished game's time to beat.</summary>
public sealed class EndCutsceneTimer : Timer
{
    protected override void Start() => currentTime = GameStatus.Instance?.timeToBeatInNumber ?? 0;
}
