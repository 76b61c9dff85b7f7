using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Hotlane.Engine.Audio;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// Writes a clip as a 16-bit PCM WAV file in memory: the form raylib's loaders read without a
/// file on disk, for one-shot sounds and for the streams that loop without a gap alike.
/// </summary>
internal static class WavEncoder
{
    public const int HeaderSize = 44;

    private const int BytesPerSample = 2;

    /// <summary>
    /// The file's bytes. With <paramref name="pinned"/> they never move in memory, for a stream
    /// that raylib reads from them for as long as it plays.
    /// </summary>
    public static byte[] Encode(AudioClip clip, bool pinned = false)
    {
        var dataSize = checked(clip.SampleCount * BytesPerSample);
        var bytes = GC.AllocateUninitializedArray<byte>(checked(HeaderSize + dataSize), pinned);
        var span = bytes.AsSpan();
        var blockAlign = clip.Channels * BytesPerSample;

        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(HeaderSize - 8 + dataSize));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.SampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], BytesPerSample * 8);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataSize);

        // Clips keep 16-bit samples already: the data is a straight copy, in the file's byte order.
        var data = span[HeaderSize..];
        if (BitConverter.IsLittleEndian)
        {
            MemoryMarshal.AsBytes(clip.Pcm).CopyTo(data);
        }
        else
        {
            BinaryPrimitives.ReverseEndianness(clip.Pcm, MemoryMarshal.Cast<byte, short>(data));
        }

        return bytes;
    }
}
