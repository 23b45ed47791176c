using System.Collections.Concurrent;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Tests.Assets;

public class SoundGeneratorTests
{
    private static readonly ConcurrentDictionary<string, PcmSound> Generated = new();

    // name, intended length in seconds, whether it loops
    public static TheoryData<string, double, bool> Declared => new()
    {
        { "ButtonClick", 0.09, false },
        { "CountdownTick", 0.12, false },
        { "CoinChime", 0.7, false },
        { "LevelComplete", 2.2, false },
        { "LevelFailed", 2.0, false },
        { "EngineIdle", 2.0, true },
        { "EngineStart", 1.3, false },
        { "HorseHooves", 2.0, true },
        { "HorseNeigh", 1.3, false },
        { "WaterPour", 2.0, true },
        { "CropCutting", 2.0, true },
        { "BackgroundMusic", 19.2, true },
    };

    [Fact]
    public void Catalog_lists_each_declared_sound_once()
    {
        var declared = Declared.Select(row => (string)row[0]).OrderBy(n => n).ToArray();
        var listed = SoundCatalog.All.Select(s => s.Name).OrderBy(n => n).ToArray();
        Assert.Equal(declared, listed);
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void Sound_has_its_length_loop_flag_and_a_safe_level(string name, double seconds, bool loop)
    {
        PcmSound sound = Sound(name);

        Assert.True(sound.SampleRate is 22050 or 44100, $"{name}: sample rate {sound.SampleRate}");
        Assert.Equal(seconds, sound.DurationSeconds, 0.01);
        Assert.Equal(loop, sound.Loop);
        Assert.All(sound.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = sound.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 0.85f);
        double rms = Math.Sqrt(sound.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:F4}).");
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void Sound_is_exactly_as_long_as_its_recipe_promises(string name, double seconds, bool loop)
    {
        _ = (seconds, loop);
        // A clip takes its length from the recipe before the samples exist; a generator that drifts
        // from it would be cut or padded.
        var recipe = SoundCatalog.All.Single(r => r.Name == name);
        var sound = Sound(name);
        Assert.Equal(Synth.Rate, sound.SampleRate);
        Assert.Equal(recipe.FrameCount, sound.Samples.Length);
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void Sound_joins_or_ends_without_a_click(string name, double seconds, bool loop)
    {
        _ = seconds;
        float[] s = Sound(name).Samples;

        if (loop)
        {
            // Played end to start, the seam must look like any other point of the sound: neither
            // the jump between neighbouring samples nor the bend of the waveform (a sudden change
            // of slope, as when a ringing tail is cut off) may stand out.
            Assert.True(Seam(s, FirstDifference) <= Percentile(s, FirstDifference, 0.995), $"{name}: the seam jumps");
            Assert.True(Seam(s, SecondDifference) <= Percentile(s, SecondDifference, 0.995), $"{name}: the waveform bends at the seam");
        }
        else
        {
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts at {s[0]:F4} and ends at {s[^1]:F4}");
        }
    }

    [Fact]
    public void Engine_idle_loop_holds_its_level_across_the_seam()
    {
        // The idle plays for minutes on end: the loudness just before and just after the seam must
        // match the rest of the loop, not dip or swell once every two seconds.
        float[] s = Sound("EngineIdle").Samples;
        int window = s.Length / 20;
        double across = Rms(s.Skip(s.Length - (window / 2)).Concat(s.Take(window / 2)));
        double middle = Rms(s.Skip((s.Length / 2) - (window / 2)).Take(window));
        Assert.InRange(across / middle, 0.8, 1.25);
    }

    [Theory]
    [InlineData("EngineIdle")]
    [InlineData("HorseNeigh")]
    [InlineData("BackgroundMusic")]
    public void Sound_is_the_same_on_every_call(string name)
    {
        SoundRecipe recipe = Recipe(name);
        Assert.Equal(Sound(name).Samples, recipe.Generate().Samples);
    }

    private static float FirstDifference(float[] s, int i) => MathF.Abs(s[Wrap(i + 1, s)] - s[i]);

    private static float SecondDifference(float[] s, int i) => MathF.Abs(s[Wrap(i + 1, s)] - (2 * s[i]) + s[Wrap(i - 1, s)]);

    private static int Wrap(int i, float[] s) => ((i % s.Length) + s.Length) % s.Length;

    // Measured at the last sample, so the seam's neighbours come from the start of the sound.
    private static float Seam(float[] s, Func<float[], int, float> measure) => measure(s, s.Length - 1);

    private static float Percentile(float[] s, Func<float[], int, float> measure, double fraction)
    {
        float[] values = Enumerable.Range(1, s.Length - 2).Select(i => measure(s, i)).Order().ToArray();
        return values[(int)(values.Length * fraction)];
    }

    private static SoundRecipe Recipe(string name) => SoundCatalog.All.Single(s => s.Name == name);

    private static PcmSound Sound(string name) => Generated.GetOrAdd(name, n => Recipe(n).Generate());

    private static double Rms(IEnumerable<float> samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
