using Microsoft.Extensions.Logging;
using Tavolen.Platform.Animation.Loading;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Animation;

/// <summary>
/// Plays named clips on its node: offset, scale, rotation, its own opacity and art swaps. Every animator knows
/// the built-in states (<see cref="BuiltInClips"/>); content adds more.
/// </summary>
public sealed class Animator : Component, IOpacityGroup
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private readonly NodeRest rest = new();
    private AnimationClip? clip;
    private float time;
    private int nextSprite;

    public Animator()
    {
        foreach (var builtIn in BuiltInClips.All())
        {
            states[builtIn.Name] = builtIn;
        }
    }

    /// <summary>0 invisible to 1 opaque; opacity tracks set it, and it stays where the last clip left it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The state last played, or null.</summary>
    public string? CurrentState => clip?.Name;

    /// <summary>True while a clip runs; a looping clip runs until another is played or it is stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays on real time, so that panels over a paused game still move.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>A state played each time the node is switched on, such as "Appear" for a pop-up.</summary>
    public string? PlayOnEnable { get; set; }

    /// <summary>Multiplies the passing of time.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The art that the last sprite swap chose, or null.</summary>
    public string? ArtId { get; private set; }

    /// <summary>The names of the states this animator can play.</summary>
    public IEnumerable<string> States => states.Keys;

    /// <summary>Raised with the state's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with the state's name each time a looping clip comes round to its start.</summary>
    public event Action<string>? Looped;

    /// <summary>Raised with the new art id (or null) at each sprite swap.</summary>
    public event Action<string?>? SpriteChanged;

    /// <summary>Adds a state, or replaces the one of the same name.</summary>
    public void AddState(AnimationClip state) => states[state.Name] = state;

    /// <summary>Adds the states of a clip file of the content; returns how many it held.</summary>
    public int LoadStates(string clipSetId)
    {
        var clips = RigLibrary.Of(Runtime).Clips(clipSetId);
        foreach (var loaded in clips)
        {
            AddState(loaded);
        }

        return clips.Count;
    }

    /// <summary>Starts a state from its beginning; an unknown name is logged and changes nothing.</summary>
    public bool Play(string state)
    {
        if (!states.TryGetValue(state, out var found))
        {
            Runtime.Log.LogError("{Node} has no animation state {State}", Node, state);
            return false;
        }

        clip = found;
        time = 0f;
        nextSprite = 0;
        IsPlaying = true;

        // The first pose is applied at once so that nothing shows a frame at its old place.
        FireSprites(found);
        Apply(found);
        return true;
    }

    /// <summary>Stops the clip and puts the node back at rest; the opacity stays.</summary>
    public void Stop()
    {
        IsPlaying = false;
        rest.Restore(Node);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable is { } state)
        {
            Play(state);
        }
    }

    protected override void Update()
    {
        if (!IsPlaying || clip is null)
        {
            return;
        }

        var step = (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        Advance(clip, step);
    }

    private void Advance(AnimationClip playing, float step)
    {
        time += step;
        if (playing.Loop && playing.Duration > 0f)
        {
            while (time >= playing.Duration)
            {
                time = Math.Max(0f, time - playing.Duration);
                FireSprites(playing, playing.Duration);
                nextSprite = 0;
                Looped?.Invoke(playing.Name);
                if (clip != playing)
                {
                    return;
                }
            }
        }
        else if (time >= playing.Duration)
        {
            time = playing.Duration;
            FireSprites(playing);
            Apply(playing);
            IsPlaying = false;
            Completed?.Invoke(playing.Name);
            return;
        }

        FireSprites(playing);
        Apply(playing);
    }

    private void FireSprites(AnimationClip playing) => FireSprites(playing, time);

    private void FireSprites(AnimationClip playing, float until)
    {
        var sprites = playing.Sprites;
        while (nextSprite < sprites.Length && sprites[nextSprite].Time <= until)
        {
            ArtId = sprites[nextSprite].Name;
            nextSprite++;
            SpriteChanged?.Invoke(ArtId);
        }
    }

    private void Apply(AnimationClip playing)
    {
        var pose = playing.Evaluate(time);
        rest.Apply(Node, pose);
        if (pose.HasOpacity)
        {
            Opacity = pose.Opacity;
        }
    }
}
