using Tavolen.Game.Core.Audio;
using Tavolen.Platform;

namespace Tavolen.Game.Kitchen;

/// <summary>Plays a kitchen sound by its id through the audio controller, which knows the player's settings.</summary>
public static class KitchenSfx
{
    public const string MachineLoad = "machine_load";
    public const string MachineDone = "machine_done";
    public const string MachineBurn = "machine_burn";
    public const string PlateAdd = "plate_add";
    public const string Serve = "serve";
    public const string BinToss = "bin_toss";
    public const string CoinLand = "coin_land";
    public const string Heart = "heart";
    public const string CustomerAngry = "customer_angry";
    public const string CustomerHappy = "customer_happy";

    /// <summary>Plays the sound once; none, or a game without an audio controller, plays nothing.</summary>
    public static void Play(GameRuntime runtime, string? id)
    {
        if (id is not null && runtime.Singletons.Find<AudioController>() is { } audio)
        {
            audio.PlaySfx(runtime.Sounds.Get(id));
        }
    }
}
