using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Tavolen.Platform.Audio.Instruments;
using Tavolen.Platform.Audio.Scores;
using Tavolen.Platform.Storage;
using Tavolen.Platform.Timing;

namespace Tavolen.Platform.Audio;

/// <summary>
/// The game's sounds by id, each synthesised once from its score under sounds/. Warm a scene's sounds before it
/// opens so that a long tune is rendered off the main thread; anything not warmed is rendered when first asked for.
/// A tune holds megabytes of samples, so only the few asked for last are kept; the rest are rendered again.
/// </summary>
public sealed class SoundBank
{
    private const string SoundFolder = "sounds";
    private const string Extension = ".json";

    private readonly ContentFolder content;
    private readonly ILogger log;
    private readonly Synthesizer synthesizer = new();

    /// <summary>
    /// Looping tunes kept: the one playing and the one it took over from, which is where the player goes back to
    /// (the map, from a kitchen).
    /// </summary>
    private const int KeptTunes = 2;

    private readonly ConcurrentDictionary<string, Lazy<AudioClip?>> clips = new(StringComparer.Ordinal);
    private readonly List<string> recentTunes = [];

    /// <param name="content">Where the scores are.</param>
    /// <param name="log">Where a missing or broken score is reported.</param>
    /// <param name="rendering">
    /// False when nobody listens (tests, the autoplayer): scores are still read and checked, but every clip is empty.
    /// </param>
    public SoundBank(ContentFolder content, ILogger log, bool rendering = true)
    {
        this.content = content;
        this.log = log;
        IsRendering = rendering;
    }

    public bool IsRendering { get; }

    /// <summary>Ids of every score in the content, in name order.</summary>
    public IReadOnlyList<string> Ids =>
        [.. content.List(SoundFolder, Extension).Select(path => Path.GetFileNameWithoutExtension(path))];

    /// <summary>Whether a score with the id exists.</summary>
    public bool Exists(string id) => content.Exists(PathOf(id));

    /// <summary>Renders the sounds on a worker thread.</summary>
    public Warmup Warm(IEnumerable<string> ids) =>
        Warmup.Run([.. ids.Distinct(StringComparer.Ordinal).Where(id => !clips.ContainsKey(id))], id => Get(id));

    /// <summary>The sound with the id, rendered now if it was not warmed; null when missing or broken.</summary>
    public AudioClip? Get(string id)
    {
        var clip = clips.GetOrAdd(id, Rendering).Value;
        if (clip is { Loops: true })
        {
            KeepRecent(id);
        }

        return clip;
    }

    /// <summary>Marks the tune as asked for last and forgets the oldest beyond the few kept.</summary>
    private void KeepRecent(string id)
    {
        lock (recentTunes)
        {
            recentTunes.Remove(id);
            recentTunes.Add(id);
            while (recentTunes.Count > KeptTunes)
            {
                clips.TryRemove(recentTunes[0], out _);
                recentTunes.RemoveAt(0);
            }
        }
    }

    private Lazy<AudioClip?> Rendering(string id) =>
        new(() => Load(id), LazyThreadSafetyMode.ExecutionAndPublication);

    private AudioClip? Load(string id)
    {
        var path = PathOf(id);
        var text = content.ReadText(path);
        if (text is null)
        {
            log.LogError("The sound {Id} has no score at {Path}", id, path);
            return null;
        }

        try
        {
            var score = ScoreReader.Parse(text, InstrumentSet.Contains);
            return IsRendering
                ? synthesizer.Render(id, score)
                : new AudioClip(id, [], synthesizer.SampleRate, score.Loop);
        }
        catch (ScoreException e)
        {
            log.LogError("The score {Path} is broken at {Field}: {Problem}", path, e.Field, e.Problem);
            return null;
        }
    }

    private static string PathOf(string id) => $"{SoundFolder}/{id}{Extension}";
}
