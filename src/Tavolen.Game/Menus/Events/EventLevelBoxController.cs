using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.KeyBox;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Progress.Events;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.Events;

/// <summary>
/// The key box at the end of an event map's open group: it counts the group's keys, and once they are all in a
/// tap opens it, pays the reward and opens the next group.
/// </summary>
public sealed class EventLevelBoxController : Component
{
    private const double OpenSeconds = 0.8;

    /// <summary>Seconds between two pulses of a box that waits to be opened.</summary>
    private const double ReadyPulseSeconds = 1.4;

    public required Button Button { get; init; }

    public required Image Picture { get; init; }

    public required Label keyCountText { get; init; }

    public required Animator BoxAnimator { get; init; }

    public required Animator KeyAnimator { get; init; }

    public EventLevelSelectorController levelSelector { get; set; } = null!;

    public int chapter { get; private set; }

    public int totalLevels { get; private set; }

    public int totalKeys { get; private set; }

    public bool hasClickOpenBox { get; private set; }

    /// <summary>Whether every key of the group is in, so that a tap opens the box.</summary>
    public bool IsReady => !hasClickOpenBox && totalLevels > 0 && totalKeys >= totalLevels;

    public static EventLevelBoxController Spawn(Vector2 localPos, Node parent, EventLevelSelectorController map)
    {
        var face = KeyBoxLayout.Face(parent, localPos, "EventKeyBox");
        var box = face.Node.AddComponent(new EventLevelBoxController
        {
            Button = face.Button,
            Picture = face.Picture,
            keyCountText = face.Counter,
            BoxAnimator = face.BoxAnimator,
            KeyAnimator = face.KeyAnimator,
            levelSelector = map,
        });
        face.Button.OnClick += box.OnClickBox;
        box.CountKeys();
        return box;
    }

    /// <summary>The tap: a full box opens; with keys missing the reward preview would show, but does not.</summary>
    public void OnClickBox()
    {
        if (!IsReady)
        {
            EventRewardIntroController.Spawn();
            return;
        }

        hasClickOpenBox = true;
        StartRoutine(Open());
    }

    /// <summary>
    /// Counts the keys of the group that the highest won level belongs to, or of the next group once that one's
    /// reward is paid; done as the box appears, so that it knows at once whether a tap opens it.
    /// </summary>
    public void CountKeys()
    {
        var events = EventDataController.Instance;
        chapter = events.currentChapter;
        var ends = events.GetLevelProgressUnlock(chapter);
        var high = events.GetHighestLevel(chapter);
        var group = GroupOf(ends, high);
        totalLevels = ends.Count == 0 ? 0 : ends[group];
        totalKeys = events.KeysUpTo(chapter, totalLevels);
        if (ends.Count > 0 && events.HasRestaurantRewarded(chapter, EventBoxReward.StepOf(high)))
        {
            totalLevels = ends[Math.Min(group + 1, ends.Count - 1)];
        }

        keyCountText.Text = string.Create(CultureInfo.InvariantCulture, $"{totalKeys}/{totalLevels}");
        if (LevelDataController.Find() is { } hand)
        {
            hand.lastestPassedLevel = null;
            hand.collectedGold = 0;
        }
    }

    /// <summary>The first group whose end reaches the level; the last group when none does.</summary>
    public static int GroupOf(IReadOnlyList<int> ends, int level)
    {
        for (var i = 0; i < ends.Count; i++)
        {
            if (ends[i] >= level)
            {
                return i;
            }
        }

        return Math.Max(0, ends.Count - 1);
    }

    protected override void Start() => StartRoutine(BeckonWhileReady());

    /// <summary>A box whose keys are all in pulses now and then, so that the player sees it waits for a tap.</summary>
    private IEnumerator BeckonWhileReady()
    {
        while (true)
        {
            // The first pulse waits until the box has popped in.
            yield return Wait.Seconds(ReadyPulseSeconds);
            if (IsReady)
            {
                BoxAnimator.Play(BuiltInClips.Pulse);
                KeyAnimator.Play(BuiltInClips.Pulse);
            }
        }
    }

    private IEnumerator Open()
    {
        Picture.ArtId = LevelArt.BoxOpen;
        BoxAnimator.Play(BuiltInClips.Pulse);
        yield return Wait.Seconds(OpenSeconds);
        levelSelector.OnClickOpenLevelBox();
        Node.Destroy();
    }
}
