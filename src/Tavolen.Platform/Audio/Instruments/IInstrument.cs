namespace Tavolen.Platform.Audio.Instruments;

/// <summary>A sound that plays notes; the synthesiser shapes each with the envelope afterwards.</summary>
public interface IInstrument
{
    /// <summary>The envelope that the instrument sounds best with; a score may change parts of it.</summary>
    Envelope Envelope { get; }

    /// <summary>Adds the note's raw tone to the buffer, which holds the whole note and its release.</summary>
    void Render(Span<float> tone, NoteTone note);
}
