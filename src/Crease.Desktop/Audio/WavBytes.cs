/*
 * Turns a clip's float samples into a complete WAV image in memory: a 44-byte header, then
 * little-endian 16-bit samples. Callers size the buffer with SizeOf before Write fills it.
 */
using System.Buffers.Binary;
using Crease.Runtime.Audio;

namespace Crease.Desktop.Audio;

/// <summary>A clip as a 16-bit PCM WAV file image: how raylib's music streams take sound from memory.</summary>
internal static class WavBytes
{
    const int HeaderSize = 44;

    /// <summary>
    /// Write counts from Samples.Length instead, so the two agree only when Samples holds one value
    /// per channel per frame. 100 stereo frames take 44 + 400 = 444 bytes.
    /// </summary>
    public static int SizeOf(AudioClip clip) => HeaderSize + clip.FrameCount * clip.Channels * 2;

    /// <summary>Writes the file image into destination, which must hold <see cref="SizeOf"/> bytes.</summary>
    public static void Write(AudioClip clip, Span<byte> destination)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2, blockAlign = clip.Channels * 2;
        "RIFF"u8.CopyTo(destination);
        // The RIFF size leaves out its own 8-byte chunk header, so a 444-byte image stores 436.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(destination[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);   // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamp lets NaN through, so non-finite samples become silence first. Full scale then
            // maps to 32767 and -32767, inside a short's range.
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(destination[(HeaderSize + 2 * i)..], (short)MathF.Round(s * 32767f));
        }
    }
}
