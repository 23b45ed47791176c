/*
 * Builds the complete file in memory, a 44-byte header followed by little-endian samples, then
 * passes it to the stream in one write. The stream is neither flushed nor closed here; that stays
 * with the caller.
 */
using System.Buffers.Binary;

namespace Farmstead.Game.Assets;

/// <summary>Writes a <see cref="PcmSound"/> as a mono 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static void Write(PcmSound sound, Stream output)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(output);

        // Two bytes per sample; a length too large for an int throws here instead of wrapping into
        // a wrong size.
        int dataBytes = checked(sound.Samples.Length * 2);
        var bytes = new byte[HeaderBytes + dataBytes];
        Span<byte> span = bytes;

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sound.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sound.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        for (int i = 0; i < sound.Samples.Length; i++)
        {
            float s = sound.Samples[i];
            // NaN would turn into an arbitrary value; a generator bug should be silence, not a crack.
            s = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
            // Scaling by 32767 keeps both ends within a short: -1 gives -32767, and 0.8 gives
            // 26214.
            short value = (short)MathF.Round(s * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], value);
        }

        output.Write(bytes, 0, bytes.Length);
    }
}
