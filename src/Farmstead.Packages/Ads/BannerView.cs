using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// A banner of the first network, served as a small house banner at its screen position. It shows
/// once loaded until hidden or destroyed. Events are raised on the network's bridge thread.
/// </summary>
public sealed class BannerView
{
    private readonly HouseAdSlot _slot;
    private HouseBannerView? _view;
    private bool _hidden;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? "";
        Size = size ?? AdSize.Banner;
        Position = position;
        _slot = new HouseAdSlot(FirstNetwork.CallingWorld(), "first network banner");
    }

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>Whether the banner is on screen.</summary>
    public bool IsVisible => _view is not null && _view.IsVisible;

    /// <summary>Starts a load; safe from any thread, like the banner's other calls (off the main thread they run at the next frame).</summary>
    public void LoadAd(AdRequest request) => FirstNetwork.OnMainThread(_slot.World, LoadNow);

    public void Show() => FirstNetwork.OnMainThread(_slot.World, () =>
    {
        _hidden = false;
        _view?.SetVisible(true);
    });

    public void Hide() => FirstNetwork.OnMainThread(_slot.World, () =>
    {
        _hidden = true;
        _view?.SetVisible(false);
    });

    public void Destroy() => FirstNetwork.OnMainThread(_slot.World, () =>
    {
        _slot.Destroy();
        _view?.Dispose();
        _view = null;
    });

    private void LoadNow() =>
        _slot.Load(
            () =>
            {
                _view ??= new HouseBannerView(Size, Position, Click);
                _view.SetVisible(!_hidden);
                Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
            },
            message => Raise(() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message))));

    /// <summary>The player taps the banner: it opens and, a house ad having nowhere to go, closes again.</summary>
    public void Click()
    {
        if (!IsVisible)
        {
            return;
        }

        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>The player follows the banner out of the game (tests only: a house banner has nowhere to go).</summary>
    public void LeaveApplication()
    {
        if (IsVisible)
        {
            Raise(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
        }
    }

    private void Raise(Action raise) => FirstNetwork.Raise(_slot.World, raise);
}
