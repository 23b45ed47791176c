namespace Farmstead.Packages.Ads;

/// <summary>Options of a second-network show: the callback that gets its result on the frame loop.</summary>
public sealed class ShowOptions
{
    public Action<ShowResult>? resultCallback { get; set; }
}
