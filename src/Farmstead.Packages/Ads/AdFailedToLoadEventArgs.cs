namespace Farmstead.Packages.Ads;

/// <summary>Why a load of the first network failed.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public AdFailedToLoadEventArgs(string message) => Message = message;

    public string Message { get; }
}
