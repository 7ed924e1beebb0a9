using System.Reflection;
using SkiaSharp;

namespace Tavolen.Platform.Text;

/// <summary>The game's typeface, read once per game from the engine's embedded resources.</summary>
public sealed class FontBook : IDisposable
{
    private const string BoldResource = "Tavolen.Platform.Fonts.Inter-Bold.ttf";

    private FontBook(SKTypeface bold) => Bold = bold;

    /// <summary>Inter Bold, the face of every label.</summary>
    public SKTypeface Bold { get; }

    /// <summary>The font book of a game, loaded on first use and kept among its singletons.</summary>
    public static FontBook Of(GameRuntime runtime)
    {
        if (runtime.Singletons.Find<FontBook>() is { } known)
        {
            return known;
        }

        var book = new FontBook(LoadBold());
        runtime.Singletons.TryRegister(book);
        return book;
    }

    public void Dispose() => Bold.Dispose();

    private static SKTypeface LoadBold()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(BoldResource)
            ?? throw new InvalidOperationException("The engine was built without its typeface.");
        return SKTypeface.FromStream(stream) ?? throw new InvalidDataException("The embedded typeface is unreadable.");
    }
}
