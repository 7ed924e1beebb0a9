/*
 * Drives the audio controller of a running game and checks both the mixer's state and the stored
 * switches.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Tavolen.Driver;
using Tavolen.Game.Core.Audio;
using Tavolen.Platform.Audio;
using Tavolen.Platform.Storage;

namespace Tavolen.Game.Tests.Core;

/// <summary>The music and effects switches: music off keeps its tune for later, effects off play nothing.</summary>
public sealed class AudioControllerTests
{
    [Fact]
    public void Music_switched_off_keeps_the_tune_and_switching_it_on_plays_it_from_the_start()
    {
        // The switch is flushed to the folder before the game starts on it, so the controller
        // comes up with music already off.
        var data = new MemoryDataFolder();
        var preferences = new Preferences(data, NullLogger.Instance);
        preferences.SetInt("music_audio", 0);
        preferences.Flush();
        using var game = GameDriver.Start(new DriverOptions { Data = data });
        using var scope = game.Runtime.Enter();
        var audio = AudioController.Instance;
        audio.PlayMusic("map_theme", isLoop: true);
        Assert.False(game.Runtime.Audio.IsMusicPlaying);

        // No second PlayMusic call follows: the tune asked for while music was off must start from
        // the switch alone.
        audio.Music = true;
        Assert.True(game.Runtime.Audio.IsMusicPlaying);
        Assert.Same(game.Runtime.Sounds.Get("map_theme"), game.Runtime.Audio.MusicClip);

        audio.SFX = false;
        audio.PlaySfx(new AudioClip("tick", new float[200], AudioMixer.SampleRate));
        Assert.Equal(0, game.Runtime.Audio.ActiveEffects);
        // The fallback is 1, so reading 0 proves that the switch was stored.
        Assert.Equal(0, game.Runtime.Preferences.GetInt("sfx_audio", 1));
    }
}
