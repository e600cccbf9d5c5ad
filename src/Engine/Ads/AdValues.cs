namespace NightSeal.Engine.Ads;

/// <summary>What an impression earned, in millionths of the currency unit.</summary>
public readonly record struct AdPayment(long ValueMicros, string CurrencyCode);

/// <summary>What a rewarded ad gives for being watched to the end.</summary>
public readonly record struct AdReward(string Type, int Amount);

/// <summary>The answer to an ad load: the ad, or why there is none.</summary>
public readonly record struct AdFetch<TAd>(TAd? Ad, AdLoadError? Error)
    where TAd : FullScreenAd;

/// <summary>The answer to the network's initialisation.</summary>
public readonly record struct AdNetworkStatus(bool Reachable);
