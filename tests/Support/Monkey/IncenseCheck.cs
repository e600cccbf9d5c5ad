using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Monkey;

/// <summary>The player's incense never counts below zero.</summary>
public sealed class IncenseCheck(IncenseManager incense) : IFrameCheck
{
    public string? Problem() => incense.quantityAvailable < 0 ? $"the incense count is {incense.quantityAvailable}" : null;
}
