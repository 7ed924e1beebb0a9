using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tavolen.Platform.Animation.Loading;

/// <summary>Parses a content file, turning every way it can be malformed into one kind of error.</summary>
internal static class JsonFile
{
    /// <summary>The parsed file; throws <see cref="InvalidDataException"/> naming the file.</summary>
    public static T Parse<T>(string json, JsonTypeInfo<T> type, string what)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) ?? throw new InvalidDataException($"{what} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{what} could not be read: {e.Message}", e);
        }
    }
}
