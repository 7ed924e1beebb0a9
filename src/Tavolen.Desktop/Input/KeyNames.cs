using SDL;
using static SDL.SDL3;

namespace Tavolen.Desktop.Input;

/// <summary>The names the game knows keys by ("Escape", "Space", "Backspace", "7", "A", "Enter").</summary>
public static class KeyNames
{
    private const string KeypadPrefix = "Keypad ";

    /// <summary>The game's name for a key, or null for a key without a name.</summary>
    public static string? Of(SDL_Keycode key)
    {
        var name = SDL_GetKeyName(key);
        return string.IsNullOrEmpty(name) ? null : Normalise(name);
    }

    /// <summary>Keypad keys count as their main-keyboard twins, and Return is called Enter.</summary>
    public static string Normalise(string sdlName)
    {
        var keypad = sdlName.StartsWith(KeypadPrefix, StringComparison.Ordinal);
        var name = keypad ? sdlName[KeypadPrefix.Length..] : sdlName;
        return name == "Return" ? "Enter" : name;
    }
}
