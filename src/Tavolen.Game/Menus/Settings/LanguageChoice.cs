using Tavolen.Platform;

namespace Tavolen.Game.Menus.Settings;

/// <summary>The player's language: remembered in the preferences and put back when the game starts.</summary>
public static class LanguageChoice
{
    public const string PreferenceKey = "language";

    /// <summary>Applies the remembered language, if any.</summary>
    public static void Restore(GameRuntime runtime)
    {
        var saved = runtime.Preferences.GetString(PreferenceKey);
        if (saved.Length > 0)
        {
            runtime.Text.CurrentLanguage = saved;
        }
    }

    /// <summary>Switches every label to the language at once and remembers it.</summary>
    public static void Choose(GameRuntime runtime, string language)
    {
        runtime.Text.CurrentLanguage = language;
        runtime.Preferences.SetString(PreferenceKey, runtime.Text.CurrentLanguage);
    }
}
