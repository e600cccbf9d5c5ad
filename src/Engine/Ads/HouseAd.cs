namespace NightSeal.Engine.Ads;

/// <summary>
/// One advertisement the local network can serve: texts for the host to draw and the keywords that
/// make a request pick it.
/// </summary>
public sealed record HouseAd(string Headline, string Body, string CallToAction, IReadOnlyList<string> Keywords)
{
    /// <summary>Served when nothing better was given to the network.</summary>
    public static HouseAd Placeholder { get; } = new("Advertise here", "A local advertisement.", "Learn more", []);
}
