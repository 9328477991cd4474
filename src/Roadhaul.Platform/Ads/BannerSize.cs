using System.Numerics;

namespace Roadhaul.Platform.Ads;

/// <summary>The banner sizes the ad service knows.</summary>
public enum BannerSize
{
    /// <summary>The standard slim banner, 320×50 design pixels.</summary>
    Standard,

    /// <summary>A taller banner, 320×100 design pixels.</summary>
    Large,
}

/// <summary>Design sizes of the banner sizes, in UI reference pixels (scaled with the rest of the UI).</summary>
public static class BannerSizes
{
    public static Vector2 DesignSize(BannerSize size) => size switch
    {
        BannerSize.Large => new Vector2(320, 100),
        _ => new Vector2(320, 50),
    };
}
