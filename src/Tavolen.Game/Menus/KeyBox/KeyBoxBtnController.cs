using System.Collections;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Tavolen.Game.Core.Audio;
using Tavolen.Game.Core.Data;
using Tavolen.Game.Core.Levels;
using Tavolen.Game.Menus.Levels;
using Tavolen.Game.Tutorials.Menu;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Timing;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Menus.KeyBox;

/// <summary>
/// The chest that closes the open group of a restaurant's levels. It counts the group's keys; after a win that
/// gave a key, the key flies from the level into it. Full, a tap opens it and the next group of levels appears.
/// </summary>
public sealed class KeyBoxBtnController : Component
{
    public const string ExtraKeyPreference = "extra_key";

    private const string KeyReceivedSound = "key";
    private const double FirstWait = 0.25;
    private const double KeyShowSeconds = 1;
    private const double LandedWait = 1;
    private const double CountedWait = 0.25;
    private const double SelectDelay = 0.5;
    private const double OpenDelay = 0.8;
    private const float ShortestFlight = 0.1f;
    private const float FlightPace = 10f;
    private const float FlightBase = 0.5f;

    private bool hasClickOpenBox;

    public int chapter { get; private set; }

    /// <summary>The last level of the box's group.</summary>
    public int totalLevels { get; private set; }

    /// <summary>Keys given by the levels up to the group's end.</summary>
    public int totalKeys { get; private set; }

    /// <summary>While a key flies in, taps are ignored.</summary>
    public bool isCollectingKey { get; private set; }

    /// <summary>Whether every key of the group is in.</summary>
    public bool IsReady => totalLevels > 0 && totalKeys >= totalLevels;

    public required Button Button { get; init; }

    public required Image Picture { get; init; }

    public required Label Counter { get; init; }

    public required Node KeyTarget { get; init; }

    public required Animator KeyAnimator { get; init; }

    public required Animator BoxAnimator { get; init; }

    public required LevelSelectController List { get; init; }

    /// <summary>Makes a box under a row of the list at a place of the row.</summary>
    public static KeyBoxBtnController Spawn(Vector2 localSpawnPos, Node parent, LevelSelectController list) =>
        KeyBoxLayout.Build(parent, localSpawnPos, list);

    public void OnClickBox()
    {
        Runtime.Log.LogDebug("OnClickBox");
        if (isCollectingKey)
        {
            return;
        }

        if (totalKeys < totalLevels)
        {
            KeyPanelController.Spawn(List, List.Menu.Overlay, totalKeys, totalLevels);
            return;
        }

        if (!hasClickOpenBox)
        {
            hasClickOpenBox = true;
            StartRoutine(Open());
        }
    }

    protected override void Awake() => Button.OnClick += OnClickBox;

    protected override void OnDestroy() => Button.OnClick -= OnClickBox;

    protected override void Start()
    {
        // The list's own restaurant: choosing an island while the panel opens clears the current one first.
        chapter = List.Chapter;
        var progress = new RestaurantProgress(chapter);
        var (end, place) = progress.OpenGroup();
        totalLevels = end;
        totalKeys = progress.KeysUpTo(end);
        if (LevelDataController.Instance.lastestPassedLevel is null && totalKeys == totalLevels)
        {
            totalLevels = progress.GroupEndAfter(place);
        }

        MarkExtraJob(progress.Highest);
        // A key about to fly in is not counted until it lands.
        var flying = LevelDataController.Instance.lastestPassedLevel?.IsJustGrantKey() == true ? 1 : 0;
        ShowCount(totalKeys - flying);
        StartRoutine(CollectKey());
    }

    private void MarkExtraJob(int highest)
    {
        if (!DataController.Instance.ExtraJobData.IsExtraJob(chapter, highest))
        {
            return;
        }

        var key = string.Create(CultureInfo.InvariantCulture, $"{ExtraKeyPreference}{chapter}{highest}");
        if (Runtime.Preferences.GetInt(key) != 1)
        {
            Runtime.Preferences.SetInt(key, 1);
        }
    }

