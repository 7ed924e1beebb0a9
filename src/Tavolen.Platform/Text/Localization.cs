using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Text;

/// <summary>Texts by key in the current language, falling back to English and then to the caller's text.</summary>
public sealed class Localization
{
    /// <summary>The language whose texts stand in for any missing translation.</summary>
    public const string FallbackLanguage = "English";

    /// <summary>The text key of the mark between thousands, "," in English and "." in Spanish and German.</summary>
    public const string GroupSeparatorKey = "number_group_separator";

    private const string TextFolder = "text";
    private readonly ContentFolder content;
    private readonly ILogger log;
    private readonly Dictionary<string, Dictionary<string, string>> languages = new(StringComparer.Ordinal);
    private string current = FallbackLanguage;

    public Localization(ContentFolder content, ILogger log)
    {
        this.content = content;
        this.log = log;
        foreach (var path in content.List(TextFolder, ".json"))
        {
            languages[Path.GetFileNameWithoutExtension(path)] = Load(path);
        }
    }

    /// <summary>Raised after the language changed, so that every label can redraw at once.</summary>
    public event Action? LanguageChanged;

    /// <summary>The languages that have a text file, English first.</summary>
    public IReadOnlyList<string> Languages =>
        [.. languages.Keys.OrderBy(k => k == FallbackLanguage ? 0 : 1).ThenBy(k => k, StringComparer.Ordinal)];

    /// <summary>The current language's name.</summary>
    public string CurrentLanguage
    {
        get => current;
        set
        {
            var chosen = languages.ContainsKey(value) ? value : FallbackLanguage;
            if (chosen == current)
            {
                return;
            }

            current = chosen;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>A whole count with the current language's mark between thousands, such as 48,210 or 48.210.</summary>
    public string Count(long value)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        numbers.NumberGroupSeparator = Get(GroupSeparatorKey, numbers.NumberGroupSeparator);
        return value.ToString("N0", numbers);
    }

    /// <summary>The text of a key, or the fallback when no language has it.</summary>
    public string Get(string key, string fallback)
    {
        if (languages.TryGetValue(current, out var texts) && texts.TryGetValue(key, out var text))
        {
            return text;
        }

        if (languages.TryGetValue(FallbackLanguage, out var english) && english.TryGetValue(key, out var en))
        {
            return en;
        }

        return fallback;
    }

    /// <summary>The text of a key, or null when no language has it.</summary>
    public string? Find(string key)
    {
        var text = Get(key, "\u0000");
        return text == "\u0000" ? null : text;
    }

    /// <summary>Every key of a language, for checking that the languages agree.</summary>
    public IReadOnlyCollection<string> KeysOf(string language) =>
        languages.TryGetValue(language, out var texts) ? texts.Keys : [];

    private Dictionary<string, string> Load(string path)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(content.ReadText(path) ?? "{}");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                texts[entry.Name] = entry.Value.GetString() ?? string.Empty;
            }
        }
        catch (JsonException e)
        {
            log.LogError("The text file {Path} is malformed: {Message}", path, e.Message);
        }

        return texts;
    }
}
