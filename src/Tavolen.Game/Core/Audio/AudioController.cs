using Tavolen.Platform.Audio;
using Tavolen.Platform.Timing;

namespace Tavolen.Game.Core.Audio;

/// <summary>
/// Plays the music and the effects, each of which the player can switch off in the settings. A tune is rendered
/// off the main thread, taking a second or two, and starts once it is ready.
/// </summary>
public sealed class AudioController : KeptController<AudioController>
{
    private const string MusicKey = "music_audio";
    private const string SfxKey = "sfx_audio";
    private const int On = 1;
    private const int Off = 0;

    private AudioClip? musicClip;
    private bool musicLoops;
    private string? comingMusic;
    private Warmup? comingWarmup;

    public bool isSfxMute { get; private set; }

    public bool isMusicMute { get; private set; }


    /// <summary>Whether music is switched on; switching it on starts the current tune from its beginning.</summary>
    public bool Music
    {
        get => Runtime.Preferences.GetInt(MusicKey, On) == On;
        set
        {
            Runtime.Preferences.SetInt(MusicKey, value ? On : Off);
            isMusicMute = !value;
            if (value && musicClip is not null)
            {
                Runtime.Audio.PlayMusic(musicClip, musicLoops);
            }
            else if (!value)
            {
                Runtime.Audio.StopMusic();
            }
        }
    }

    /// <summary>Whether effects are switched on; sounds already playing go on.</summary>
    public bool SFX
    {
        get => Runtime.Preferences.GetInt(SfxKey, On) == On;
        set
        {
            Runtime.Preferences.SetInt(SfxKey, value ? On : Off);
            isSfxMute = !value;
        }
    }

    protected override void Awake()
    {
        isMusicMute = !Music;
        isSfxMute = !SFX;
    }

    protected override bool DestroysDuplicate => false;


    /// <summary>Plays an effect once unless effects are off.</summary>
    public void PlaySfx(AudioClip? clip)
    {
        if (clip is not null && !isSfxMute)
        {
            Runtime.Audio.PlayEffect(clip);
        }
    }

    /// <summary>
    /// Makes the sound with the id the current tune: the one before stops at once, and this one plays unless music
    /// is off as soon as it has been rendered; switching music on plays it.
    /// </summary>
    public void PlayMusic(string id, bool isLoop)
    {
        musicClip = null;
        musicLoops = isLoop;
        Runtime.Audio.StopMusic();
        comingMusic = id;
        comingWarmup = Runtime.LoadsInBackground ? Runtime.Sounds.Warm([id]) : Warmup.Done;
        StartComingMusic();
    }

    protected override void Update() => StartComingMusic();

    private void StartComingMusic()
    {
        if (comingMusic is not { } id || comingWarmup is not { IsDone: true })
        {
            return;
        }

        comingMusic = null;
        comingWarmup = null;
        musicClip = Runtime.Sounds.Get(id);
        if (musicClip is not null && !isMusicMute)
        {
            Runtime.Audio.PlayMusic(musicClip, musicLoops);
        }
    }
}
