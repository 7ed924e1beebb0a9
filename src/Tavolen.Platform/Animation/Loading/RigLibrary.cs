using Microsoft.Extensions.Logging;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Storage;

namespace Tavolen.Platform.Animation.Loading;

/// <summary>
/// The rigs and clip files of one game's content, each read once: rigs are "rigs/ID.json", clip files
/// "rigs/clips/ID.json". A missing or broken file is logged once and stays missing.
/// </summary>
public sealed class RigLibrary(ContentFolder content, ILogger log)
{
    public const string RigFolder = "rigs";
    public const string ClipFolder = "rigs/clips";

    private readonly Dictionary<string, SkeletonData?> rigs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<AnimationClip>> clips = new(StringComparer.Ordinal);

    /// <summary>The library of the game, made on first use.</summary>
    public static RigLibrary Of(GameRuntime runtime)
    {
        if (runtime.Singletons.Find<RigLibrary>() is { } found)
        {
            return found;
        }

        var made = new RigLibrary(runtime.Content, runtime.Log);
        runtime.Singletons.TryRegister(made);
        return made;
    }

    /// <summary>The rig with the id, or null when it is missing or broken.</summary>
    public SkeletonData? Rig(string id)
    {
        if (!rigs.TryGetValue(id, out var rig))
        {
            rig = Read(id, $"{RigFolder}/{id}.json", "rig", RigReader.Read);
            rigs[id] = rig;
        }

        return rig;
    }

    /// <summary>The states of the clip file with the id; none when it is missing or broken.</summary>
    public IReadOnlyList<AnimationClip> Clips(string id)
    {
        if (!clips.TryGetValue(id, out var states))
        {
            states = Read(id, $"{ClipFolder}/{id}.json", "clip file", ClipReader.Read) ?? [];
            clips[id] = states;
        }

        return states;
    }

    private T? Read<T>(string id, string path, string kind, Func<string, string, T> reader) where T : class
    {
        var json = content.ReadText(path);
        if (json is null)
        {
            log.LogError("The {Kind} {Id} does not exist", kind, id);
            return null;
        }

        try
        {
            return reader(id, json);
        }
        catch (InvalidDataException e)
        {
            log.LogError("{Message}", e.Message);
            return null;
        }
    }
}
