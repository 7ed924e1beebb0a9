using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.DailyReward;

/// <summary>Today's gift box of the seven-day panel: a tap opens the box and claims the day.</summary>
public sealed class DailyBtnController : Component
{
    public required Image mysteryBox { get; init; }

    public required DailyRewardController Panel { get; init; }

    public void OnClick()
    {
        mysteryBox.ArtId = RewardArt.GiftBoxOpen;
        mysteryBox.Node.GetComponent<Animator>()?.Play(BuiltInClips.Pulse);
        Panel.OnClickClaim();
    }
}
