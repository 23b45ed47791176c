using Farmstead.Engine;
using Farmstead.Engine.Audio;

namespace Farmstead.Packages.Ads;

/// <summary>
/// While a house ad covers the screen the game behind it stands still and is silent, as a phone game
/// does while an ad is in front: time scale 0.000001 (the game's own pause value), master volume 0,
/// and the keyboard and mouse buttons belong to the ad. When the ad goes, time and volume come back
/// as they were before it, or as the game set them while it was up (a callback that arrived meanwhile,
/// a fade that gave the sound back), which is then what the game asked for last.
/// </summary>
internal sealed class HouseAdHold
{
    /// <summary>The game's pause value: time creeps but never stops dead.</summary>
    public const float StoppedTimeScale = 0.000001f;

    private float _timeScale = 1f;
    private float _volume = 1f;

    public bool IsHolding { get; private set; }

    public void Begin()
    {
        if (IsHolding)
        {
            return;
        }

        _timeScale = Time.timeScale;
        _volume = AudioListener.volume;
        IsHolding = true;
        Apply();
    }

    /// <summary>Once a frame while the ad is up: takes note of what the game set since, and holds again.</summary>
    public void Keep()
    {
        if (!IsHolding)
        {
            return;
        }

        if (Time.timeScale != StoppedTimeScale)
        {
            _timeScale = Time.timeScale;
        }

        if (AudioListener.volume != 0f)
        {
            _volume = AudioListener.volume;
        }

        Apply();
    }

    /// <summary>
    /// Time and sound come back at once, before anything hears of the close. The input stays with the
    /// ad until <see cref="ReleaseInput"/> at the next frame, so the key or click that closed the ad
    /// does not reach the game as well.
    /// </summary>
    public void End()
    {
        if (!IsHolding)
        {
            return;
        }

        Keep();
        IsHolding = false;
        Time.timeScale = _timeScale;
        AudioListener.volume = _volume;
    }

    public void ReleaseInput()
    {
        if (!IsHolding)
        {
            World.Current.Input.CapturedByOverlay = false;
        }
    }

    private static void Apply()
    {
        Time.timeScale = StoppedTimeScale;
        AudioListener.volume = 0f;
        World.Current.Input.CapturedByOverlay = true;
    }
}