    private void ShowCount(int keys) => Counter.Text = KeyPanelController.Count(keys, totalLevels);

    private IEnumerator CollectKey()
    {
        isCollectingKey = true;
        var passed = LevelDataController.Instance.lastestPassedLevel;
        yield return Wait.Seconds(FirstWait);
        if (passed is not null)
        {
            // Without the won level's button in the list nothing flies and nothing is chosen.
            if (List.GetLevelBtn(passed.chapter, passed.id) is { } from)
            {
                if (passed.IsJustGrantKey())
                {
                    yield return Run(FlyKey(from));
                    yield return Run(AfterKey());
                }

                yield return Run(SelectAfterWin(passed.chapter, from));
            }
        }

        ShowCount(totalKeys);
        isCollectingKey = false;
        List.RefreshHint();
        var levels = LevelDataController.Instance;
        levels.lastestPassedLevel = null;
        levels.collectedGold = 0;
    }

    private IEnumerator FlyKey(LevelBtnController from)
    {
        ShowCount(totalKeys - 1);
        var key = KeyBoxLayout.FlyingKey(Node.Parent!);
        key.Position = from.key.Position;
        var animator = key.GetComponent<Animator>()!;
        animator.Play(BuiltInClips.Appear);
        yield return Wait.Seconds(KeyShowSeconds);
        animator.Play(BuiltInClips.Pulse);
        List.FocusBoxKey();
        var start = key.Position;
        var t0 = Time.Time;
        var distance = Math.Max(ShortestFlight, Vector3.Distance(start, KeyTarget.Position));
        var pace = (FlightPace / distance) + FlightBase;
        for (var t = 0f; t < 1f; t = (float)Math.Min(1.0, (Time.Time - t0) * pace))
        {
            key.Position = Vector3.Lerp(start, KeyTarget.Position, t);
            yield return null;
        }

        key.Position = KeyTarget.Position;
        AudioController.Instance.PlaySfx(Runtime.Sounds.Get(KeyReceivedSound));
        key.Destroy();
        KeyAnimator.Play(BuiltInClips.Pulse);
        yield return Wait.Seconds(LandedWait);
    }

    private IEnumerator AfterKey()
    {
        ShowCount(totalKeys);
        yield return Wait.Seconds(CountedWait);
        if (totalKeys < totalLevels)
        {
            List.FocusCurrentLevel();
        }
        else
        {
            MysteryBoxTutorialPanel.Offer(this);
        }
    }

    /// <summary>After a win the next level to play is chosen, unless the group is full and the box waits.</summary>
    private IEnumerator SelectAfterWin(int passedChapter, LevelBtnController won)
    {
        // The bread-machine guide points at the upgrade button instead, so no level is chosen under it.
        if (totalKeys >= totalLevels || MenuTutorialPanel.IsOpen<Level6_2TutorialPanel>(Node.Scene)
            || UpgradeGuide.Applies(UpgradeGuide.Toaster))
        {
            yield break;
        }

        yield return Wait.Seconds(SelectDelay);
        var progress = new RestaurantProgress(passedChapter);
        var button = List.GetLevelBtn(passedChapter, progress.Highest + 1)
            ?? List.GetLevelBtn(passedChapter, progress.FocusKey) ?? won;
        button.OnSelectLevel();
    }

    /// <summary>Runs a step of the sequence as its own routine and waits for its end.</summary>
    private IWait Run(IEnumerator step)
    {
        var routine = StartRoutine(step);
        return Wait.Until(() => routine.IsDone);
    }

    private IEnumerator Open()
    {
        Picture.ArtId = LevelArt.BoxOpen;
        BoxAnimator.Play(BuiltInClips.Pulse);
        yield return Wait.Seconds(OpenDelay);
        Node.Destroy();
        List.OnClickOpenLevelBox();
    }
}
