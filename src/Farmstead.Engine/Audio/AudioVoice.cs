namespace Farmstead.Engine.Audio;

/// <summary>
/// One sound a host should be playing now: the main clip of a source or one of its one-shots.
/// <paramref name="Id"/> is the same for the whole life of one playback and new for every Play or
/// one-shot, so a host can tell a continuing sound from a fresh start. <paramref name="Position"/> is in
/// seconds into the clip; <paramref name="Volume"/> already includes the listener volume and mute.
/// </summary>
public readonly record struct AudioVoice(long Id, AudioClip Clip, float Position, float Volume, float Pitch, bool Loop, bool Paused);
