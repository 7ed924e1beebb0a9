/*
 * Assembles a small strip with title, description, bar and tick, and animates it for one quest.
 * Build leaves the strip inactive with empty labels; Show fills it and starts Run, which waits,
 * tweens the bar, sets the tick and plays the leaving clip. Place writes both bar and progress
 * text before, during and after the tween, which keeps the two in step. The quest is only read, so
 * showing it again starts from the same tmpCount unless that has changed meanwhile.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Progress.Rewards;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Text;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Progress.Quests;

/// <summary>
/// A notice that floats in with a quest's progress and runs its bar from the count of the last load to the
/// count now. Nothing shows it yet; it is ready for when a quest moves during play.
/// </summary>
public sealed class QuestFloatUpNotification : Component
{
    private const double StartDelay = 0.5;
    private const float BarSeconds = 0.75f;
    private const double HoldSeconds = 0.25;
    private static readonly Vector2 StripSize = new(9f, 2.1f);

    public required Label Title { get; init; }

    public required Label Description { get; init; }

    public required Label Progress { get; init; }

    public required ProgressBar Bar { get; init; }

    public required Node Tick { get; init; }

    public required Animator Anim { get; init; }

    /// <summary>Makes a hidden notice at the top of the given screen node.</summary>
    public static QuestFloatUpNotification Build(Node parent)
    {
        var root = UiKit.Child(parent, "QuestNotice", 0f, 3.6f);
        var anim = root.AddComponent(new Animator());
        UiKit.Picture(root, RewardArt.Tile, StripSize, 40f);
        var title = UiKit.Text(UiKit.Child(root, "Title", -0.6f, 0.55f), "", 40f, UiKit.White, new Vector2(7f, 0.6f));
        title.Horizontal = HorizontalAlign.Left;
        var text = UiKit.Text(UiKit.Child(root, "Description", -0.6f, 0f), "", 30f, UiKit.Ink, new Vector2(7f, 0.5f),
            outline: false);
        text.Horizontal = HorizontalAlign.Left;
        var bar = UiKit.Bar(UiKit.Child(root, "BarAt", -0.6f, -0.55f), new Vector2(7f, 0.5f), caption: false);
        var progress = UiKit.Text(UiKit.Child(bar.Node, "Progress"), "", 28f, UiKit.White, new Vector2(6.5f, 0.45f));
        var tick = UiKit.Child(root, "Tick", 3.75f, 0f);
        UiKit.Picture(tick, RewardArt.Tick, new Vector2(1.1f));
        var notice = root.AddComponent(new QuestFloatUpNotification
        {
            Title = title,
            Description = text,
            Progress = progress,
            Bar = bar,
            Tick = tick,
            Anim = anim,
        });
        root.SetActive(false);
        return notice;
    }

    /// <summary>Floats in with the quest and runs its bar up to the count now.</summary>
    public void Show(Quest quest)
    {
        // Ends a Run still going from an earlier call, which would otherwise go on writing the
        // previous quest's progress into the same bar and labels.
        StopAllRoutines();
        Node.SetActive(true);
        Title.Text = quest.Name;
        Description.Text = quest.Description;
        Tick.SetActive(false);
        // Sets the starting point now, because Run touches the bar only after its delay and an
        // older quest's value would show until then.
        Place(quest.tmpCount, quest.rewardThreshold);
        Anim.Play(BuiltInClips.Appear);
        StartRoutine(Run(quest));
    }

    public void HideFloatNotification() => Node.SetActive(false);

    private IEnumerator Run(Quest quest)
    {
        yield return Wait.Seconds(StartDelay);
        var from = (float)quest.tmpCount;
        // Fixed when the tween starts; messages that arrive while it runs raise quest.count but
        // not this end point.
        var to = (float)quest.count;
        var target = quest.rewardThreshold;
        // The cast drops the fraction, so the bar moves in whole counts: at 3.7 of 10 it shows
        // 3/10.
        var tween = Tween("quest-notice").Float(from, to, BarSeconds, Ease.OutQuint, c => Place((int)c, target));
        yield return Wait.Until(() => tween.IsDone);
        Tick.SetActive(quest.IsComplete);
        // Reads the count afresh, which picks up anything counted during the tween.
        Place(quest.count, target);
        yield return Wait.Seconds(HoldSeconds);
        Anim.Play(BuiltInClips.Disappear);
    }

    private void Place(int count, int target)
    {
        // A target of zero or less counts as reached, as in Quest.Fill, and avoids dividing by
        // zero.
        Bar.Value = target <= 0 ? 1f : (float)count / target;
        // The text stops at the target: a count of 12 for a target of 10 reads 10/10.
        Progress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(count, target), target);
    }
}
