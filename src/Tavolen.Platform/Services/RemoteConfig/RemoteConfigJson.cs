using System.Globalization;
using System.Text.Json;

namespace Tavolen.Platform.Services.RemoteConfig;

/// <summary>
/// Reads the server's JSON object of key → text, and the kept copy in the data folder, which wraps the same object
/// with the time of its fetch so that a cache age still holds after a restart.
/// </summary>
internal static class RemoteConfigJson
{
    private const string FetchedAtField = "fetched_at";
    private const string ValuesField = "values";

    /// <summary>The values of a server's answer; nested objects and arrays are kept as their JSON text.</summary>
    /// <exception cref="JsonException">The answer is not a JSON object.</exception>
    public static Dictionary<string, string> ReadAnswer(ReadOnlyMemory<byte> json)
    {
        using var document = JsonDocument.Parse(json);
        return ReadValues(document.RootElement);
    }

    /// <summary>The kept copy of the activated values.</summary>
    /// <exception cref="JsonException">The file is damaged.</exception>
    public static RemoteConfigSnapshot ReadKept(ReadOnlyMemory<byte> json)
    {
        using var document = JsonDocument.Parse(json);
        var root = RequireObject(document.RootElement);
        var values = root.TryGetProperty(ValuesField, out var found)
            ? ReadValues(found)
            : throw new JsonException($"The field \"{ValuesField}\" is missing.");
        var fetchedAt = root.TryGetProperty(FetchedAtField, out var time)
            && time.ValueKind == JsonValueKind.String
            && DateTimeOffset.TryParse(time.GetString(), CultureInfo.InvariantCulture, DateTimeStyles.None,
                out var parsed)
            ? parsed
            : DateTimeOffset.MinValue;
        return new RemoteConfigSnapshot(values, fetchedAt);
    }

    /// <summary>The kept copy's bytes, keys in order so that the file reads well in a diff.</summary>
    public static byte[] WriteKept(RemoteConfigSnapshot snapshot)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString(FetchedAtField, snapshot.FetchedAt.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteStartObject(ValuesField);
            foreach (var (key, text) in snapshot.Values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteString(key, text);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return stream.ToArray();
    }

    private static Dictionary<string, string> ReadValues(JsonElement element)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in RequireObject(element).EnumerateObject())
        {
            // A null says "no override": the default answers for it.
            if (entry.Value.ValueKind == JsonValueKind.Null)
            {
                continue;
            }

            values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                ? entry.Value.GetString()!
                : entry.Value.GetRawText();
        }

        return values;
    }

    private static JsonElement RequireObject(JsonElement element) =>
        element.ValueKind == JsonValueKind.Object
            ? element
            : throw new JsonException($"Expected a JSON object but found {element.ValueKind}.");
}
