namespace Farmstead.Game.Assets;

/// <summary>
/// The background music: a sixteen-bar jig in G major, 6/8 at 100 dotted-quarter beats a minute
/// (1.2 s a bar, 19.2 s in all). A whistle plays the tune over a strummed "oom-chk-chk" of bass
/// and chords, a shaker and a soft frame drum. Every note tail that runs past the end is added
/// back at the start, so the loop joins without a seam.
/// </summary>
internal static class FolkTune
{
    public const double EighthSeconds = 0.2;
    public const int EighthsPerBar = 6;
    public const int Bars = 16;
    public const double LengthSeconds = Bars * EighthsPerBar * EighthSeconds;

    private const int G = 0;
    private const int C = 1;
    private const int D = 2;
    private const int Em = 3;

    // One chord per bar: the tune's A part ends home on G, the B part ends on D to lead back in.
    private static readonly int[] Progression = [G, C, G, D, G, C, D, G, Em, C, G, D, Em, C, D, D];

    private static readonly int[][] ChordNotes = [[55, 59, 62], [55, 60, 64], [57, 62, 66], [55, 59, 64]];

    // Bass root on the first beat, fifth on the second.
    private static readonly int[][] BassNotes = [[43, 50], [48, 43], [38, 45], [40, 47]];

    // (MIDI note, length in eighths); 0 is a rest. Each bar adds up to six eighths.
    private static readonly (int Note, int Eighths)[] Melody =
    [
        (74, 2), (71, 1), (67, 2), (71, 1),
        (72, 2), (76, 1), (79, 2), (76, 1),
        (74, 2), (71, 1), (74, 1), (76, 1), (74, 1),
        (69, 2), (66, 1), (69, 2), (74, 1),
        (71, 2), (74, 1), (79, 2), (74, 1),
        (76, 2), (72, 1), (76, 1), (79, 1), (76, 1),
        (74, 2), (72, 1), (69, 2), (66, 1),
        (67, 5), (0, 1),
        (76, 2), (78, 1), (79, 2), (76, 1),
        (79, 2), (76, 1), (72, 2), (76, 1),
        (74, 2), (71, 1), (67, 1), (69, 1), (71, 1),
        (69, 2), (74, 1), (78, 2), (74, 1),
        (76, 2), (71, 1), (76, 1), (78, 1), (79, 1),
        (76, 2), (72, 1), (67, 2), (72, 1),
        (69, 2), (71, 1), (72, 1), (71, 1), (69, 1),
        (66, 2), (69, 1), (69, 1), (71, 1), (72, 1),
    ];

    private static readonly float[] Whistle = [1f, 0.16f, 0.09f, 0.03f];
    private static readonly float[] Strings = [1f, 0.55f, 0.35f, 0.25f, 0.18f, 0.12f];
    private static readonly float[] BassString = [1f, 0.45f, 0.2f, 0.1f];

    public static float[] Render()
    {
        var mix = new float[Synth.Samples(LengthSeconds)];
        AddMelody(mix);
        AddAccompaniment(mix);
        AddEcho(mix);
        Synth.RemoveDc(mix);
        return mix;
    }

    private static void AddMelody(float[] mix)
    {
        int eighth = 0;
        foreach ((int note, int eighths) in Melody)
        {
            if (note > 0)
            {
                double length = (eighths * EighthSeconds * 0.92) + 0.05;
                float[] tone = Synth.Tone(Synth.MidiToHz(note), length, Whistle, attack: 0.025, release: 0.07,
                    decay: 2.5, vibratoRate: 5.2, vibratoDepth: 0.005, vibratoDelay: 0.18);
                // Long-short jig lilt: the long notes lean in a touch harder.
                Synth.Add(mix, Synth.Samples(eighth * EighthSeconds), tone, eighths > 1 ? 0.34f : 0.3f, wrap: true);
            }

            eighth += eighths;
        }
    }

    private static void AddAccompaniment(float[] mix)
    {
        float[] shaker = Shaker();
        for (int bar = 0; bar < Bars; bar++)
        {
            int chord = Progression[bar];
            double barStart = bar * EighthsPerBar * EighthSeconds;
            for (int beat = 0; beat < 2; beat++)
            {
                double beatStart = barStart + (beat * 3 * EighthSeconds);
                float[] bass = Synth.Tone(Synth.MidiToHz(BassNotes[chord][beat]), 0.55, BassString, attack: 0.004,
                    release: 0.08, decay: 0.35, damping: 0.4);
                Synth.Add(mix, Synth.Samples(beatStart), bass, 0.26f, wrap: true);
                float[] drum = ProceduralSounds.Drum(beat == 0 ? 80 : 95, 0.25);
                Synth.Add(mix, Synth.Samples(beatStart), drum, beat == 0 ? 0.22f : 0.12f, wrap: true);

                for (int chk = 1; chk <= 2; chk++)
                {
                    double at = beatStart + (chk * EighthSeconds);
                    float gain = chk == 1 ? 0.075f : 0.055f;
                    int[] notes = ChordNotes[chord];
                    for (int n = 0; n < notes.Length; n++)
                    {
                        // A quick downward strum, low string first.
                        float[] pluck = Synth.Tone(Synth.MidiToHz(notes[n]), 0.4, Strings, attack: 0.003, release: 0.06,
                            decay: 0.22, damping: 0.6);
                        Synth.Add(mix, Synth.Samples(at + (n * 0.012)), pluck, gain, wrap: true);
                    }
                }
            }

            for (int e = 0; e < EighthsPerBar; e++)
            {
                float gain = e % 3 == 0 ? 0.07f : 0.04f;
                Synth.Add(mix, Synth.Samples(barStart + (e * EighthSeconds)), shaker, gain, wrap: true);
            }
        }
    }

    private static float[] Shaker()
    {
        var s = new float[Synth.Samples(0.06)];
        var hiss = new Svf(6500, 1.0);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)Synth.Rate;
            double env = Math.Min(1.0, t / 0.006) * Math.Exp(-t / 0.018);
            s[i] = hiss.HighPass(Synth.Noise(i, 91)) * (float)env;
        }

        return s;
    }

    /// <summary>A soft echo a dotted eighth and a half behind, wrapped around the loop so it carries over the seam.</summary>
    private static void AddEcho(float[] mix)
    {
        int delay = Synth.Samples(EighthSeconds * 1.5);
        const float feedback = 0.3f;
        const float wet = 0.22f;
        var dry = (float[])mix.Clone();
        var echo = new float[mix.Length];
        // A few passes over the circular buffer let the repeats build up across the seam.
        for (int pass = 0; pass < 3; pass++)
        {
            for (int i = 0; i < mix.Length; i++)
            {
                int j = Noise.Wrap(i - delay, mix.Length);
                echo[i] = dry[j] + (echo[j] * feedback);
            }
        }

        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = dry[i] + (echo[i] * wet);
        }
    }
}
