/*
 * Writes a two-frame clip to memory and checks the header fields and samples byte by byte.
 */
using System.Text;
using Tavolen.Platform.Audio;

namespace Tavolen.Platform.Tests.Audio;

/// <summary>Clips written as 16-bit stereo WAV files at their own rate, with their samples clamped.</summary>
public sealed class WavWriterTests
{
    [Fact]
    public void A_clip_is_written_as_16_bit_stereo_with_its_rate_and_clamped_samples()
    {
        var clip = new AudioClip("x", [0f, 0.5f, -1f, 2f], AudioMixer.SampleRate);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);

        var bytes = stream.ToArray();
        // The header takes 44 bytes, and four samples of two bytes each add 8.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal((short)2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(AudioMixer.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal((short)16, BitConverter.ToInt16(bytes, 34));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        short[] samples = [.. Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(bytes, 44 + (2 * i)))];
        // Samples are scaled by 32767 after clamping to the range -1 to 1: 0.5 gives 16383.5,
        // rounded to 16384, and 2 is cut to 1, giving 32767.
        Assert.Equal([0, 16384, -32767, 32767], samples);
    }
}
