namespace Tavolen.Platform.Audio;

/// <summary>
/// The two stereo buses that notes are mixed into: the dry sound, and what is sent to the echo. They grow to take
/// a note that runs past their end, or, round a loop, carry it on from their start.
/// </summary>
internal sealed class MixBuffers(int frames, bool wraps)
{
    public float[] Dry { get; private set; } = new float[frames * 2];

    public float[] Send { get; private set; } = new float[frames * 2];

    public int Frames => Dry.Length / 2;

    /// <summary>Makes room for at least the frames, keeping what was mixed; a loop keeps its length.</summary>
    public void Reserve(int frames)
    {
        if (frames <= Frames || wraps)
        {
            return;
        }

        var dry = Dry;
        var send = Send;
        Array.Resize(ref dry, frames * 2);
        Array.Resize(ref send, frames * 2);
        Dry = dry;
        Send = send;
    }

    /// <summary>Adds a mono tone at a frame, panned, to the dry bus and by the send amount to the echo bus.</summary>
    public void AddPanned(int firstFrame, ReadOnlySpan<float> tone, double pan, double gain, double send)
    {
        Reserve(firstFrame + tone.Length);

        // Equal-power panning keeps a voice as loud in the middle as at either side.
        var angle = (pan + 1) * Math.PI / 4;
        var left = (float)(Math.Cos(angle) * gain);
        var right = (float)(Math.Sin(angle) * gain);
        var sendShare = (float)send;
        var frames = Frames;
        for (var i = 0; i < tone.Length; i++)
        {
            var at = (firstFrame + i) % frames * 2;
            Dry[at] += tone[i] * left;
            Dry[at + 1] += tone[i] * right;
            Send[at] += tone[i] * left * sendShare;
            Send[at + 1] += tone[i] * right * sendShare;
        }
    }
}
