namespace Farmstead.Packages.Ads;

/// <summary>A banner's size in reference units of the 1280x720 screen design.</summary>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>The standard banner.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    public static AdSize LargeBanner { get; } = new(320, 100);

    /// <summary>As wide as the screen.</summary>
    public static AdSize SmartBanner { get; } = new(0, 50);
}
