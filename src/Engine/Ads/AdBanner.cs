using System.Drawing;

namespace NightSeal.Engine.Ads;

/// <summary>A banner slot on the screen. It shows its advertisement once a load has filled it.</summary>
public sealed class AdBanner
{
    private readonly AdNetwork _network;

    internal AdBanner(AdNetwork network, string adUnitId, BannerSize size, BannerAnchor anchor)
    {
        _network = network;
        AdUnitId = adUnitId;
        Size = size;
        Anchor = anchor;
    }

    public string AdUnitId { get; }

    public BannerSize Size { get; }

    public BannerAnchor Anchor { get; }

    /// <summary>What the banner shows; null until a load succeeds.</summary>
    public HouseAd? Creative { get; internal set; }

    public bool IsLoaded => Creative is not null;

    public bool IsRemoved { get; private set; }

    /// <summary>Why the last load brought nothing, if it did.</summary>
    public AdLoadError? LastError { get; internal set; }

    /// <summary>Where the banner sits on the screen now, in pixels.</summary>
    public RectangleF Bounds => _network.Layout.Banner(Size, Anchor);

    public void Load(AdRequest request) => _network.FillBanner(this, request);

    /// <summary>Takes the banner off the screen for good.</summary>
    public void Remove()
    {
        IsRemoved = true;
        _network.ForgetBanner(this);
    }
}
