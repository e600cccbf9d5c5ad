namespace NightSeal.Engine.Ads;

/// <summary>What the network said about one request it answered.</summary>
public sealed record AdResponseInfo(string ResponseId, string AdUnitId, string Source, int LatencyMilliseconds)
{
    public override string ToString() => $"response {ResponseId} for {AdUnitId} from {Source} in {LatencyMilliseconds} ms";
}
