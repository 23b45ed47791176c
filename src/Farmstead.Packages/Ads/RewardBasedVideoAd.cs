using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The first network's one rewarded video, served as a house ad: a countdown the player watches.
/// Shown, it raises opening and started; at the end of the countdown, rewarded; when the player
/// closes it, closed. Closing before the end raises closed without rewarded. Every event is raised
/// on the network's bridge thread, not on the frame loop.
/// </summary>
public sealed class RewardBasedVideoAd
{
    /// <summary>What a watched video grants, as the network reports it (the game reads neither field).</summary>
    public static readonly Reward HouseReward = new("coins", 1);

    private readonly HouseAdSlot _slot;

    internal RewardBasedVideoAd(World world) => _slot = new HouseAdSlot(world, "first network rewarded video");

    /// <summary>The running game's one rewarded-video object.</summary>
    public static RewardBasedVideoAd Instance => FirstNetwork.Of(FirstNetwork.CallingWorld()).RewardedVideo;

    public event EventHandler<EventArgs>? OnAdLoaded;

    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    public event EventHandler<EventArgs>? OnAdOpening;

    public event EventHandler<EventArgs>? OnAdStarted;

    public event EventHandler<Reward>? OnAdRewarded;

    public event EventHandler<EventArgs>? OnAdClosed;

    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>The ad unit of the last load.</summary>
    public string AdUnitId { get; private set; } = "";

    /// <summary>Starts a load; safe from any thread (off the main thread it starts at the next frame).</summary>
    public void LoadAd(AdRequest request, string adUnitId) => FirstNetwork.OnMainThread(_slot.World, () => LoadNow(adUnitId));

    /// <summary>Shows the loaded video; does nothing when none is loaded or another ad is up.</summary>
    public void Show() => FirstNetwork.OnMainThread(_slot.World, ShowNow);

    private void LoadNow(string adUnitId)
    {
        AdUnitId = adUnitId ?? "";
        _slot.Load(
            () => Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty)),
            message => Raise(() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message))));
    }

    public bool IsLoaded() => _slot.IsLoaded;

    private void ShowNow()
    {
        if (!_slot.IsLoaded)
        {
            _slot.World.Log.Warning("Ads: rewarded video shown before it was loaded");
            return;
        }

        var screen = _slot.Director.Show(
            HouseAdKind.RewardedVideo,
            FirstNetwork.Name,
            () => Raise(() => OnAdRewarded?.Invoke(this, HouseReward)),
            _ => Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty)));
        if (screen is null)
        {
            _slot.World.Log.Warning("Ads: rewarded video not shown, another ad is on screen");
            return;
        }

        _slot.Consume();
        screen.LeftApplication += () => Raise(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
        Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        Raise(() => OnAdStarted?.Invoke(this, EventArgs.Empty));
    }

    private void Raise(Action raise) => FirstNetwork.Raise(_slot.World, raise);
}
