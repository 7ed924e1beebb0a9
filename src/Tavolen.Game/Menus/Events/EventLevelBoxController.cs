using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavolen.Game.Core.Levels;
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
    private static readonly Vector2 BoxSize = new(2.1f, 1.94f);

    public required Button Button { get; init; }

    public required Image Picture { get; init; }

    public required Label keyCountText { get; init; }

    public required Animator BoxAnimator { get; init; }

    public EventLevelSelectorController levelSelector { get; set; } = null!;

    public int chapter { get; private set; }

    public int totalLevels { get; private set; }

    public int totalKeys { get; private set; }

    public bool hasClickOpenBox { get; private set; }

    /// <summary>Whether every key of the group is in, so that a tap opens the box.</summary>
    public bool IsReady => !hasClickOpenBox && totalLevels > 0 && totalKeys >= totalLevels;

    public static EventLevelBoxController Spawn(Vector2 localPos, Node parent, EventLevelSelectorController map)
    {
        var node = UiKit.Child(parent, "KeyBox", localPos.X, localPos.Y + 0.1f);
        node.Tag = "EventKeyBox";
        var face = UiKit.Child(node, "Face");
        var animator = face.AddComponent(new Animator { PlayOnEnable = BuiltInClips.Appear });
        var button = MenuUi.WithFeedback(node.AddComponent(new Button { Size = BoxSize, Face = face }));
        var picture = UiKit.Picture(face, LevelArt.BoxClosed, BoxSize);
        button.Graphic = picture;
        UiKit.Picture(UiKit.Child(face, "Key", -0.55f, -0.95f), LevelArt.Key, new Vector2(0.78f));
        var pill = UiKit.Child(face, "Count", 0.25f, -0.95f);
        UiKit.Picture(pill, "ui/pill", new Vector2(1.9f, 0.62f), 30f);
        var counter = UiKit.Text(UiKit.Child(pill, "Text", 0.15f, 0.02f), "0/0", 38f, UiKit.White,
            new Vector2(1.35f, 0.5f));
        var box = node.AddComponent(new EventLevelBoxController
        {
            Button = button,
            Picture = picture,
            keyCountText = counter,
            BoxAnimator = animator,
            levelSelector = map,
        });
        button.OnClick += box.OnClickBox;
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

    private IEnumerator Open()
    {
        Picture.ArtId = LevelArt.BoxOpen;
        BoxAnimator.Play(BuiltInClips.Pulse);
        yield return Wait.Seconds(OpenSeconds);
        levelSelector.OnClickOpenLevelBox();
        Node.Destroy();
    }
}
