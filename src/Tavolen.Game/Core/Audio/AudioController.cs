using Tavolen.Platform.Audio;

namespace Tavolen.Game.Core.Audio;

/// <summary>Plays the music and the effects, each of which the player can switch off in the settings.</summary>
public sealed class AudioController : KeptController<AudioController>
{
    private const string MusicKey = "music_audio";
    private const string SfxKey = "sfx_audio";
    private const int On = 1;
    private const int Off = 0;

    private AudioClip? musicClip;
    private bool musicLoops;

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

    /// <summary>Makes the clip the current tune and plays it unless music is off; switching on plays it.</summary>
    public void PlayMusic(AudioClip? clip, bool isLoop)
    {
        musicClip = clip;
        musicLoops = isLoop;
        if (clip is not null && !isMusicMute)
        {
            Runtime.Audio.PlayMusic(clip, isLoop);
        }
    }
}
