namespace NightSeal.Engine.Ads;

/// <summary>What the game tells the network about one ad it asks for.</summary>
public sealed class AdRequest
{
    /// <summary>Words that steer which advertisement is served.</summary>
    public HashSet<string> Keywords { get; } = new(StringComparer.OrdinalIgnoreCase);
}
