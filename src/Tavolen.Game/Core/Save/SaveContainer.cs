/*
 * Wraps the save text in a small binary envelope and unwraps it again. Encode writes a header
 * naming the root id, one string record under that id and an end marker. Decode walks the same
 * layout through SpanReader, collects texts by id and returns the one the header names. Malformed
 * or truncated input surfaces as InvalidDataException. Both directions must agree on field order,
 * little-endian integers and the length prefix.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tavolen.Game.Core.Save;

/// <summary>
/// The save file's envelope: a binary-serialization stream holding one string record, the record's JSON. The
/// bytes are fixed so that files move between this game's builds unchanged.
/// </summary>
public static class SaveContainer
{
    private const byte HeaderRecord = 0;
    private const byte StringRecord = 6;
    private const byte EndRecord = 11;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int HeaderSize = 17;
    private const int MaxPrefixBytes = 5;

    /// <summary>
    /// Throws on invalid input instead of substituting replacement characters, so damaged text is
    /// not silently altered in either direction.
    /// </summary>
    private static readonly UTF8Encoding Strict =
        new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The container holding the text.</summary>
    public static byte[] Encode(string text)
    {
        var body = Strict.GetBytes(text);
        using var stream = new MemoryStream(HeaderSize + 10 + body.Length);
        using (var writer = new BinaryWriter(stream, Strict, leaveOpen: true))
        {
            writer.Write(HeaderRecord);
            writer.Write(RootId);
            writer.Write(HeaderId);
            writer.Write(MajorVersion);
            writer.Write(MinorVersion);
            writer.Write(StringRecord);
            // Must equal the root id in the header, since Decode looks the text up by it.
            writer.Write(RootId);
            // The prefix counts UTF-8 bytes, not characters.
            writer.Write7BitEncodedInt(body.Length);
            writer.Write(body);
            writer.Write(EndRecord);
        }

        // ToArray copies only the bytes written, not the spare capacity.
        return stream.ToArray();
    }

    /// <summary>The text of the root record; whatever follows the end record is never looked at.</summary>
    /// <exception cref="InvalidDataException">The bytes are not such a container or its root is not a text.</exception>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        var reader = new SpanReader(bytes);
        if (reader.Byte() != HeaderRecord)
        {
            throw new InvalidDataException("The save does not start with a serialization header.");
        }

        var rootId = reader.Int32();
        // The header id is not checked, but must be read to move on to the versions.
        reader.Int32();
        if (reader.Int32() != MajorVersion || reader.Int32() != MinorVersion)
        {
            throw new InvalidDataException("The save was written in an unknown format version.");
        }

        var texts = new Dictionary<int, string>();
        // Without an end record the loop stops when the reader runs out of bytes and throws.
        for (var record = reader.Byte(); record != EndRecord; record = reader.Byte())
        {
            if (record != StringRecord)
            {
                throw new InvalidDataException($"The save holds a record of kind {record} instead of a text.");
            }

            var id = reader.Int32();
            // A repeated id keeps the last text.
            texts[id] = reader.Text();
        }

        return texts.TryGetValue(rootId, out var root)
            ? root
            : throw new InvalidDataException("The save's root is not a text.");
    }

    /// <summary>Reads little-endian values and refuses to run past the end.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> bytes = bytes;
        /// <summary>
        /// Offset of the next unread byte. The struct is mutable, so a copy of the reader would
        /// advance separately from it.
        /// </summary>
        private int position;

        public byte Byte() => Take(1)[0];

        public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

        public string Text()
        {
            var length = Length();
            try
            {
                return Strict.GetString(Take(length));
            }
            catch (DecoderFallbackException e)
            {
                throw new InvalidDataException("The save's text is not valid UTF-8.", e);
            }
        }

        /// <summary>
        /// Decodes seven bits per byte, lowest group first, with the high bit meaning that more
        /// follow. Bytes AC 02 give 44 + (2 &lt;&lt; 7) = 300.
        /// </summary>
        private int Length()
        {
            // Five groups can carry 35 bits, more than an int holds, so the sum stays a long until
            // it is checked.
            long value = 0;
            for (var shift = 0; shift < 7 * MaxPrefixBytes; shift += 7)
            {
                var b = Byte();
                value |= (long)(b & 0x7F) << shift;
                if ((b & 0x80) == 0)
                {
                    // Comparing with the bytes left before casting means the value fits an int and
                    // an oversized length is refused before anything is decoded.
                    return value <= bytes.Length - position
                        ? (int)value
                        : throw new InvalidDataException("The save's text is longer than the file.");
                }
            }

            // Reached when the fifth byte still announces another.
            throw new InvalidDataException("The save's text length is malformed.");
        }

        private ReadOnlySpan<byte> Take(int count)
        {
            // Subtracting from the length avoids the overflow that adding count to position could
            // cause.
            if (count > bytes.Length - position)
            {
                throw new InvalidDataException("The save ends too early.");
            }

            var slice = bytes.Slice(position, count);
            position += count;
            return slice;
        }
    }
}
