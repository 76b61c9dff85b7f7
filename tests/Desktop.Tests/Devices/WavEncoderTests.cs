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
        Assert.Equal((uint)(wav.Length - 8), BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(20))); // integer PCM
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050u, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(22050u * 4, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(4, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(12u, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(40)));

        short[] expected = [0, 32767, -32767, 16384, -8192, 0];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavEncoder.HeaderSize + (i * 2))));
        }
    }
}
