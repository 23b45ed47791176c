/*
 * Drives an interstitial and a rewarded video from two button methods and keeps a short on-screen
 * history of what happened. Start creates or fetches the ads and subscribes the handlers; until
 * then the button methods return at once. A press shows an ad that is already loaded, or sets a
 * flag and starts a load. The loaded handler later uses up that flag to show the ad. Handlers go
 * through Arrived, which moves their work to the main thread, where the flags and the event list
 * are changed without locks.
 */
using System.Globalization;
using Farmstead.Engine;
using Farmstead.Packages.Ads;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// The drive demo's two ad buttons: each loads the first network's house ad and shows it as soon as it
/// has loaded. The network raises its events on its own bridge thread, so every handler only posts
/// to the main-thread queue captured at start; the log line and the on-screen list are written there,
/// with a note of which thread the event really came on.
/// </summary>
internal sealed class DriveAdTester : Component
{
    /// <summary>
    /// Upper limit on the history kept in _events; Note drops the oldest entries beyond it.
    /// </summary>
    private const int Lines = 7;

    private readonly Queue<string> _events = new();
    private MainThreadQueue? _main;
    private InterstitialAd? _interstitial;
    private RewardBasedVideoAd? _video;
    /// <summary>
    /// True from a press that starts a load until that load succeeds or fails. It separates a load
    /// the player asked for from a loaded event that should only be listed.
    /// </summary>
    private bool _showInterstitial;
    private bool _showVideo;

    public Farmstead.Engine.UI.Text? eventList;

    public void ShowInterstitial()
    {
        if (_interstitial is null)
        {
            return;
        }

        if (_interstitial.IsLoaded())
        {
            Note("interstitial: show");
            _interstitial.Show();
            return;
        }

        // Set before LoadAd, so the request is already on record whenever the loaded event gets
        // handled.
        _showInterstitial = true;
        Note("interstitial: load");
        _interstitial.LoadAd(new AdRequest.Builder().Build());
    }

    public void ShowRewardedVideo()
    {
        if (_video is null)
        {
            return;
        }

        if (_video.IsLoaded())
        {
            Note("rewarded video: show");
            _video.Show();
            return;
        }

        // The same one-shot request as for the interstitial, with its own flag, so that loading
        // one ad never triggers showing the other.
        _showVideo = true;
        Note("rewarded video: load");
        _video.LoadAd(new AdRequest.Builder().Build(), AdIdentifiers.Current.RewardedVideoUnitId);
    }

    protected internal override void Start()
    {
        // Captured before any handler is subscribed, because Arrived drops events while _main is
        // null.
        _main = World.Current.MainThread;
        var ids = AdIdentifiers.Current;
        MobileAds.Initialize(ids.AppId);

        _interstitial = new InterstitialAd(ids.InterstitialUnitId);
        _interstitial.OnAdLoaded += InterstitialLoaded;
        _interstitial.OnAdFailedToLoad += InterstitialFailed;
        _interstitial.OnAdOpening += InterstitialOpening;
        _interstitial.OnAdClosed += InterstitialClosed;
        _interstitial.OnAdLeavingApplication += InterstitialLeaving;

        // Unlike the interstitial, which this component constructs and owns, this is a shared
        // instance. Each handler added here therefore needs a matching removal in OnDestroy.
        _video = RewardBasedVideoAd.Instance;
        _video.OnAdLoaded += VideoLoaded;
        _video.OnAdFailedToLoad += VideoFailed;
        _video.OnAdOpening += VideoOpening;
        _video.OnAdStarted += VideoStarted;
        _video.OnAdRewarded += VideoRewarded;
        _video.OnAdClosed += VideoClosed;
        _video.OnAdLeavingApplication += VideoLeaving;
        Note("ads ready: press a button");
    }

