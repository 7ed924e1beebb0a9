/*
 * Writes the header and then the interleaved samples in one forward pass, working out the sizes
 * first so the stream need not seek; the stream stays open for the caller.
 */
using System.Text;

namespace Tavolen.Platform.Audio;

/// <summary>Writes a clip as a 16-bit PCM stereo WAV file, for listening to sounds outside the game.</summary>
public static class WavWriter
{
    private const short Channels = 2;
    private const short BitsPerSample = 16;
    private const short PcmFormat = 1;
    private const int FormatChunkSize = 16;
    /// <summary>
    /// Bytes between the RIFF size field and the samples: 4 for WAVE, 8 + 16 for the format chunk,
    /// 8 for the data chunk's head.
    /// </summary>
    private const int HeaderAfterSize = 36;

    public static void Write(AudioClip clip, Stream stream)
    {
        var bytesPerFrame = Channels * BitsPerSample / 8;
        // Whole frames only: 5 samples make 2 frames, so 8 bytes, and the loop below writes 4
        // samples.
        var dataSize = clip.Samples.Length / Channels * bytesPerFrame;
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderAfterSize + dataSize);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * bytesPerFrame);
        writer.Write((short)bytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        for (var i = 0; i < dataSize / 2; i++)
        {
            writer.Write(ToPcm(clip.Samples[i]));
        }
    }

    /// <summary>
    /// Clamping first keeps louder samples from overflowing the short; -1 becomes -32767.
    /// </summary>
    private static short ToPcm(float sample) =>
        (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
