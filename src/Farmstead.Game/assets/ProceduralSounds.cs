namespace Farmstead.Game.Assets;

/// <summary>
/// Every sound effect and the music, synthesised at 22.05 kHz mono and peaking at about 0.8.
/// Loops (<see cref="PcmSound.Loop"/>) repeat without a click at the seam.
/// </summary>
public static class ProceduralSounds
{
    // Each sound's length, declared so a clip knows it before its samples are made.
    public const double ButtonClickSeconds = 0.09;
    public const double CountdownTickSeconds = 0.12;
    public const double CoinChimeSeconds = 0.7;
    public const double LevelCompleteSeconds = 2.2;
    public const double LevelFailedSeconds = 2.0;
    public const double EngineIdleSeconds = 2.0;
    public const double EngineStartSeconds = 1.3;
    public const double HorseHoovesSeconds = 2.0;
    public const double HorseNeighSeconds = 1.3;
    public const double WaterPourSeconds = 2.0;
    public const double CropCuttingSeconds = 2.0;
    public const double BackgroundMusicSeconds = FolkTune.LengthSeconds;

    /// <summary>A soft, short "tock" for UI buttons (about 0.09 s).</summary>
    public static PcmSound ButtonClick()
    {
        var s = new float[Synth.Samples(ButtonClickSeconds)];
        var air = new Svf(3200, 1.2);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            double f = 760 + (700 * Math.Exp(-t / 0.012));
            phase += f / Synth.Rate;
            float tone = Synth.Sin(phase) * (float)Math.Exp(-t / 0.02);
            float body = Synth.Sin(430 * t) * (float)Math.Exp(-t / 0.03) * 0.35f;
            float click = air.BandPass(Synth.Noise(i, 11)) * (float)Math.Exp(-t / 0.004) * 0.6f;
            s[i] = tone + body + click;
        }

