/*
 * Keeps the settings in a dictionary that the constructor fills from the JSON file; reads are
 * answered from memory after that. Setters and deletions change only the dictionary and set a
 * dirty mark, and nothing reaches the disk until Flush finds that mark. Each value carries its
 * kind, which decides both its JSON form and the getter that can return it. I/O and access errors
 * while reading or writing the file's content are logged, and the game goes on with defaults or
 * with the values in memory.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Tavolen.Platform.Storage;

/// <summary>
/// The player's small settings by key (integers, floats and texts), kept in one file of the data folder.
/// </summary>
public sealed class Preferences
{
    /// <summary>The file in the data folder that holds the preferences.</summary>
    public const string FileName = "preferences.json";

    private readonly IDataFolder folder;
    private readonly ILogger log;
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private bool dirty;
    /// <summary>
    /// True from a failed write until the next success, so a run of failures logs one error, not
    /// one per try.
    /// </summary>
    private bool failing;
    private int waitBeforeRetry;

    /// <summary>Frames to wait after a failed write before the next try.</summary>
    private const int RetryFrames = 60;

    public Preferences(IDataFolder folder, ILogger log)
    {
        this.folder = folder;
        this.log = log;
        Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key stored under another kind counts as missing: after SetFloat("x", 2f), GetInt("x", 5)
    /// returns 5. Number is a double, which holds every int exactly, so the cast loses nothing.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? (int)v.Number : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? (float)v.Number : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, new PreferenceValue(PreferenceKind.Int, value, null));

    public void SetFloat(string key, float value) => Set(key, new PreferenceValue(PreferenceKind.Float, value, null));

    public void SetString(string key, string value) =>
        Set(key, new PreferenceValue(PreferenceKind.String, 0, value));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            dirty = true;
        }
    }

    /// <summary>
    /// Writes the preferences when anything changed; the runtime calls it every frame and at quit. A failed write
    /// is tried again a second later, and at quit, until it goes through.
    /// </summary>
    public void Flush(bool now = false)
    {
        // After a failure sets the counter to 60, the next 60 calls return here and the 61st
        // writes. At zero or below the counter holds nothing back, and now skips the wait.
        if (!dirty || (!now && waitBeforeRetry-- > 0))
        {
            return;
        }

        try
        {
            folder.WriteAllBytes(FileName, Serialise());
            // Reached only when the write did not throw, so after a failure the changes stay due.
            dirty = false;
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                log.LogError("Preferences could not be written: {Message}", e.Message);
            }

            failing = true;
            waitBeforeRetry = RetryFrames;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        values[key] = value;
        dirty = true;
    }

    private byte[] Serialise()
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer to the stream, so this block must end before
        // ToArray or the bytes would be incomplete.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber("int", (int)value.Number);
                        break;
                    case PreferenceKind.Float:
                        // Text can also carry NaN and infinity, which a JSON number cannot; "R"
                        // with the invariant culture parses back to the same float in any system
                        // language.
                        writer.WriteString("float", ((float)value.Number).ToString("R", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("string", value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return stream.ToArray();
    }

    private void Load()
    {
        if (!folder.Exists(FileName))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(folder.ReadAllBytes(FileName));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                ReadEntry(entry);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // A damaged file is kept aside for inspection; the game goes on with default settings.
            log.LogError("Preferences were damaged and are kept aside: {Message}", e.Message);
            // Entries before the bad one are already stored; clearing them gives plain defaults
            // instead of a mix.
            values.Clear();
            KeepAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("Preferences could not be read; the defaults are used: {Message}", e.Message);
        }
    }

    /// <summary>
    /// Runs inside a catch block of Load, whose sibling catches do not cover it, so a failed move
    /// is caught here or the constructor would throw. Move replaces an existing target, hence the
    /// search for a free name: preferences.json.damaged, then preferences.json.damaged2.
    /// </summary>
    private void KeepAside()
    {
        try
        {
            folder.Move(FileName, DamagedFiles.NameFor(FileName, folder.Exists));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("The damaged preferences could not be kept aside: {Message}", e.Message);
        }
    }

    /// <summary>
    /// Any member name but "int" and "float" is read as a string, an empty object stores nothing,
    /// and the last of several members wins. An integer out of range throws FormatException, which
    /// Load treats as damage.
    /// </summary>
    private void ReadEntry(JsonProperty entry)
    {
        foreach (var typed in entry.Value.EnumerateObject())
        {
            values[entry.Name] = typed.Name switch
            {
                "int" => new PreferenceValue(PreferenceKind.Int, typed.Value.GetInt32(), null),
                "float" => new PreferenceValue(PreferenceKind.Float,
                    float.Parse(typed.Value.GetString()!, CultureInfo.InvariantCulture), null),
                _ => new PreferenceValue(PreferenceKind.String, 0, typed.Value.GetString() ?? string.Empty),
            };
        }
    }

    /// <summary>The kind of value a preference holds.</summary>
    private enum PreferenceKind
    {
        Int,
        Float,
        String,
    }

    /// <summary>A preference's value with its kind.</summary>
    private readonly record struct PreferenceValue(PreferenceKind Kind, double Number, string? Text);
}
