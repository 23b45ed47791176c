/*
 * Exercises clips whose samples come from a callback given to AudioClip.CreateLazy. The tests
 * count, shorten, lengthen or sabotage that callback, then read the clip directly or play it
 * through an AudioSource to show which operations make it run. Length and frame count come from
 * the numbers passed at creation, so only reading samples should render.
 */
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Audio;

/// <summary>Clips whose samples are made only when something asks for them.</summary>
public sealed class LazyAudioClipTests
{
    [Fact]
    public void Length_is_known_at_once_and_the_samples_are_made_once_on_first_use()
    {
        var made = 0;
        var clip = AudioClip.CreateLazy("music", 22050, 1, 22050, () =>
        {
            Interlocked.Increment(ref made);
            return Enumerable.Repeat(0.25f, 22050).ToArray();
        });

        Assert.Equal(1f, clip.length, 4);
        Assert.Equal(22050, clip.frameCount);
        Assert.False(clip.isRendered);
        Assert.Equal(0, made);

        // Eight readers race for the first use. The factory counts with Interlocked, so a second
        // render could not be lost from the count checked below.
        Parallel.For(0, 8, _ => Assert.Equal(0.25f, clip.samples[100]));

        Assert.True(clip.isRendered);
        Assert.Equal(1, made);
        Assert.Same(clip.samples, clip.samples);
    }

    [Theory]
    [InlineData(100, 60)]
    [InlineData(100, 140)]
    [InlineData(100, 0)]
    public void Samples_of_another_length_than_promised_are_fitted_with_a_warning(int promised, int made)
    {
        using var host = new HeadlessHost();
        host.StepFrames(1);
        var clip = AudioClip.CreateLazy("tick", promised, 1, 1000, () => Enumerable.Repeat(1f, made).ToArray());

        var samples = clip.samples;

        Assert.Equal(promised, samples.Length);
        // 60 made samples all survive in a clip of 100, 140 are cut to 100, and 0 leave none equal
        // to 1.
        Assert.Equal(Math.Min(promised, made), samples.Count(s => s == 1f));
        Assert.True(host.Log.Contains("instead of 100"));
    }

    [Fact]
    public void A_source_keeps_time_with_a_lazy_clip_without_its_samples_being_made()
    {
        using var host = new HeadlessHost();
        // 500 frames at 1000 per second last 0.5 s, so the source still plays at 0.25 s and has
        // stopped by 0.75 s.
        var clip = AudioClip.CreateLazy("jingle", 500, 1, 1000, () => throw new InvalidOperationException("nothing should make these samples"));
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.Play();

        host.StepSeconds(0.25f);
        Assert.True(source.isPlaying);
        host.StepSeconds(0.5f);

        Assert.False(source.isPlaying);
        Assert.False(clip.isRendered);
    }
}
