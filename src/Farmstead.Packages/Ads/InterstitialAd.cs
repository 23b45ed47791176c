using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// A full-screen ad of the first network, served as a house ad. Load it, wait for
/// <see cref="OnAdLoaded"/> (or <see cref="OnAdFailedToLoad"/>), then <see cref="Show"/>; one load
/// serves one show. Events are raised on the network's bridge thread, not on the frame loop.
/// </summary>
public sealed class InterstitialAd
{
    private readonly HouseAdSlot _slot;
    private HouseAdScreen? _screen;

    public InterstitialAd(string adUnitId)
    {
        AdUnitId = adUnitId ?? "";
        _slot = new HouseAdSlot(FirstNetwork.CallingWorld(), "first network interstitial");
    }

    public string AdUnitId { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>Starts a load; safe from any thread (off the main thread it starts at the next frame).</summary>
    public void LoadAd(AdRequest request) => FirstNetwork.OnMainThread(_slot.World, LoadNow);

    public bool IsLoaded() => _slot.IsLoaded;

    /// <summary>Shows the loaded ad over the game; does nothing when it is not loaded or another ad is up.</summary>
    public void Show() => FirstNetwork.OnMainThread(_slot.World, ShowNow);

    /// <summary>Frees the ad; it reports nothing more and an ad it has on screen goes away.</summary>
    public void Destroy() => FirstNetwork.OnMainThread(_slot.World, DestroyNow);

    private void LoadNow() =>
        _slot.Load(
            () => FirstNetwork.Raise(_slot.World, () => OnAdLoaded?.Invoke(this, EventArgs.Empty)),
            message => FirstNetwork.Raise(_slot.World, () => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message))));

    private void ShowNow()
    {
        if (!_slot.IsLoaded)
        {
            _slot.World.Log.Warning("Ads: interstitial shown before it was loaded");
            return;
        }

        var screen = _slot.Director.Show(HouseAdKind.Interstitial, FirstNetwork.Name, null, _ =>
            FirstNetwork.Raise(_slot.World, () => OnAdClosed?.Invoke(this, EventArgs.Empty)));
        if (screen is null)
        {
            _slot.World.Log.Warning("Ads: interstitial not shown, another ad is on screen");
            return;
        }

        _slot.Consume();
        _screen = screen;
        screen.LeftApplication += () => FirstNetwork.Raise(_slot.World, () => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
        FirstNetwork.Raise(_slot.World, () => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    private void DestroyNow()
    {
        _slot.Destroy();
        if (_screen is not null)
        {
            HouseAdDirector.Peek(_slot.World)?.Abandon(_screen);
            _screen = null;
        }
    }
}
