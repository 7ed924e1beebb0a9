using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Zones;

/// <summary>A zone's button in the picker: its island, greyed while the zone is locked; it switches whatever.</summary>
public sealed class ZoneBtnController : Component
{
    private const float LockedSaturation = 0.15f;

    public int index { get; init; }

    public required Image Island { get; init; }

    public required Animator Animator { get; init; }

    public required ZoneMainMenuController Picker { get; init; }

    public ZoneBtnState state { get; set; } = ZoneBtnState.Lock;

    public void ChangeZone() => Picker.ChangeZone(index);

    /// <summary>Shows the state: greyed when locked, in colour when open, with a pulse while unlocking.</summary>
    public void PlayAnim()
    {
        Island.Saturation = state == ZoneBtnState.Lock ? LockedSaturation : 1f;
        if (state == ZoneBtnState.Unlocking)
        {
            Animator.Play(BuiltInClips.Pulse);
        }
    }
}
