/*
 * Encodes small clips and reads the WAV bytes back at fixed little-endian offsets, first the
 * header fields and then the 16-bit samples after it.
 */
using System.Buffers.Binary;
using System.Text;
using Hotlane.Desktop.Devices;
using Hotlane.Engine.Audio;
using Xunit;

namespace Hotlane.Desktop.Tests.Devices;

public class WavEncoderTests
{
    [Fact]
    public void StereoClip_IsA16BitPcmWav_WithItsRateChannelsAndSamples()
    {
        var clip = AudioClip.Create("tick", [0f, 1f, -1f, 0.5f, -0.25f, 0f], channels: 2, sampleRate: 22050);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the 8 bytes of its own tag and size field.
        Assert.Equal((uint)(wav.Length - 8), BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(20))); // integer PCM
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050u, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 2 channels of 2 bytes make 4 bytes per sample frame, the block size
        // checked next.
        Assert.Equal(22050u * 4, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        // Six samples of 2 bytes each; the count covers both channels.
        Assert.Equal(12u, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(40)));

        // Full scale is 32767 both ways, so -1 gives -32767, and -0.25 gives -8191.75, rounded to
        // -8192.
        short[] expected = [0, 32767, -32767, 16384, -8192, 0];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavEncoder.HeaderSize + (i * 2))));
        }
    }

    // The bytes the encoder wrote when clips still held floats and it did the rounding itself:
    // the edges, the two ways a tie goes, and what a clip limits.
    [Fact]
    public void Samples_AreTheBytesTheEncoderHasAlwaysWritten()
    {
        // Ties go to the even number: 0.5 scales to 16383.5 and becomes 16384, while the sample
        // near 20000.5 becomes 20000. Values beyond full scale are limited, and NaN becomes
        // silence.
        float[] samples = [0f, 1f, -1f, 0.5f, -0.5f, 0.6103854775428772f, 0.6104159951210022f, 4.5777764E-05f, 1.5259255E-05f, -0.7071068f, 2f, float.NaN, float.NegativeInfinity];
        short[] written = [0, 32767, -32767, 16384, -16384, 20000, 20002, 2, 0, -23170, 32767, 0, -32767];

        var wav = WavEncoder.Encode(AudioClip.Create("edges", samples, 1, 22050));

        // Checks the whole length, since the loop below would not notice extra bytes after the
        // last sample.
        Assert.Equal(WavEncoder.HeaderSize + (written.Length * 2), wav.Length);
        for (var i = 0; i < written.Length; i++)
        {
            Assert.Equal(written[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavEncoder.HeaderSize + (i * 2))));
        }
    }
}
