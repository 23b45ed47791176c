using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// Stopping and restarting a level's time. A stopped level runs at a time scale of 0.000001, never 0,
/// so game time creeps on and nothing that divides by the frame time breaks; it is also silent.
/// </summary>
public static class LevelPause
{
    /// <summary>The time scale of a stopped level.</summary>
    public const float StoppedTimeScale = 0.000001f;

    /// <summary>Time scale 0.000001 and master volume 0.</summary>
    public static void StopTime()
    {
        Time.timeScale = StoppedTimeScale;
        AudioListener.volume = 0f;
    }

    /// <summary>Time scale 1 and the master volume from the sound setting (unchanged for an odd value).</summary>
    public static void RunTime()
    {
        Time.timeScale = 1f;
        SavedProgress.RestoreSound();
    }
}
