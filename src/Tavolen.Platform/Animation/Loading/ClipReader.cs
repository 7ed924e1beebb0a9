/*
 * Parses a clip file through JsonFile and builds one AnimationClip per state, with KeyReader
 * checking and sorting the keys.
 */
namespace Tavolen.Platform.Animation.Loading;

/// <summary>Reads a clip file into animator states.</summary>
public static class ClipReader
{
    /// <summary>Reads the states; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static IReadOnlyList<AnimationClip> Read(string name, string json)
    {
        var file = JsonFile.Parse(json, AnimationJsonContext.Default.ClipSetJson, $"The clip file {name}");
        return [.. file.States.Select(p => ReadClip($"The state {p.Key} of the clip file {name}", p.Key, p.Value))];
    }

    private static AnimationClip ReadClip(string where, string state, ClipJson written)
    {
        // This query is deferred, so track names and keys are checked only when it is enumerated,
        // after the sprites below.
        var tracks = written.Tracks.Select(p => new ClipTrack(
            Enum.TryParse<ClipProperty>(p.Key, ignoreCase: true, out var property)
                ? property
                : throw new InvalidDataException($"{where} has a track {p.Key}, which is no property."),
            KeyReader.Numbers(p.Value, $"{where}, {p.Key}")));
        // KeyReader refuses an empty list, so a state without sprites bypasses it.
        var sprites = written.Sprites.Count == 0 ? [] : KeyReader.Names(written.Sprites, $"{where}, sprites");
        return new AnimationClip(state, written.Loop, tracks, sprites, written.Duration);
    }
}
