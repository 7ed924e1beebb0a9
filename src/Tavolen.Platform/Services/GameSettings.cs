using System.Text.Json;

namespace Tavolen.Platform.Services;

/// <summary>
/// Addresses, ids and tokens of the outside services, read from "settings.json" in the data folder, each
/// overridden by an environment variable TAVOLEN_ followed by the key in capitals ("remote_config_url" becomes
/// TAVOLEN_REMOTE_CONFIG_URL). An empty or missing setting leaves its service on the built-in provider.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    private const string EnvironmentPrefix = "TAVOLEN_";
    private readonly Dictionary<string, string> values;

    private GameSettings(Dictionary<string, string> values) => this.values = values;

    /// <summary>Settings with nothing set.</summary>
    public static GameSettings Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>A setting's text, or empty text when unset.</summary>
    public string this[string key] => values.GetValueOrDefault(key, string.Empty);

    /// <summary>Whether the setting has a non-empty value.</summary>
    public bool Has(string key) => this[key].Length > 0;

    /// <summary>The keys that are set, for the log.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Reads the file's JSON object of texts, then applies the environment's overrides.</summary>
    /// <exception cref="JsonException">The file is not a JSON object of texts.</exception>
    public static GameSettings Parse(string? json, IReadOnlyDictionary<string, string> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!string.IsNullOrWhiteSpace(json))
        {
            using var document = JsonDocument.Parse(json);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Name.StartsWith('_'))
                {
                    continue; // comments
                }

                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                    ? entry.Value.GetString()!
                    : entry.Value.GetRawText();
            }
        }

        foreach (var (name, value) in environment)
        {
            if (name.StartsWith(EnvironmentPrefix, StringComparison.Ordinal))
            {
                values[name[EnvironmentPrefix.Length..].ToLowerInvariant()] = value;
            }
        }

        return new GameSettings(values);
    }

    /// <summary>Settings from a plain key list, for tests and tools.</summary>
    public static GameSettings From(IReadOnlyDictionary<string, string> values) =>
        new(new Dictionary<string, string>(values, StringComparer.Ordinal));
}
