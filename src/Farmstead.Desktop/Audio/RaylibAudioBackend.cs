using Farmstead.Engine;
using Farmstead.Engine.Audio;
using Raylib_cs;

namespace Farmstead.Desktop.Audio;

/// <summary>
/// Plays the engine's voices (<see cref="AudioState.CollectVoices"/>) through Raylib. Open it once with
/// <see cref="TryOpen"/>, call <see cref="Update"/> once per frame after the world's frame, and dispose it
/// before the window closes. Clips become 16-bit sounds once and are kept; a one-shot or a clip that
/// does not loop plays on an alias of that sound (so copies overlap), and a looping clip is streamed
/// in chunks so it wraps without a gap. The listener volume is already in each voice's volume, so the
/// device's master volume stays at 1. Without a device there is no backend and the game runs silent.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IDisposable
{
    /// <summary>Frames per streamed chunk: 93 ms at 44.1 kHz, well above a device period, so a frame hitch does not starve it.</summary>
    private const int StreamChunkFrames = 4096;

    private readonly Log _log;
    private readonly Dictionary<AudioClip, ClipSound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Voice> _voices = new();
    private readonly List<AudioVoice> _wanted = new();
    private readonly HashSet<long> _seen = new();
    private readonly List<long> _gone = new();
    private readonly HashSet<AudioClip> _failed = new(ReferenceEqualityComparer.Instance);
    private readonly short[] _chunk = new short[StreamChunkFrames * 2];
    private bool _disposed;

    private RaylibAudioBackend(Log log) => _log = log;

    /// <summary>Number of sounds playing or held now (for diagnostics and tests).</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Opens the sound device; without one, logs a single line and returns null.</summary>
    public static RaylibAudioBackend? TryOpen(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                Raylib.SetMasterVolume(1f);
                Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
                return new RaylibAudioBackend(log);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // The native library is missing or broken: the same as no device.
        }

        log.Info("No audio device: running silent");
        return null;
    }

    /// <summary>Brings the device in line with the world's voices: starts new ones, updates volume, pitch and pause, stops those that ended.</summary>
    public void Update(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_disposed)
        {
            return;
        }

        world.Audio.CollectVoices(_wanted);
        _seen.Clear();
        foreach (var wanted in _wanted)
        {
            _seen.Add(wanted.Id);
            if (_voices.TryGetValue(wanted.Id, out var voice))
            {
                if (voice.Loop == wanted.Loop)
                {
                    Refresh(voice, wanted);
                    continue;
                }

                // The source switched looping on or off mid-sound: start it again the other way.
                Release(voice);
                _voices.Remove(wanted.Id);
            }

            var started = Begin(wanted);
            if (started is not null)
            {
                _voices[wanted.Id] = started;
            }
        }

        _gone.Clear();
        foreach (var (id, voice) in _voices)
        {
            if (!_seen.Contains(id))
            {
                Release(voice);
                _gone.Add(id);
            }
        }

        foreach (var id in _gone)
        {
            _voices.Remove(id);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var voice in _voices.Values)
        {
            Release(voice);
        }

        _voices.Clear();
        foreach (var clip in _clips.Values)
        {
            if (clip.Loaded)
            {
                Raylib.UnloadSound(clip.Sound);
            }
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice? Begin(AudioVoice wanted)
    {
        var clip = ClipFor(wanted.Clip);
        if (clip is null)
        {
            return null;
        }

        var voice = new Voice(clip, wanted.Loop);
        if (wanted.Loop)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamChunkFrames);
            voice.Stream = Raylib.LoadAudioStream((uint)wanted.Clip.frequency, 16, (uint)wanted.Clip.channels);
            if (!Raylib.IsAudioStreamValid(voice.Stream))
            {
                ReportFailure(wanted.Clip, "could not open a stream");
                return null;
            }

            voice.Frame = (long)(wanted.Position * wanted.Clip.frequency);
            Feed(voice);
        }
        else
        {
            if (!clip.Loaded)
            {
                return null;
            }

            voice.Alias = Raylib.LoadSoundAlias(clip.Sound);
        }

        Refresh(voice, wanted);
        return voice;
    }

    private void Refresh(Voice voice, AudioVoice wanted)
    {
        if (voice.Volume != wanted.Volume)
        {
            voice.Volume = wanted.Volume;
            if (voice.Loop)
            {
                Raylib.SetAudioStreamVolume(voice.Stream, wanted.Volume);
            }
            else
            {
                Raylib.SetSoundVolume(voice.Alias, wanted.Volume);
            }
        }

        // Raylib ignores a pitch of 0, so a held pitch is played as a pause.
        var held = wanted.Paused || wanted.Pitch <= 0.001f;
        if (!held && voice.Pitch != wanted.Pitch)
        {
            voice.Pitch = wanted.Pitch;
            if (voice.Loop)
            {
                Raylib.SetAudioStreamPitch(voice.Stream, wanted.Pitch);
            }
            else
            {
                Raylib.SetSoundPitch(voice.Alias, wanted.Pitch);
            }
        }

        if (held)
        {
            if (voice.Started && !voice.Held)
            {
                if (voice.Loop)
                {
                    Raylib.PauseAudioStream(voice.Stream);
                }
                else
                {
                    Raylib.PauseSound(voice.Alias);
                }
            }

            voice.Held = true;
            return;
        }

        if (!voice.Started)
        {
            voice.Started = true;
            if (voice.Loop)
            {
                Raylib.PlayAudioStream(voice.Stream);
            }
            else
            {
                Raylib.PlaySound(voice.Alias);
            }
        }
        else if (voice.Held)
        {
            if (voice.Loop)
            {
                Raylib.ResumeAudioStream(voice.Stream);
            }
            else
            {
                Raylib.ResumeSound(voice.Alias);
            }
        }

        voice.Held = false;
        if (voice.Loop)
        {
            Feed(voice);
        }
    }

    /// <summary>Refills the stream's free halves with the next frames of the clip, wrapping at its end.</summary>
    private void Feed(Voice voice)
    {
        var channels = voice.Clip.Channels;
        var span = _chunk.AsSpan(0, StreamChunkFrames * channels);
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(voice.Stream); i++)
        {
            voice.Frame = Pcm16.FillLooped(voice.Clip.Pcm, channels, voice.Frame, span);
            fixed (short* data = span)
            {
                Raylib.UpdateAudioStream(voice.Stream, data, StreamChunkFrames);
            }
        }
    }

    private static void Release(Voice voice)
    {
        if (voice.Loop)
        {
            Raylib.StopAudioStream(voice.Stream);
            Raylib.UnloadAudioStream(voice.Stream);
        }
        else
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
    }

    private ClipSound? ClipFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var cached))
        {
            return cached;
        }

        if (clip.frameCount == 0 || _failed.Contains(clip))
        {
            return null;
        }

        var pcm = Pcm16.FromFloat(clip.samples);
        var result = new ClipSound(pcm, clip.channels);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.frameCount, // raylib counts frames here, whatever the name says
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            // Raylib copies (and resamples) the samples into the sound, so the array need not stay pinned.
            result.Sound = Raylib.LoadSoundFromWave(wave);
        }

        result.Loaded = Raylib.IsSoundValid(result.Sound);
        if (!result.Loaded)
        {
            ReportFailure(clip, "could not be loaded as a sound");
        }

        _clips[clip] = result;
        return result;
    }

    private void ReportFailure(AudioClip clip, string what)
    {
        if (_failed.Add(clip))
        {
            _log.Warning($"Audio clip '{clip.name}' {what}; it stays silent.");
        }
    }

    private sealed class ClipSound(short[] pcm, int channels)
    {
        public short[] Pcm { get; } = pcm;

        public int Channels { get; } = channels;

        public Sound Sound;

        public bool Loaded;
    }

    private sealed class Voice(ClipSound clip, bool loop)
    {
        public ClipSound Clip { get; } = clip;

        public bool Loop { get; } = loop;

        public Sound Alias;

        public AudioStream Stream;

        public long Frame;

        public float Volume = -1f;

        public float Pitch = -1f;

        public bool Started;

        public bool Held;
    }
}
