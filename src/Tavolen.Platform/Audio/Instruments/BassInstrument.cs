/*
 * Renders a note by adding its samples to the buffer, leaving the envelope to be applied
 * afterwards; phase and filter start afresh on each call.
 */
namespace Tavolen.Platform.Audio.Instruments;

/// <summary>A warm bass: a sine with a little triangle, gently saturated and low-passed.</summary>
public sealed class BassInstrument(Envelope envelope) : IInstrument
{
    private const double TriangleShare = 0.35;
    private const double SoftDrive = 1.2;
    private const double HardDrive = 2.4;
    private const double CutoffOverPitch = 6;
    private const double LeastCutoff = 400;

    public Envelope Envelope { get; } = envelope;

    public void Render(Span<float> tone, NoteTone note)
    {
        var drive = SoftDrive + ((HardDrive - SoftDrive) * note.Velocity);
        // Dividing by this keeps the waveform's peak at 1 before the filter, so velocity adds
        // saturation rather than level.
        var norm = Math.Tanh(drive);
        var filter = new OnePole(Math.Max(LeastCutoff, note.Hertz * CutoffOverPitch), note.SampleRate);
        var cyclesPerFrame = note.Hertz / note.SampleRate;
        for (var i = 0; i < tone.Length; i++)
        {
            var phase = (i * cyclesPerFrame) % 1;
            var sine = Math.Sin(2 * Math.PI * phase);
            // The quarter-cycle shift lines the triangle up with the sine: 0 at phase 0, 1 at
            // 0.25.
            var triangle = 1 - (4 * Math.Abs(((phase + 0.25) % 1) - 0.5));
            var raw = ((1 - TriangleShare) * sine) + (TriangleShare * triangle);
            tone[i] += filter.Low((float)(Math.Tanh(drive * raw) / norm));
        }
    }
}