        return OneShot(s, fadeOut: 0.01, peak: 0.7f);
    }

    /// <summary>A woodblock tick for countdowns (about 0.12 s).</summary>
    public static PcmSound CountdownTick()
    {
        var s = new float[Synth.Samples(CountdownTickSeconds)];
        var wood = new Svf(1250, 14);
        var bright = new Svf(3300, 10);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            float strike = i < 24 ? Synth.Noise(i, 21) * (1f - (i / 24f)) : 0f;
            if (i == 0)
            {
                strike += 1f;
            }

            float ring = (wood.BandPass(strike) * 1.0f) + (bright.BandPass(strike) * 0.35f * (float)Math.Exp(-t / 0.01));
            s[i] = ring + (Synth.Sin(1250 * t) * 0.25f * (float)Math.Exp(-t / 0.025));
        }

        return OneShot(s, fadeOut: 0.02);
    }

    /// <summary>A bright two-note coin pickup chime (about 0.7 s).</summary>
    public static PcmSound CoinChime()
    {
        var s = new float[Synth.Samples(CoinChimeSeconds)];
        float[] bell = [1f, 0f, 0.28f, 0f, 0.12f, 0f, 0.05f];
        float[] first = Synth.Tone(Synth.MidiToHz(83), 0.09, bell, attack: 0.002, release: 0.02);
        float[] second = Synth.Tone(Synth.MidiToHz(88), 0.6, bell, attack: 0.002, release: 0.05, decay: 0.2, damping: 0.5);
        float[] sparkle = Synth.Tone(Synth.MidiToHz(100), 0.35, [1f], attack: 0.002, release: 0.05, decay: 0.08);
        Synth.Add(s, 0, first, 0.8f, wrap: false);
        Synth.Add(s, Synth.Samples(0.085), second, 1f, wrap: false);
        Synth.Add(s, Synth.Samples(0.1), sparkle, 0.18f, wrap: false);
        return OneShot(s, fadeOut: 0.02);
    }

    /// <summary>A major-arpeggio fanfare ending on a held chord (about 2.2 s).</summary>
    public static PcmSound LevelComplete()
    {
        var s = new float[Synth.Samples(LevelCompleteSeconds)];
        float[] brass = [1f, 0.7f, 0.5f, 0.36f, 0.25f, 0.17f, 0.11f, 0.07f];
        int[] arpeggio = [72, 76, 79, 84];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            float[] note = Synth.Tone(Synth.MidiToHz(arpeggio[i]), 0.2, brass, attack: 0.012, release: 0.06, decay: 0.5, damping: 0.25);
            Synth.Add(s, Synth.Samples(i * 0.12), note, 0.55f, wrap: false);
        }

        // The held "ta-daa": the full chord with a slow vibrato, over a low root.
        double chordAt = 0.55;
        foreach (int n in (ReadOnlySpan<int>)[72, 76, 79, 84])
        {
            float[] note = Synth.Tone(Synth.MidiToHz(n), 1.6, brass, attack: 0.02, release: 0.6, decay: 1.6, damping: 0.3, vibratoRate: 5.5, vibratoDepth: 0.004, vibratoDelay: 0.25);
            Synth.Add(s, Synth.Samples(chordAt), note, 0.32f, wrap: false);
        }

        float[] bass = Synth.Tone(Synth.MidiToHz(48), 1.5, [1f, 0.5f, 0.25f], attack: 0.01, release: 0.5, decay: 0.8);
        Synth.Add(s, Synth.Samples(chordAt), bass, 0.45f, wrap: false);
        Synth.Add(s, Synth.Samples(chordAt), Drum(90, 0.35), 0.6f, wrap: false);

        // Sparkles over the held chord.
        int[] sparkles = [96, 100, 103, 108, 103, 100];
        for (int i = 0; i < sparkles.Length; i++)
        {
            float[] ding = Synth.Tone(Synth.MidiToHz(sparkles[i]), 0.3, [1f, 0f, 0.2f], attack: 0.002, release: 0.05, decay: 0.09);
            Synth.Add(s, Synth.Samples(chordAt + 0.1 + (i * 0.09)), ding, 0.12f, wrap: false);
        }

        return OneShot(s, fadeOut: 0.05);
    }

    /// <summary>A descending "wah-wah-wah-waaah" for a failed level (about 2 s).</summary>
    public static PcmSound LevelFailed()
    {
        var s = new float[Synth.Samples(LevelFailedSeconds)];
        int[] notes = [67, 66, 65, 64];
        double at = 0;
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            double length = last ? 1.0 : 0.34;
            float[] note = MutedHorn(Synth.MidiToHz(notes[i]) / 2, length, last);
            Synth.Add(s, Synth.Samples(at), note, 1f, wrap: false);
            at += 0.36;
        }

        return OneShot(s, fadeOut: 0.05);
    }

    /// <summary>The tractor's diesel ticking over: a low, even rumble that loops (2 s).</summary>
    public static PcmSound EngineIdle()
    {
        int n = Synth.Samples(EngineIdleSeconds);
        const int firings = 54; // 27 per second: a four-cylinder four-stroke at about 800 rpm
        var times = new double[firings];
        var gains = new float[firings];
        for (int f = 0; f < firings; f++)
        {
            times[f] = f * EngineIdleSeconds / firings;
            gains[f] = 1f;
        }

        var excitation = new float[n];
        EngineVoice.AddFirings(excitation, times, gains, wrap: true);
        float[] s = Synth.FilterPeriodic(excitation, EngineVoice.BodyFilter());
        Synth.RemoveDc(s);
        Synth.Normalize(s);
        return new PcmSound(Synth.Rate, s, loop: true);
    }

    /// <summary>The starter motor cranking, then the engine catching, revving and settling to idle (about 1.3 s).</summary>
    public static PcmSound EngineStart()
    {
        const double length = EngineStartSeconds;
        const double catchAt = 0.5;
        int n = Synth.Samples(length);
        var s = new float[n];

        // Starter: a geared whine that rises as it spins up, pulsing with each compression.
        var gear = new Svf(900, 2);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Synth.Rate;
            if (t > catchAt + 0.15)
            {
                break;
            }

            double f = 110 + (90 * Math.Min(1.0, t / 0.35));
            phase += f / Synth.Rate;
            double crank = 0.55 + (0.45 * Math.Pow(Math.Abs(Math.Sin(Math.PI * 7.0 * t)), 3));
            double env = Math.Min(1.0, t / 0.03) * (t > catchAt ? Math.Max(0.0, 1.0 - ((t - catchAt) / 0.15)) : 1.0);
            float whine = (Synth.Sin(phase) * 0.6f) + (Synth.Sin(phase * 2) * 0.3f) + (Synth.Sin(phase * 3) * 0.2f);
            float grind = gear.BandPass(Synth.Noise(i, 31)) * 0.8f;
            s[i] = (float)((whine + grind) * crank * env * 0.35);
        }

        // Firing: sparse at first, flaring to a quick rev, then settling to the idle rate.
        var times = new List<double>();
        var gains = new List<float>();
        double time = catchAt;
        while (time < length)
        {
            double since = time - catchAt;
            double rate = since < 0.25 ? 10 + (150 * since) : since < 0.45 ? 48 : 48 - (21 * Math.Min(1.0, (since - 0.45) / 0.3));
            float gain = (float)(since < 0.25 ? 0.6 + (1.6 * since) : since < 0.5 ? 1.1 : 1.0);
            times.Add(time);
            gains.Add(gain);
            time += 1.0 / rate;
        }

        var excitation = new float[n];
        EngineVoice.AddFirings(excitation, times, gains, wrap: false);
        Func<float, float> body = EngineVoice.BodyFilter();
        for (int i = 0; i < n; i++)
        {
            s[i] += body(excitation[i]) * 0.9f;
        }

        return OneShot(s, fadeOut: 0.08);
    }

    /// <summary>A horse trotting on a farm track: paired clip-clops, looping (2 s, 6 beats).</summary>
    public static PcmSound HorseHooves()
    {
        int n = Synth.Samples(HorseHoovesSeconds);
        var s = new float[n];
        const int beats = 6;
        for (int b = 0; b < beats; b++)
        {
            double at = b * HorseHoovesSeconds / beats;
            // A trot lands diagonal pairs of hooves almost together: a quick double knock.
            bool clip = b % 2 == 0;
            double pitch = clip ? 1.0 : 0.82;
            Synth.Add(s, Synth.Samples(at), Hoof(pitch, (uint)(b * 2)), 1f, wrap: true);
            Synth.Add(s, Synth.Samples(at + 0.028 + (0.008 * Noise.Hash01(b, 1, 41))), Hoof(pitch * 1.06, (uint)((b * 2) + 1)), 0.6f, wrap: true);
        }

        Synth.Normalize(s);
        return new PcmSound(Synth.Rate, s, loop: true);
    }

    /// <summary>A short, bright whinny that trills downwards and ends in a snort (about 1.3 s).</summary>
    public static PcmSound HorseNeigh()
    {
        const double length = HorseNeighSeconds;
        int n = Synth.Samples(length);
        var s = new float[n];
        var f1 = new Svf(950, 4);
        var f2 = new Svf(1750, 5);
        var f3 = new Svf(2900, 6);
        var breathFilter = new Svf(1500, 1.2);
        var snortFilter = new Svf(500, 1.5);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Synth.Rate;
            double f0;
            double trill = 0;
            if (t < 0.12)
            {
                f0 = 480 + (470 * (t / 0.12));
            }
            else if (t < 0.95)
            {
                double u = (t - 0.12) / 0.83;
                f0 = 950 - (520 * u);
                trill = (0.05 + (0.1 * u)) * Math.Sin(2 * Math.PI * 12 * (t - 0.12));
            }
            else
            {
                f0 = 430 - (150 * ((t - 0.95) / 0.35));
            }

            f0 *= 1 + trill;
            phase += f0 / Synth.Rate;
            float voice = 0f;
            for (int k = 1; k <= 12; k++)
            {
                voice += Synth.Sin(phase * k) * Synth.BandLimit(f0 * k) / k;
            }

            double amp = Math.Min(1.0, t / 0.05) * (t < 0.95 ? 1.0 - (0.35 * (t / 0.95)) : Math.Max(0.0, 0.65 * (1.0 - ((t - 0.95) / 0.2))));
            // The voice shakes in loudness with the trill, which is what makes it a whinny.
            amp *= 1 + (trill * 3);
            float v = voice * (float)amp;
            float shaped = (f1.BandPass(v) * 1.0f) + (f2.BandPass(v) * 0.7f) + (f3.BandPass(v) * 0.35f) + (v * 0.15f);
            float breath = breathFilter.BandPass(Synth.Noise(i, 51)) * (float)(0.12 * Math.Min(1.0, t / 0.05));
            double snortEnv = t > 0.98 ? Math.Sin(Math.PI * Math.Min(1.0, (t - 0.98) / 0.3)) : 0;
            float snort = snortFilter.BandPass(Synth.Noise(i, 52)) * (float)(snortEnv * 0.9);
            s[i] = shaped + breath + snort;
        }

        return OneShot(s, fadeOut: 0.05);
    }

    /// <summary>Water pouring into a trough: a rushing stream with bubbles, looping (2 s).</summary>
    public static PcmSound WaterPour()
    {
        int n = Synth.Samples(WaterPourSeconds);
        var noise = new float[n];
        for (int i = 0; i < n; i++)
        {
            // The stream surges gently; the surge is periodic over the loop.
            float surge = 0.75f + (0.25f * Noise.Value1(i * 10f / n, 10, 61));
            noise[i] = Synth.Noise(i, 62, n) * surge;
        }

        var rush = new Svf(900, 0.8);
        var hiss = new Svf(4200, 0.9);
        var low = new Svf(2600, 0.7);
        float[] s = Synth.FilterPeriodic(noise, x => low.LowPass((rush.BandPass(x) * 0.9f) + (hiss.BandPass(x) * 0.25f)));

        var seq = new SeededSequence(63);
        for (int b = 0; b < 70; b++)
        {
            double at = seq.Range(0, 2f);
            double f = seq.Range(380, 1500);
            double life = seq.Range(0.015f, 0.045f);
            var bubble = new float[Synth.Samples(life * 4)];
            double phase = 0;
            for (int i = 0; i < bubble.Length; i++)
            {
                double t = i / (double)Synth.Rate;
                // A bubble's note rises as it reaches the surface.
                phase += f * (1 + (t / life * 0.6)) / Synth.Rate;
                bubble[i] = Synth.Sin(phase) * (float)(Math.Exp(-t / life) * Math.Min(1.0, t / 0.002));
            }

            Synth.Add(s, Synth.Samples(at), bubble, seq.Range(0.04f, 0.12f), wrap: true);
        }

        Synth.RemoveDc(s);
        Synth.Normalize(s);
        return new PcmSound(Synth.Rate, s, loop: true);
    }

    /// <summary>The harvester's header at work: knife clatter, reel swish and crop rustle over a hum, looping (2 s).</summary>
    public static PcmSound CropCutting()
    {
        int n = Synth.Samples(CropCuttingSeconds);
        var knife = new float[n];
        const int chops = 36; // 18 knife strokes a second
        for (int c = 0; c < chops; c++)
        {
            var chop = new float[Synth.Samples(0.02)];
            for (int i = 0; i < chop.Length; i++)
            {
                chop[i] = Synth.Noise(i + (c * 131), 71) * MathF.Exp(-i / (float)Synth.Samples(0.004));
            }

            Synth.Add(knife, Synth.Samples(c * 2.0 / chops), chop, c % 2 == 0 ? 1f : 0.7f, wrap: true);
        }

        var source = new float[n];
        var rustleSource = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Synth.Rate;
            double reel = Math.Pow(0.5 + (0.5 * Math.Sin(2 * Math.PI * 4 * t)), 2);
            source[i] = Synth.Noise(i, 72, n) * (float)reel;
            rustleSource[i] = Synth.Noise(i, 73, n) * (0.6f + (0.4f * Noise.Value1(i * 16f / n, 16, 74)));
        }

        var clatter = new Svf(2600, 3);
        var swish = new Svf(750, 1.1);
        var rustle = new Svf(5200, 1.0);
        float[] k = Synth.FilterPeriodic(knife, clatter.BandPass);
        float[] w = Synth.FilterPeriodic(source, swish.BandPass);
        float[] r = Synth.FilterPeriodic(rustleSource, rustle.BandPass);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Synth.Rate;
            // 75 Hz and its partials fit a whole number of cycles in the loop, so the hum joins up.
            float hum = (Synth.Sin(75 * t) * 0.5f) + (Synth.Sin(150 * t) * 0.25f) + (Synth.Sin(225 * t) * 0.1f);
            s[i] = (k[i] * 0.8f) + (w[i] * 0.9f) + (r[i] * 0.35f) + (hum * 0.12f);
        }

        Synth.RemoveDc(s);
        Synth.Normalize(s);
        return new PcmSound(Synth.Rate, s, loop: true);
    }

    /// <summary>The background music: a gentle folk jig over strummed chords, looping (19.2 s).</summary>
    public static PcmSound BackgroundMusic()
    {
        float[] s = FolkTune.Render();
        Synth.Normalize(s);
        return new PcmSound(Synth.Rate, s, loop: true);
    }

    /// <summary>A soft low drum hit with a falling pitch.</summary>
    internal static float[] Drum(double frequency, double length)
    {
        var s = new float[Synth.Samples(length)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            phase += frequency * (1 + Math.Exp(-t / 0.03)) / Synth.Rate;
            s[i] = Synth.Sin(phase) * (float)(Math.Exp(-t / (length * 0.35)) * Math.Min(1.0, t / 0.002));
        }

        return s;
    }

    private static float[] Hoof(double pitch, uint seed)
    {
        var s = new float[Synth.Samples(0.12)];
        var shell = new Svf(620 * pitch, 6);
        var click = new Svf(2600 * pitch, 2);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            float hit = i < 40 ? Synth.Noise(i, 42 + seed) * (1f - (i / 40f)) : 0f;
            // A hollow knock whose pitch drops a little, a dull thud from the ground and a grain of grit.
            phase += 560 * pitch * (1 + (0.3 * Math.Exp(-t / 0.01))) / Synth.Rate;
            float knock = Synth.Sin(phase) * (float)Math.Exp(-t / 0.022);
            float thud = Synth.Sin(140 * pitch * t) * (float)Math.Exp(-t / 0.035) * 0.6f;
            s[i] = (knock * 0.7f) + thud + (shell.BandPass(hit) * 1.5f) + (click.BandPass(hit) * 0.5f);
        }

        Synth.FadeEdges(s, 0.001, 0.01);
        return s;
    }

    /// <summary>A muted horn note whose brightness opens and closes ("wah"); the last one wobbles and droops.</summary>
    private static float[] MutedHorn(double frequency, double length, bool last)
    {
        var s = new float[Synth.Samples(length)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            double u = t / length;
            double f = frequency;
            if (last)
            {
                f *= 1 + (0.025 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1.0, t / 0.3)) - (0.03 * u * u);
            }

            phase += f / Synth.Rate;
            double open = last ? 1.5 + (4 * Math.Sin(Math.PI * Math.Min(1.0, u * 1.6))) : 1.5 + (4 * Math.Sin(Math.PI * u));
            float sum = 0f;
            for (int k = 1; k <= 14; k++)
            {
                sum += Synth.Sin(phase * k) * Synth.BandLimit(f * k) * (float)(Math.Exp(-k / open) / Math.Sqrt(k));
            }

            double env = Math.Min(1.0, t / 0.03) * Math.Min(1.0, (length - t) / 0.08);
            s[i] = sum * (float)env;
        }

        return s;
    }

    private static PcmSound OneShot(float[] samples, double fadeOut, float peak = Synth.Peak)
    {
        Synth.FadeEdges(samples, 0.001, fadeOut);
        Synth.Normalize(samples, peak);
        return new PcmSound(Synth.Rate, samples, loop: false);
    }
}
