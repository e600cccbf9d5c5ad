namespace NightSeal.Game.Frontend;

/// <summary>One hint of the tips menu, in the device language, and whether it is readable from the start.</summary>
public sealed record Tip(string tipText, bool showTip);
