namespace NightSeal.Engine.Ads;

public enum AdErrorCode
{
    NetworkUnreachable = 1,
    NoFill = 2,
    AlreadyShown = 3,
    Discarded = 4,
    AnotherAdOnScreen = 5,
}

/// <summary>Why the network could not do what was asked.</summary>
public record AdError(AdErrorCode Code, string Message)
{
    public override string ToString() => $"{Code} ({(int)Code}): {Message}";
}

/// <summary>Why a load brought no ad; the response is there when the request reached the network.</summary>
public sealed record AdLoadError(AdErrorCode Code, string Message, AdResponseInfo? Response) : AdError(Code, Message)
{
    public override string ToString() => Response is null ? base.ToString() : $"{base.ToString()} [{Response}]";
}
