using Tavolen.Game.Core.Messages;
using Tavolen.Game.Kitchen.Layout;
using Tavolen.Game.Kitchen.Level;
using Tavolen.Game.Kitchen.Machines;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Stations;

/// <summary>The bin that takes thrown food; in a no-throw level it reports the broken condition.</summary>
public sealed class TrashBinController : Component, IKitchenStation
{
    /// <summary>Throws closer together than this report the broken condition once.</summary>
    public const double ReportGap = 0.25;

    private const int NoThrowCondition = 2;

    public GameController? gameController { get; set; }

    public string? binOpenSound { get; set; } = KitchenSfx.BinToss;

    public MachineAnimationController? skeletonAnimation { get; set; }

    /// <summary>Game time of the last reported violation.</summary>
    public double tossTimeStamp { get; set; }

    /// <summary>The scene's trash bin.</summary>
    public static TrashBinController? Find() => GameRuntime.Current.Singletons.Find<TrashBinController>();

    public void Configure(StationEntry entry, KitchenBuild build) =>
        skeletonAnimation = MachineAnimationController.AddTo(Node, entry);

    protected override void Start()
    {
        Runtime.Singletons.TryRegister(this);
        gameController = GameController.Find();
        tossTimeStamp = Time.Time;
        skeletonAnimation?.PlayAnimation("idle", false);
        skeletonAnimation?.OnCompleted(anim =>
        {
            if (anim == "lv1")
            {
                skeletonAnimation.PlayAnimation("idle", false);
            }
        });
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>Takes a thrown food: records it with the level and opens the lid.</summary>
    public void TossTrash(int foodId)
    {
        gameController ??= GameController.Find();
        var now = Time.Time;
        if (KitchenState.ConditionType == NoThrowCondition && gameController?.isPlaying == true
            && now - tossTimeStamp > ReportGap)
        {
            tossTimeStamp = now;
            MessageManager.Find()?.SendMessage(new Message(TavolenMessageType.OnConditionViolate,
                [NoThrowCondition, Node.Position, this]));
        }

        KitchenSfx.Play(Runtime, binOpenSound);
        gameController?.OnPlayerThrowFood(foodId);
        skeletonAnimation?.PlayAnimation("lv1", false);
    }
}
