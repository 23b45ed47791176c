namespace Farmstead.Engine.Audio;

/// <summary>
/// The ear of the scene. The component itself is a marker a scene puts on its camera; the static
/// members are the running world's master volume and pause (kept in <see cref="World.Audio"/>, so they
/// reset with a new world).
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume in [0, 1], clamped.</summary>
    public static float volume
    {
        get => World.Current.Audio.volume;
        set => World.Current.Audio.volume = value;
    }

    /// <summary>True holds every sound where it is.</summary>
    public static bool pause
    {
        get => World.Current.Audio.pause;
        set => World.Current.Audio.pause = value;
    }
}