    protected internal override void OnDestroy()
    {
        // The rewarded video lives for the whole run; a reloaded scene must not leave handlers on it.
        if (_video is not null)
        {
            // Removal works because a delegate made from the same method on the same object
            // compares equal to the one added in Start. Actions already posted are not cancelled
            // by this; the IsAlive check in Arrived stops those.
            _video.OnAdLoaded -= VideoLoaded;
            _video.OnAdFailedToLoad -= VideoFailed;
            _video.OnAdOpening -= VideoOpening;
            _video.OnAdStarted -= VideoStarted;
            _video.OnAdRewarded -= VideoRewarded;
            _video.OnAdClosed -= VideoClosed;
            _video.OnAdLeavingApplication -= VideoLeaving;
        }

        _interstitial?.Destroy();
    }

    private void InterstitialLoaded(object? sender, EventArgs e) => Arrived("interstitial: loaded", () =>
    {
        // Runs on the main thread after the event has been noted. Clearing the flag before Show
        // makes one press lead to one showing, even if another loaded event follows.
        if (_showInterstitial)
        {
            _showInterstitial = false;
            _interstitial!.Show();
        }
    });

    private void InterstitialFailed(object? sender, AdFailedToLoadEventArgs e)
    {
        // The message is read on the raising thread, so the posted action carries a finished
        // string and not the event arguments. Clearing the flag afterwards keeps a later,
        // unrequested load from popping up an ad.
        var message = e.Message;
        Arrived("interstitial: failed to load (" + message + ")", () => _showInterstitial = false);
    }

    private void InterstitialOpening(object? sender, EventArgs e) => Arrived("interstitial: opening");

    private void InterstitialClosed(object? sender, EventArgs e) => Arrived("interstitial: closed");

    private void InterstitialLeaving(object? sender, EventArgs e) => Arrived("interstitial: leaving the game");

    private void VideoLoaded(object? sender, EventArgs e) => Arrived("rewarded video: loaded", () =>
    {
        if (_showVideo)
        {
            _showVideo = false;
            _video!.Show();
        }
    });

    private void VideoFailed(object? sender, AdFailedToLoadEventArgs e)
    {
        var message = e.Message;
        Arrived("rewarded video: failed to load (" + message + ")", () => _showVideo = false);
    }

    private void VideoOpening(object? sender, EventArgs e) => Arrived("rewarded video: opening");

    private void VideoStarted(object? sender, EventArgs e) => Arrived("rewarded video: started");

    private void VideoRewarded(object? sender, Reward e)
    {
        // Formatted before posting, and with the invariant culture so the amount reads the same
        // under any system locale.
        var what = string.Create(CultureInfo.InvariantCulture, $"{e.Amount} {e.Type}");
        Arrived("rewarded video: rewarded " + what);
    }

    private void VideoClosed(object? sender, EventArgs e) => Arrived("rewarded video: closed");

    private void VideoLeaving(object? sender, EventArgs e) => Arrived("rewarded video: leaving the game");

    /// <summary>Runs on whatever thread raised the event: only reads the thread and posts the rest.</summary>
    private void Arrived(string what, Action? then = null)
    {
        var main = _main;
        if (main is null)
        {
            return;
        }

        // Must be worked out before Post: inside the posted action the answer would describe the
        // queue's thread and not the one that raised the event.
        var where = main.IsMainThread ? "main thread" : "worker thread";
        main.Post(() =>
        {
            // The scene may be torn down between the event and the moment the queue runs this, so
            // a destroyed component neither writes to the list nor shows an ad.
            if (!this.IsAlive())
            {
                return;
            }

            Note($"{what} [{where}]");
            then?.Invoke();
        });
    }

    /// <summary>
    /// Writes the full history to the log but only the newest entries to the screen. The queue has
    /// no lock, so call this on the main thread; ad handlers reach it through Arrived.
    /// </summary>
    private void Note(string line)
    {
        Debug.Log("Drive ads: " + line);
        var stamp = Time.realtimeSinceStartup.ToString("0.0", CultureInfo.InvariantCulture);
        _events.Enqueue($"{stamp}s  {line}");
        // With seven lines kept, an eighth entry removes the first, and the rest stay in order
        // from oldest to newest.
        while (_events.Count > Lines)
        {
            _events.Dequeue();
        }

        if (eventList is not null)
        {
            eventList.text = string.Join("\n", _events);
        }
    }
}
