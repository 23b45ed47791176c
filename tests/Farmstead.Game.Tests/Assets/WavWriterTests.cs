/*
 * Writes one short sound to memory and checks the resulting WAV bytes field by field, first the
 * 44-byte header and then the samples.
 */
using System.Buffers.Binary;
using System.Text;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Tests.Assets;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_mono_16_bit_pcm_header_and_samples()
    {
        // The five samples cover silence, a rounding case, the negative limit, a value beyond the
        // range and a non-number.
        var sound = new PcmSound(22050, [0f, 0.5f, -1f, 1.5f, float.NaN], loop: false);
        using var stream = new MemoryStream();

        WavWriter.Write(sound, stream);
        byte[] b = stream.ToArray();

        Assert.Equal(44 + 10, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and the size field itself, here 54 -
        // 8 = 46.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20))); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22))); // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28))); // bytes per second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));

        // Sample i starts at byte 44 + 2i. Full scale is 32767, so 0.5 gives 16383.5, which rounds
        // to 16384, and -1 gives -32767.
        short[] samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + (i * 2)))).ToArray();
        // Out-of-range values clip rather than wrap around; NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0 }, samples);
    }
}
