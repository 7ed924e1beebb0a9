/*
 * Builds one analytics record as a single line of JSON text, with each parameter's JSON type
 * chosen from its runtime type.
 */
using System.Globalization;
using System.Text.Json;

namespace Tavolen.Platform.Services.Analytics;

/// <summary>One line of the local analytics file: the time, the kind and the name, then the parameters.</summary>
public static class AnalyticsLine
{
    public static string Write(DateTimeOffset at, string kind, string name,
        IEnumerable<KeyValuePair<string, object>> parameters)
    {
        using var buffer = new MemoryStream();
        // This block must end before the buffer is read, since disposing the writer flushes its
        // last bytes. Unindented output and escaped line breaks keep the record on one line.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("at", at.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                WriteValue(json, key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case int or long or short:
                json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // A float is widened, so 0.1f is written as 0.10000000149011612; NaN or infinity makes
            // WriteNumber throw.
            case float or double or decimal:
                json.WriteNumber(key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                break;
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            // Other types become text: a byte 5 is written as "5" in quotes, and null as an empty
            // string.
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
