using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// The house ad on screen now: a full-screen card over the game, with a close button that appears
/// after <see cref="CloseAfterSeconds"/>, and for a video a countdown of <see cref="VideoSeconds"/>.
/// All times are real time, so an ad runs the same over a paused game. The player closes it with
/// its button; tests and the pilot call <see cref="Close"/>.
/// </summary>
public sealed class HouseAdScreen
{
    private readonly Action? _onWatched;
    private readonly Action<bool> _onClosed;

    internal HouseAdScreen(HouseAdKind kind, string network, HouseAdCard card, AdSimulationSettings settings, Action? onWatched, Action<bool> onClosed)
    {
        Kind = kind;
        Network = network;
        Card = card;
        Title = card.Title;
        Body = card.Body;
        VideoSeconds = kind == HouseAdKind.Interstitial ? 0f : settings.VideoSeconds;
        CloseAfterSeconds = kind == HouseAdKind.RewardedVideo ? 0f : settings.CloseDelaySeconds;
        IsWatched = VideoSeconds <= 0f;
        _onWatched = onWatched;
        _onClosed = onClosed;
    }

    /// <summary>The ad showing in the running world, if any.</summary>
    public static HouseAdScreen? Showing => HouseAdDirector.Peek(World.Current)?.Screen is { IsOpen: true } screen ? screen : null;

    public HouseAdKind Kind { get; }

    /// <summary>"first" or "second": which network's client showed it.</summary>
    public string Network { get; }

    public string Title { get; }

    /// <summary>The card it shows: texts, and the tractor and crop of its picture.</summary>
    internal HouseAdCard Card { get; }

    public string Body { get; }

    /// <summary>Real seconds since it appeared.</summary>
    public float Elapsed { get; private set; }

    public float VideoSeconds { get; }

    public float CloseAfterSeconds { get; }

    /// <summary>The video has run to its end (always true for a still card).</summary>
    public bool IsWatched { get; private set; }

    public bool CanClose => IsOpen && Elapsed >= CloseAfterSeconds;

    public bool IsOpen { get; private set; } = true;

    /// <summary>Real seconds since the video ran to its end (0 until then, and for a still card).</summary>
    public float SinceWatched => IsWatched && VideoSeconds > 0f ? Math.Max(0f, Elapsed - VideoSeconds) : 0f;

    /// <summary>Seconds of video left, 0 once watched.</summary>
    public float SecondsLeft => IsWatched ? 0f : Math.Max(0f, VideoSeconds - Elapsed);

    /// <summary>Closes the ad if its close button is up; a video closed before its end is not watched.</summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }

        IsOpen = false;
        _onClosed(IsWatched);
        return true;
    }

    /// <summary>
    /// The player follows the ad out of the game. A house ad has nowhere to send the player, so only
    /// tests do this; the first network reports it as leaving the application.
    /// </summary>
    public void LeaveApplication() => LeftApplication?.Invoke();

    internal event Action? LeftApplication;

    internal void Tick(float realSeconds)
    {
        if (!IsOpen)
        {
            return;
        }

        Elapsed += realSeconds;
        if (!IsWatched && Elapsed >= VideoSeconds)
        {
            IsWatched = true;
            _onWatched?.Invoke();
        }
    }

    /// <summary>Ends the ad without a close report (its ad object was destroyed).</summary>
    internal void Abandon() => IsOpen = false;
}
