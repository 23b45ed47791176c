namespace Farmstead.Packages.Ads;

/// <summary>What a load asks the first network for. The game adds nothing (no keywords, targeting or test devices).</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
