/*
 * Checks the sample arithmetic behind audio clips: conversion to 16-bit, looped copying, and
 * length in frames. The first two go through the static Pcm16 helpers and need no host. The
 * bad-argument test creates one to read the warnings that AudioClip.Create logs.
 */
using Farmstead.Engine.Audio;
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// The results fit scaling by 32767 and rounding to nearest: 0.5 gives 16383.5, then 16384. The
    /// range is symmetric, so -32768 is not used for -1, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, 32767)]
    [InlineData(-40f, -32767)]
    [InlineData(float.PositiveInfinity, 32767)]
    [InlineData(float.NegativeInfinity, -32767)]
    [InlineData(float.NaN, 0)]
    public void Float_sample_becomes_clamped_16_bit(float sample, short expected)
    {
        Assert.Equal(expected, Pcm16.FromFloat(sample));
        Assert.Equal([expected, expected], Pcm16.FromFloat([sample, sample]));
    }

    /// <summary>
    /// The source has three stereo frames and the destination takes five. The returned position is
    /// (start + 5) % 3: starting at 7 reads from frame 1 and returns 12 % 3 = 0.
    /// </summary>
    [Theory]
    [InlineData(0L, new short[] { 1, -1, 2, -2, 3, -3, 1, -1, 2, -2 }, 2L)]
    [InlineData(2L, new short[] { 3, -3, 1, -1, 2, -2, 3, -3, 1, -1 }, 1L)]
    [InlineData(7L, new short[] { 2, -2, 3, -3, 1, -1, 2, -2, 3, -3 }, 0L)]
    public void Looped_fill_wraps_whole_stereo_frames(long start, short[] expected, long next)
    {
        short[] source = [1, -1, 2, -2, 3, -3];
        var destination = new short[10];

        var after = Pcm16.FillLooped(source, 2, start, destination);

        Assert.Equal(expected, destination);
        Assert.Equal(next, after);
    }

    [Fact]
    public void Clip_length_counts_frames_not_samples()
    {
        var stereo = AudioClip.Create("engine", new float[44100], 2, 22050);
        Assert.Equal(22050, stereo.frameCount);
        Assert.Equal(1f, stereo.length);
    }

    [Fact]
    public void Bad_clip_arguments_are_reported_and_replaced()
    {
        // Create takes no host, yet its warnings land in this log, so the host must exist before
        // the clips are made.
        using var host = new HeadlessHost();

        var odd = AudioClip.Create("odd", new float[5], 2, 8000);
        var wide = AudioClip.Create("wide", new float[6], 6, 0);
        var empty = AudioClip.Create("empty", null, 1, 8000);

        // Five samples make two whole stereo frames, and the spare sample is not counted.
        Assert.Equal((2, 2), (odd.channels, odd.frameCount));
        Assert.Equal((1, 6, AudioClip.DefaultFrequency), (wide.channels, wide.frameCount, wide.frequency));
        Assert.Equal(0f, empty.length);
        Assert.Equal(4, host.Log.Recent.Count(e => e.Level == LogLevel.Warning));
    }
}
